/*
 * Drives the backpack by touches and clicks on a running scene and compares board and store
 * afterwards. Start writes the backpack entries into the settings store while BoardWorld is
 * starting and puts the board's units on their slots after that; Open then shows the panel. Unit
 * and Text translate between the short notation and a type with its level, so results can be
 * compared as strings. BoardText reads the live slots, BackpackText the stored keys.
 */
using MergeArena.Game.Tests.Screens;
using static MergeArena.Game.Tests.Screens.ScreenRects;

namespace MergeArena.Game.Tests.Board;

/// <summary>
/// The backpack on the real main scene. Boards and backpacks are written as units, "M4" a melee unit
/// of level index 4, "R0" a ranged one; a board lists its slots from 0 ("--" an empty one), a
/// backpack its filled entries ("2:M4" entry 2 holds M4), read from the entries' store keys.
/// </summary>
public sealed class BackpackTests
{
    private const string FullBoard = "M0 R0 M1 R1 M2 R2 M3 R3 M4 R4 M5 R5 M6 R6 M7";
    private const string FullBackpack = "0:R4 1:M5 2:R6 3:M7 4:R8 5:M9 6:R0 7:M1";

    /// <summary>
    /// In the second case M1 leaves slot 2 and takes entry 0, the first free one, ahead of M5 in
    /// entry 1; no unit stands behind the slot it left, so the board reads just M0 R0. A refused
    /// action must leave both strings as they were.
    /// </summary>
    [Theory]
    [InlineData("M0 R0 M1", "", "touch 1", "", "M0 -- M1", "0:R0")]
    [InlineData("M0 R0 M1", "1:M5", "touch 2", "", "M0 R0", "0:M1 1:M5")]
    [InlineData("M0 -- M1", "0:R4", "entry 0", "", "M0 R4 M1", "")]
    [InlineData("-- M3", "", "touch 1", "You can't hide your last unit", "-- M3", "")]
    [InlineData("M0 R0", FullBackpack, "touch 0", "Your backpack is full", "M0 R0", FullBackpack)]
    [InlineData(FullBoard, "3:R8", "entry 3", "Board is full!", FullBoard, "3:R8")]
    [InlineData("M0 R0", "", "buy 0", "", "M0 R0 M0", "")]
    public void A_touched_unit_goes_into_the_first_free_entry_and_a_touched_entry_comes_back_to_the_first_free_slot(
        string board, string backpack, string action, string message, string boardAfter, string backpackAfter)
    {
        using var world = Start(board, backpack);
        Open(world);

        var index = int.Parse(action.Split(' ')[1]);
        if (action.StartsWith("touch")) world.Drag(index);
        else if (action.StartsWith("entry")) world.Game.Click(BackpackMgr.Instance!.entries[index].SceneObject);
        else
        {
            Storage.Money = PurchaseMgr.Instance!.MeleeCost;
            world.Click("SpawnMelee");
        }

        Assert.Equal(message, world.Message ?? "");
        Assert.Equal(boardAfter, BoardText(world));
        Assert.Equal(backpackAfter, BackpackText(world.Game.Store));
        // While the backpack is open every unit on the board wears the marker, one brought back or bought too.
        foreach (var slot in world.Units.Slots.Where(s => !s.IsEmpty))
            Assert.True(slot.OccupyingUnit!.backpackIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stored_unit_comes_back_after_a_restart_with_its_type_and_level()
    {
        using var folder = new TempFolder();
        // The world is disposed before its store, and both before the folder is opened again, so
        // the second start has to work from what was saved there.
        using (var store = new SqliteSettingsStore(folder.Path))
        using (var world = Start("M0 R4", "", store))
        {
            Open(world);
            world.Drag(1);
            Assert.Equal("M0", BoardText(world));
        }

        using var reopened = new SqliteSettingsStore(folder.Path);
        using var restarted = BoardWorld.Start(reopened, emptyBoard: false);
        Assert.Equal("M0", BoardText(restarted));
        Open(restarted);
        var entry = BackpackMgr.Instance!.entries[0];
        Assert.True(entry.SceneObject.ActiveSelf);
        // The label counts from 1 and the sprite from 0, so level index 4 reads Level 5 beside
        // unit_ranged_4.
        Assert.Equal("Level 5", entry.levelText!.Value);
        Assert.Equal("unit_ranged_4", entry.icon!.Sprite);

        restarted.Game.Click(entry.SceneObject);
        Assert.Equal("M0 R4", BoardText(restarted));
        Assert.Equal("", BackpackText(reopened));
    }

    [Fact]
    public void An_entry_with_a_damaged_type_or_level_is_skipped_with_one_log_line_and_its_place_is_free_again()
    {
        using var world = Start("M0 R0", "1:M3", prepare: () =>
        {
            // This callback runs after Start has stored 1:M3, so the damaged entries lie on both
            // sides of a good one: type 7 in entry 0, level 42 in entry 2.
            var store = GameHost.Current!.Store;
            Fill(store, 0, type: 7, level: 2);
            Fill(store, 2, type: 0, level: 42);
        });
        Open(world);
        // The panel is closed and opened a second time, so the single log line per entry below
        // also shows that a repeated opening does not log again.
        world.Click("BackpackButton");
        world.Settle();
        Open(world);

        var entries = BackpackMgr.Instance!.entries;
        Assert.Equal(new[] { false, true, false }, entries.Take(3).Select(e => e.SceneObject.ActiveSelf));
        Assert.Equal("Level 4", entries[1].levelText!.Value);
        Assert.Single(world.Game.LogLines, l => l.Contains("Backpack entry 0 skipped"));
        Assert.Single(world.Game.LogLines, l => l.Contains("Backpack entry 2 skipped"));

        // The next unit takes the first place without a unit; the other damaged keys stay as they were.
        world.Drag(1);
        Assert.Equal("0:R0 1:M3 2:M42", BackpackText(world.Game.Store));
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1080, 2400, true)]
    [InlineData(1200, 1600, false)]
    public void Neither_the_backpack_button_nor_the_open_panel_covers_a_slot(int width, int height, bool banner)
    {
        var dispatcher = new ManualAdDispatcher();
        using var network = new SimulatedAdNetwork(fill: banner ? 1 : 0, latencySeconds: 0, dispatcher, seed: 7);
        using var world = Start(FullBoard, "", prepare: () =>
        {
            GameHost.Current!.Screen.Width = width;
            GameHost.Current.Screen.Height = height;
            GamePlatform.Ads = network;
        });
        dispatcher.DeliverDue();
        world.Game.Step(2);
        // A fill of 1 should bring a banner and 0 none; without this check the banner cases could
        // pass with no banner on the screen.
        Assert.Equal(banner, network.BannerVisible);
        Open(world);

        var slots = world.Units.Slots.Select(s => SlotOnScreen(world, s)).ToList();
        foreach (var name in new[] { "BackpackButton", "BackpackPanel" })
        {
            var rect = ScreenRect(world.Game.Find(name));
            // Only a shared area counts: rectangles that touch along an edge give a width or
            // height of 0 and pass.
            Assert.All(slots, slot => Assert.Equal(0f, slot.Intersect(rect).Width * slot.Intersect(rect).Height));
        }
    }

    /// <summary>At level 41, where the backpack button shows; <paramref name="board"/> stands on the slots and <paramref name="backpack"/> is stored.</summary>
    private static BoardWorld Start(string board, string backpack, ISettingsStore? store = null, Action? prepare = null)
    {
        var world = BoardWorld.Start(store, () =>
        {
            Storage.LevelTotal.Value = 41;
            // In 2:M4 the first character is the entry and what follows the colon the unit, so an
            // entry's number has one digit. An empty string gives no entries.
            foreach (var entry in backpack.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (type, level) = Unit(entry[2..]);
                Fill(GameHost.Current!.Store, int.Parse(entry[..1]), (int)type, level);
            }

            prepare?.Invoke();
        });
        var tokens = board.Split(' ');
        // A token's position is its slot index, so -- only holds a place. The board needs at least
        // one token, since an empty one has no letter to read.
        for (var i = 0; i < tokens.Length; i++)
            if (tokens[i] != "--")
            {
                var (type, level) = Unit(tokens[i]);
                world.Put(i, type, level);
            }

        world.Settle();
        return world;
    }

    /// <summary>Taps the backpack button and lets the panel grow to its place.</summary>
    private static void Open(BoardWorld world)
    {
        world.Click("BackpackButton");
        world.Settle();
        Assert.True(BackpackMgr.Instance!.BackpackOpened());
    }

    /// <summary>
    /// Values are written unchecked, which lets a test store a type or level that the backpack must
    /// skip; the 1 marks the entry as filled.
    /// </summary>
    private static void Fill(ISettingsStore store, int entry, int type, int level)
    {
        store.SetInt(BackpackEntry.SAVED_KEY + entry, 1);
        store.SetInt(BackpackEntry.TYPE_KEY + entry, type);
        store.SetInt(BackpackEntry.LEVEL_KEY + entry, level);
    }

    private static (UnitType, int) Unit(string text) => (text[0] == 'R' ? UnitType.Ranged : UnitType.Melee, int.Parse(text[1..]));

    private static string Text(UnitType type, int level) => (type == UnitType.Ranged ? "R" : "M") + level;

    /// <summary>
    /// Empty slots at the end are cut, so expected strings need not know how many slots the board
    /// has: M0 -- M1 -- -- reads M0 -- M1. An empty slot between units stays.
    /// </summary>
    private static string BoardText(BoardWorld world)
    {
        var slots = world.Contents().Select(c => c is { } unit ? Text(unit.Item1, unit.Item2) : "--").ToList();
        while (slots.Count > 0 && slots[^1] == "--") slots.RemoveAt(slots.Count - 1);
        return string.Join(' ', slots);
    }

    /// <summary>
    /// Lists an entry as long as it is marked filled, even one the panel skips; a type other than
    /// ranged comes out as M.
    /// </summary>
    private static string BackpackText(ISettingsStore store) =>
        string.Join(' ', Enumerable.Range(0, BackpackLayout.CAPACITY)
            .Where(i => store.GetInt(BackpackEntry.SAVED_KEY + i) == 1)
            .Select(i => i + ":" + Text((UnitType)store.GetInt(BackpackEntry.TYPE_KEY + i), store.GetInt(BackpackEntry.LEVEL_KEY + i))));

    /// <summary>The screen rectangle around a slot's touch area.</summary>
    private static Rect SlotOnScreen(BoardWorld world, Slot slot)
    {
        // Perspective can make any corner the outermost one, so all eight are projected and the
        // rectangle around them is taken. Size times plus or minus a half leads from Center to a
        // corner.
        var box = slot.GetComponent<BoxCollider>()!;
        var points = new List<System.Numerics.Vector2>();
        foreach (var x in new[] { -0.5f, 0.5f })
        foreach (var y in new[] { -0.5f, 0.5f })
        foreach (var z in new[] { -0.5f, 0.5f })
            points.Add(world.ScreenPoint(slot.Transform.TransformPoint(box.Center + box.Size * new System.Numerics.Vector3(x, y, z))));
        return Rect.FromMinMax(points.Aggregate(System.Numerics.Vector2.Min), points.Aggregate(System.Numerics.Vector2.Max));
    }
}
