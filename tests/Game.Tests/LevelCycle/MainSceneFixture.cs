using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>
/// The real game on a headless host, built by the program's own scene definitions and builders: the
/// one way tests build the game. <see cref="Start"/> goes straight to "MainScene", where start-up
/// would continue; <see cref="StartUp"/> runs the program's whole start-up first. Either way the
/// scene, its managers, templates and wiring are the ones a player gets.
/// </summary>
internal sealed class MainSceneFixture : IDisposable
{
    private MainSceneFixture(TestGame game) => Game = game;

    public TestGame Game { get; }

    public GMgr GMgr => GMgr.Instance!;

    /// <summary>
    /// "MainScene" one frame after it came up, past the buttons' click guard. <paramref name="before"/>
    /// runs before the scene is built: it sets up the platform (the ads start on the first frame) or seeds the store.
    /// </summary>
    public static MainSceneFixture Start(ISettingsStore? store = null, Action? before = null, double step = 1.0 / 60.0, int seed = 1, Predicate<string>? expectedErrors = null, IInputSource? input = null)
    {
        var game = TestGame.Start(seed, store, step, expectedErrors: expectedErrors, input: input);
        before?.Invoke();
        GameScenes.Define(game.Host);
        game.Host.Scenes.Load(InitialScript.NEXT_SCENE_NAME);
        game.Step();
        // Buttons refuse taps within 200 ms of the last one, and the first "last one" is game time 0.
        game.RunSeconds(0.3f);
        return new MainSceneFixture(game);
    }

    /// <summary>
    /// The program's start-up from its first scene until the main scene's first level has started;
    /// in developer mode the developer presses the confirmation button. <paramref name="before"/> plays
    /// the command line (platform, --dev, --editor) and may seed the store.
    /// </summary>
    public static MainSceneFixture StartUp(ISettingsStore? store = null, Action? before = null, Predicate<string>? expectedErrors = null)
    {
        var game = TestGame.Start(store: store, loadContent: false, expectedErrors: expectedErrors);
        before?.Invoke();
        var started = false;
        GMgr.OnLevelStart += () => started = true;
        GameScenes.Start(game.Host);
        game.Step();
        if (DeveloperTools.DebugMode) game.Click("DeveloperConfirmButton");
        game.RunUntil(() => started, seconds: 10);
        game.RunSeconds(0.3f);
        return new MainSceneFixture(game);
    }

    public T? Dialog<T>() where T : BaseDialog => DialogMgr.Instance!.CurrentDialog as T;

    /// <summary>Takes every unit off the board and stores the empty slots, then lets a frame pass.</summary>
    public void ClearBoard()
    {
        foreach (var slot in UnitMgr.Instance!.Slots)
        {
            if (slot.IsEmpty) continue;
            slot.OccupyingUnit!.SceneObject.Destroy();
            slot.OccupyingUnit = null;
            slot.Save();
        }

        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
