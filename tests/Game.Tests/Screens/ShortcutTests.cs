/*
 * Presses the testers' keys in a started game and checks what they do in a developer or editor
 * run, and that a plain run ignores them. Start turns a Run into platform flags before the game
 * starts. Tap sends one key and runs one frame, so slower effects need extra time before they are
 * checked.
 */
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class ShortcutTests
{
    /// <summary>
    /// Developer and Editor each set one flag and leave the other off, so a theory run with both
    /// proves that either flag alone is enough.
    /// </summary>
    public enum Run
    {
        Plain,
        Developer,
        Editor,
    }

    private static MainSceneFixture Start(Run run) => MainSceneFixture.StartUp(before: () =>
    {
        GamePlatform.DeveloperModeRequested = run == Run.Developer;
        GamePlatform.IsEditor = run == Run.Editor;
    });

    private static void Tap(MainSceneFixture f, Key key)
    {
        f.Game.Input.TapKey(key);
        f.Game.Step();
    }

    [Theory]
    [InlineData(Run.Developer)]
    [InlineData(Run.Editor)]
    public void In_a_developer_run_M_adds_three_melee_prices_Q_adds_500_and_H_offers_the_dragon_s_test_reward(Run run)
    {
        using var f = Start(run);
        var money = Storage.Money;
        Tap(f, Key.M);
        // The expected sums build on the money read before the first key: at a melee cost of 100,
        // M must leave 300 more and Q then 800 more.
        Assert.Equal(money + 3 * PurchaseMgr.Instance!.MeleeCost, Storage.Money);
        Tap(f, Key.Q);
        Assert.Equal(money + 3 * PurchaseMgr.Instance.MeleeCost + 500, Storage.Money);

        Tap(f, Key.H);
        var dialog = f.Dialog<FlyingDragonEarningsDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(123123, dialog.AmountToAdd);
    }

    [Fact]
    public void In_a_developer_run_K_opens_the_chest_room_with_three_keys_and_D_adds_1000_diamonds()
    {
        using var f = Start(Run.Developer);
        Tap(f, Key.D);
        Assert.Equal(1000, Storage.Diamonds.Value);

        Tap(f, Key.K);
        f.Game.RunSeconds(0.3f);
        Assert.Equal(3, Storage.Keys);
        // If no chest dialog opened, the left side is null and the comparison with 3 fails, so
        // this also checks that the dialog is there.
        Assert.Equal(3, f.Dialog<ChestsDialog>()?.KeysLeft);
    }

    [Theory]
    [InlineData(Run.Developer)]
    [InlineData(Run.Editor)]
    public void In_a_developer_run_B_saves_the_frame_as_the_next_free_ss_picture_in_the_data_folder(Run run)
    {
        // Declared before the game and therefore disposed after it, so the folder is deleted only
        // once the game has shut down.
        using var folder = new TempFolder();
        // Takes the number 1 in advance, so the three pictures have to be named with 0, 2 and 3.
        File.WriteAllBytes(Path.Combine(folder.Path, "ss1.png"), new byte[] { 1 });
        using var f = MainSceneFixture.StartUp(before: () =>
        {
            GamePlatform.DeveloperModeRequested = run == Run.Developer;
            GamePlatform.IsEditor = run == Run.Editor;
            GamePlatform.DataFolder = folder.Path;
        });
        var taken = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            Tap(f, Key.B);
            // Taking a request must also clear it: after the loop a further call has to return
            // null.
            taken.Add(f.Game.Host.Screen.TakeScreenshotRequest());
            f.Game.Step();
        }

        // An earlier run's ss1.png stays as it was.
        Assert.Equal(new[] { "ss0.png", "ss2.png", "ss3.png" }, taken.Select(Path.GetFileName));
        Assert.All(taken, path => Assert.Equal(folder.Path, Path.GetDirectoryName(path)));
        Assert.Null(f.Game.Host.Screen.TakeScreenshotRequest());
    }

    [Fact]
    public void A_plain_run_ignores_every_testers_key()
    {
        using var f = Start(Run.Plain);
        var money = Storage.Money;
        foreach (var key in new[] { Key.M, Key.Q, Key.H, Key.T, Key.W, Key.V, Key.K, Key.D, Key.B })
        {
            Tap(f, key);
            // Half a second after each key gives a delayed effect time to show before the state is
            // checked once at the end.
            f.Game.RunSeconds(0.5f);
        }

        Assert.Equal(money, Storage.Money);
        Assert.Equal(0, Storage.Diamonds.Value);
        Assert.Equal(0, Storage.Keys);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(DialogMgr.Instance!.AreThereActiveDialogs);
        Assert.Null(f.Game.Host.Screen.RequestedScreenshot);
    }
}
