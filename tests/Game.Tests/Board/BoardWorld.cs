using System.Numerics;

using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Board;

/// <summary>
/// The board of the real main scene as a player meets it, past the first-time tutorial unless the
/// test stores a level itself. Touches go through the scripted mouse and the board camera.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public readonly MainSceneFixture Scene;
    public readonly TestGame Game;
    public readonly GMgr Manager;
    public readonly BattleMgr Battle;
    public readonly BoardParts Board;
    public readonly SpawnPawn MeleeButton;
    public readonly SpawnPawn RangedButton;
    public readonly RecordingAudioOutput Audio;
    public readonly UIMgr Screen;

    private BoardWorld(MainSceneFixture scene)
    {
        Scene = scene;
        Game = scene.Game;
        Manager = scene.GMgr;
        Battle = BattleMgr.Instance!;
        Board = new BoardParts(Camera.Main!, Named<VirtualCamera>("BoardCamera"), Named<VirtualCamera>("BattleCamera"), UnitMgr.Instance!,
            PurchaseMgr.Instance!, UpgradeMgr.Instance!, DragDrop.Instance!, SceneManager.FindObjectOfType<ThemeChanger>()!, Controls.Instance!);
        Screen = UIMgr.Instance!;
        MeleeButton = Screen.spawnPawnMelee!;
        RangedButton = Screen.spawnPawnRanged!;
        Audio = (RecordingAudioOutput)Game.Host.Audio;
    }

    /// <summary>
    /// Starts the main scene; the game manager's first frame starts the first level (and gives an
    /// empty board its free unit). With <paramref name="emptyBoard"/> the test starts from no units at all.
    /// <paramref name="prepare"/> runs before the scene is built.
    /// </summary>
    public static BoardWorld Start(ISettingsStore? store = null, Action? prepare = null, bool emptyBoard = true)
    {
        var scene = MainSceneFixture.Start(store, () =>
        {
            // Past the first-time tutorial, whose dim layer takes every touch.
            if (!GameHost.Current!.Store.HasKey(Storage.LevelTotal.propertyName)) Storage.LevelTotal.Value = 3;
            prepare?.Invoke();
        });
        var world = new BoardWorld(scene);
        if (emptyBoard) world.Clear();
        world.Settle();
        return world;
    }

    /// <summary>Takes every unit off the board and stores the empty slots.</summary>
    public void Clear() => Scene.ClearBoard();

    public UnitMgr Units => Board.Units;

    public Slot Slot(int index) => Units.Slots[index];

    /// <summary>Puts a unit straight into a slot and stores it, as a level start would.</summary>
    public UnitController Put(int slot, UnitType type, int level)
    {
        var unit = Battle.Spawn(type, level, true)!;
        unit.Initialize(Slot(slot));
        return unit;
    }

    /// <summary>Lets spawn animations land.</summary>
    public void Settle() => Game.RunSeconds(1f);

    /// <summary>Presses on the unit of slot <paramref name="from"/>, drags over the given slots, releases at the last point.</summary>
    public void Drag(int from, params Vector3[] path)
    {
        var input = Game.Input;
        input.MoveMouse(UnitScreenPoint(from));
        input.PressMouse();
        Game.Step();
        foreach (var point in path)
        {
            input.MoveMouse(ScreenPoint(point));
            Game.Step();
        }

        input.ReleaseMouse();
        Game.Step();
    }

    public void DragSlot(int from, int to) => Drag(from, Slot(to).Transform.Position);

    /// <summary>Clicks a UI node by name with the mouse, as a player would.</summary>
    public void Click(string name) => Game.Click(name);

    /// <summary>The floating message last shown.</summary>
    public string? Message => FloatingTextAnimation.Instance?.text?.Value;

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Board.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the unit of a slot shows on the screen (its body's centre).</summary>
    public Vector2 UnitScreenPoint(int slot) => ScreenPoint(Slot(slot).OccupyingUnit!.Transform.Position + new Vector3(0f, 0.5f, 0f));

    /// <summary>(type, level) per slot, or null for an empty one.</summary>
    public (UnitType, int)?[] Contents()
    {
        var result = new (UnitType, int)?[Units.Slots.Count];
        for (var i = 0; i < result.Length; i++)
            if (!Slot(i).IsEmpty) result[i] = (Slot(i).OccupyingUnit!.UnitType, Slot(i).OccupyingUnit!.Level);
        return result;
    }

    /// <summary>How often an effect has sounded; runs a frame first, since requests play late in a frame.</summary>
    public int Played(FxType fx)
    {
        Game.Step();
        var n = 0;
        foreach (var shot in Audio.OneShots)
            if (shot.Clip == fx.ToString()) n++;
        return n;
    }

    public void Dispose() => Game.Dispose();

    private static T Named<T>(string name) where T : Component =>
        SceneManager.FindObjectsOfType<T>().Single(c => c.Name == name);
}
