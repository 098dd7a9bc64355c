using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

/// <summary>One part of the screen for the layout checks: parts of one group may meet, parts of two groups may not.</summary>
internal readonly record struct ScreenPart(string Name, string Group, Rect Rect);

/// <summary>
/// The real main scene at a given window size, with or without the simulated banner, at a large
/// level: a full board of the highest units a player can merge and the largest enemy army, so the
/// layout checks see the worst the screens must hold.
/// </summary>
internal sealed class LayoutScene : IDisposable
{
    /// <summary>The highest level a merge reaches on the board, and the highest an enemy army draws.</summary>
    public const int TopBoardLevel = DragDrop.MaxMergeLevel + 1;
    public const int TopEnemyLevel = EnemyArmyRules.TopLevel;

    private readonly ManualAdDispatcher? _dispatcher;
    private readonly SimulatedAdNetwork? _network;

    private LayoutScene(ScreensFixture screens, ManualAdDispatcher? dispatcher, SimulatedAdNetwork? network)
    {
        Screens = screens;
        _dispatcher = dispatcher;
        _network = network;
    }

    public ScreensFixture Screens { get; }

    public TestGame Game => Screens.Game;

    /// <param name="levelTotal">The stored level; past the fifth attempt, so the battle screen offers its boosters.</param>
    public static LayoutScene Start(int width, int height, bool banner, int levelTotal)
    {
        var dispatcher = banner ? new ManualAdDispatcher() : null;
        var network = banner ? new SimulatedAdNetwork(fill: 1, latencySeconds: 0, dispatcher!, seed: 7) : null;
        var screens = ScreensFixture.Start(ads: network, before: () =>
        {
            GameHost.Current!.Screen.Width = width;
            GameHost.Current.Screen.Height = height;
            Storage.LevelTotal.Value = levelTotal;
            Storage.LevelAttempts.Value = 10;
        });
        var scene = new LayoutScene(screens, dispatcher, network);
        scene.ShowBanner();
        return scene;
    }

    /// <summary>Level 100 with a full board of the highest units and the largest enemy army, settled.</summary>
    public static LayoutScene WithTheMost(int width, int height, bool banner)
    {
        var scene = Start(width, height, banner, levelTotal: 100);
        scene.FillBoard();
        scene.LargestEnemyArmy();
        scene.Settle();
        return scene;
    }

    /// <summary>Every slot holds a unit of the highest level, dragons and archers in turn.</summary>
    public void FillBoard()
    {
        Screens.Scene.ClearBoard();
        foreach (var slot in UnitMgr.Instance!.Slots)
            BattleMgr.Instance!.Spawn(slot.ID % 2 == 0 ? UnitType.Melee : UnitType.Ranged, TopBoardLevel, playerSide: true)!.Initialize(slot);
    }

    /// <summary>An enemy of the highest level on every spawn point, dragons and archers in turn, stored as the level's army.</summary>
    public void LargestEnemyArmy()
    {
        var enemies = EnemyMgr.Instance!;
        enemies.ClearExisting();
        var generator = enemies.GetComponent<EnemyGenerator>()!;
        for (var i = 0; i < enemies.SpawnPoints.Count; i++) generator.SpawnManually(i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, TopEnemyLevel, i);
        enemies.Save();
    }

    /// <summary>Starts the level again on what the test stored, as a level load would, and lets the spawn animations land.</summary>
    public void Settle()
    {
        Screens.StartLevel();
        Game.RunSeconds(1.5f);
    }

    /// <summary>The named parts of the top bar: the level caption, the money panel and the settings button.</summary>
    public IEnumerable<SceneObject> TopBar() => Game.Find("TopBar").Transform.Children.Select(c => c.SceneObject);

    /// <summary>Every unit on the field, one group per side; in a battle, where the two sides meet, one group for all.</summary>
    public IEnumerable<ScreenPart> Units(DrawnRects drawn, bool fighting = false)
    {
        foreach (var unit in SceneManager.FindObjectsOfType<UnitController>())
        {
            if (unit.IsDestroyed || !unit.SceneObject.ActiveInHierarchy || unit.IsDead) continue;
            if (drawn.Of(unit.SceneObject) is { } rect)
                yield return new ScreenPart(unit.SceneObject.Name, fighting ? "battle" : unit.PlayerSide ? "player army" : "enemy army", rect);
        }
    }

    /// <summary>The board's tiles, in the player army's group: units stand on them.</summary>
    public IEnumerable<ScreenPart> Tiles(DrawnRects drawn)
    {
        foreach (var slot in UnitMgr.Instance!.Slots)
            if (drawn.Of(slot.Transform.Find("Tile")!.SceneObject) is { } rect) yield return new ScreenPart("Tile" + slot.ID, "player army", rect);
    }

    /// <summary>UI parts, each its own group, as far as they draw anything now.</summary>
    public static IEnumerable<ScreenPart> Ui(DrawnRects drawn, IEnumerable<SceneObject> nodes)
    {
        foreach (var node in nodes)
            if (node.ActiveInHierarchy && drawn.Of(node) is { } rect) yield return new ScreenPart(node.Name, node.Name, rect);
    }

    /// <summary>Every pair of parts of two groups that overlap by more than a pixel each way, spelt out.</summary>
    public static List<string> Overlaps(IReadOnlyList<ScreenPart> parts)
    {
        var found = new List<string>();
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i], parts[j]);
                if (a.Group == b.Group) continue;
                var overlap = a.Rect.Intersect(b.Rect);
                if (overlap.Width > 1f && overlap.Height > 1f) found.Add($"{a.Name} overlaps {b.Name} by {overlap.Width:0} x {overlap.Height:0} px");
            }

        return found;
    }

    /// <summary>Parts that reach past the edges of the screen.</summary>
    public static List<string> OffScreen(IEnumerable<ScreenPart> parts)
    {
        var screen = new Rect(0, 0, MergeArena.Engine.Screen.Width, MergeArena.Engine.Screen.Height);
        return parts.Where(p => p.Rect.X < screen.X - 1 || p.Rect.Y < screen.Y - 1 || p.Rect.XMax > screen.XMax + 1 || p.Rect.YMax > screen.YMax + 1)
            .Select(p => $"{p.Name} reaches off the screen at {p.Rect}").ToList();
    }

    private void ShowBanner()
    {
        if (_network is null) return;
        Screens.StartLevel();
        _dispatcher!.DeliverDue();
        Game.Step(2);
        if (!_network.BannerVisible) throw new InvalidOperationException("The banner did not show.");
    }

    public void Dispose()
    {
        Screens.Dispose();
        _network?.Dispose();
    }
}
