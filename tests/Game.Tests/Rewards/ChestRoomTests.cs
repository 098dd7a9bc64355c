/*
 * Checks the chest room from the way in to the payout: the keys it takes, the extra keys for a
 * video, the prizes, and what a save holds after a sudden stop. Tests of a whole visit seed keys
 * with StartWithKeys, win a level through ChestRoom.WinAndCloseReward and tap chests with
 * OpenChest. Tests of what the chests contain create the dialog directly and call Initialize, over
 * several visits. Results are read from the static Storage, so a scene must be started before
 * Storage is seeded or read.
 */
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Rewards;

public sealed class ChestRoomTests
{
    /// <summary>
    /// The key count goes into the store in the callback that runs before the scene is built.
    /// </summary>
    private static MainSceneFixture StartWithKeys(int keys, ISettingsStore? store = null) =>
        MainSceneFixture.Start(store, before: () => GameHost.Current!.Store.SetInt("Keys", keys));

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_reward_dialog_opens_the_chest_room_only_with_three_keys_and_the_keys_stay_until_it_shows(int keys, bool opens)
    {
        using var scene = StartWithKeys(keys);

        var room = ChestRoom.WinAndCloseReward(scene);

        Assert.Equal(opens, room is not null);
        // Opening the room spends nothing: with three keys seeded, three are still stored here.
        // Each opened chest then takes one.
        Assert.Equal(keys, Storage.Keys);
        if (!opens) return;
        Assert.Equal(3, room!.KeysLeft);
        Assert.Equal(3, room.keyPanel!.keys.Count(k => k.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Six_chests_open_per_visit_with_the_video_and_the_seventh_tap_says_no_keys()
    {
        using var scene = StartWithKeys(3);
        var game = scene.Game;
        var room = ChestRoom.WinAndCloseReward(scene)!;
        // Read after the level is won, so the comparison below covers only what the chests pay.
        var diamonds = Storage.Diamonds.Value;

        // Three taps bring both the room's own count and the stored count from 3 to 0.
        for (var i = 0; i < 3; i++) game.OpenChest(i);
        Assert.Equal(0, room.KeysLeft);
        Assert.Equal(0, Storage.Keys);
        game.RunSeconds(3.6f);
        Assert.True(game.Find("BuyMoreKeysButton").ActiveSelf);
        Assert.True(game.Find("BuyMoreKeysNoThanksButton").ActiveSelf);

        game.Click("BuyMoreKeysButton");
        Assert.True(room.AdWatched);
        Assert.Equal(3, room.KeysLeft);
        Assert.False(game.Find("BuyMoreKeysButton").ActiveSelf);
        for (var i = 3; i < 6; i++) game.OpenChest(i);
        // Three keys and three more for the video pay for chests 0 to 5, so this tap finds no key
        // left and must leave chest 6 closed.
        game.OpenChest(6);

        Assert.Equal(Texts.Get(GameTexts.NoKeys), ChestRoom.Message);
        Assert.False(game.Chest(6).Activated);
        var opened = Enumerable.Range(0, 9).Select(game.Chest).Where(c => c.Activated).ToList();
        Assert.Equal(6, opened.Count);
        // A chest with a skin pays no diamonds, so its GemsCount is left out of the sum.
        Assert.Equal(diamonds + opened.Where(c => !c.HasSkin).Sum(c => c.GemsCount), Storage.Diamonds.Value);
        // Nothing is tapped here: the room has to close by itself after the refused tap.
        game.RunUntil(() => scene.Dialog<ChestsDialog>() is null, seconds: 1.5f);
    }

    [Fact]
    public void No_thanks_after_the_third_chest_closes_the_room()
    {
        using var scene = StartWithKeys(3);
        var game = scene.Game;
        ChestRoom.WinAndCloseReward(scene);
        for (var i = 0; i < 3; i++) game.OpenChest(i);
        game.RunSeconds(3.6f);

        game.Click("BuyMoreKeysNoThanksButton");

        game.RunUntil(() => scene.Dialog<ChestsDialog>() is null, seconds: 1);
    }

    [Fact]
    public void Every_chest_holds_a_prize_of_the_table_and_the_gem_shower_follows_it()
    {
        using var scene = StartWithKeys(3);
        var seen = new HashSet<int>();
        // One room need not show every amount, so the amounts of twelve rooms are pooled.
        for (var visit = 0; visit < 12; visit++)
        {
            var room = GMgr.CreateDialog<ChestsDialog>()!;
            room.Initialize();
            foreach (var chest in room.chestButtons) seen.Add(chest.GemsCount);
            room.SceneObject.Destroy();
        }

        // Equality of the sets works both ways: no chest holds an amount outside the table, and
        // every amount of the table turns up.
        Assert.Equal(ChestsDialog.GEMS_COUNTS.ToHashSet(), seen);
        int[] gems = [10, 14, 12, 18, 29, 60];
        // This comparison depends on order: each number is the shower for the GEMS_COUNTS entry at
        // the same position.
        Assert.Equal(gems, ChestsDialog.GEMS_COUNTS.Select(ChestsDialog.GemsToFly));
    }

    [Theory]
    [InlineData(14, 14)]
    [InlineData(15, null)]
    public void The_skin_chest_holds_the_one_prize_skin_not_owned_and_none_when_all_are_owned(int owned, int? offered)
    {
        using var scene = StartWithKeys(3);
        // With 14 owned, ids 0 to 13 are taken and only skin 14 is left to offer; with 15 owned,
        // none is.
        for (var id = 0; id < owned; id++) Storage.SkinUnlockedHelmet[id] = true;

        for (var visit = 0; visit < 8; visit++)
        {
            var room = GMgr.CreateDialog<ChestsDialog>()!;
            room.Initialize();
            // The cast to int? lets the list be compared with the nullable expected id. The
            // comparison also demands exactly one skin chest in the room, or none.
            var skins = room.chestButtons.Where(c => c.HasSkin).Select(c => (int?)c.SkinId).ToList();
            Assert.Equal(offered is null ? [] : [offered], skins);
            Assert.Equal(offered is not null, room.skinPanel!.ActiveSelf);
            room.SceneObject.Destroy();
        }
    }

    [Fact]
    public void The_skin_chest_gives_and_puts_on_the_skin_and_pays_no_diamonds()
    {
        using var scene = StartWithKeys(3);
        for (var id = 0; id < 14; id++) Storage.SkinUnlockedHelmet[id] = true;
        var game = scene.Game;
        var room = ChestRoom.WinAndCloseReward(scene)!;
        var diamonds = Storage.Diamonds.Value;

        // The chest is found by its content, so the test does not depend on where the skin was
        // placed.
        game.OpenChest(room.chestButtons.FindIndex(c => c.HasSkin));

        Assert.True(Storage.SkinUnlockedHelmet[14]);
        Assert.Equal(14, Storage.SkinSelectedHelmet);
        Assert.Equal(diamonds, Storage.Diamonds.Value);
    }

    [Fact]
    public void A_crash_mid_visit_keeps_the_prizes_banked_and_the_keys_not_spent_and_gives_nothing_twice()
    {
        using var folder = new TempFolder();
        // Receives a copy of the save taken while the store is still open. The pattern
        // settings.db* also picks up SQLite's side files, such as a write-ahead log, which can
        // hold commits that the main file lacks.
        using var crashImage = new TempFolder();
        long banked;
        var store = new SqliteSettingsStore(folder.Path);
        try
        {
            // Disposed at the end of the try block, before the finally block disposes the store.
            // The copy is made ahead of both, so nothing written on shutdown can reach it.
            using var scene = StartWithKeys(3, store);
            for (var id = 0; id < 14; id++) Storage.SkinUnlockedHelmet[id] = true;
            var game = scene.Game;
            var room = ChestRoom.WinAndCloseReward(scene)!;
            var skinChest = room.chestButtons.FindIndex(c => c.HasSkin);
            game.OpenChest(skinChest);
            // Opens a chest other than the skin chest: chest 0, or chest 1 when the skin is in
            // chest 0.
            game.OpenChest(skinChest == 0 ? 1 : 0);
            banked = Storage.Diamonds.Value;
            Assert.True(banked > 0);

            // The process dies here: the save file is what the frames committed, nothing more.
            foreach (var file in Directory.GetFiles(folder.Path, "settings.db*"))
                File.Copy(file, Path.Combine(crashImage.Path, Path.GetFileName(file)));
        }
        finally
        {
            store.Dispose();
        }

        using var reopened = new SqliteSettingsStore(crashImage.Path);
        using var again = MainSceneFixture.Start(reopened);
        Assert.Equal(banked, Storage.Diamonds.Value);
        Assert.True(Storage.SkinUnlockedHelmet[14]);
        Assert.Equal(14, Storage.SkinSelectedHelmet);
        // Three keys less the two chests opened leave one, which is too few to open the room after
        // the next win.
        Assert.Equal(1, Storage.Keys);
        Assert.Null(ChestRoom.WinAndCloseReward(again));
        // The balance is checked again after another win, to show that restarting does not pay the
        // banked prizes a second time.
        Assert.Equal(banked, Storage.Diamonds.Value);
    }
}
