namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>The real main scene on a headless host, as start-up leaves it, one frame after it came up.</summary>
internal sealed class MainSceneFixture : IDisposable
{
    private MainSceneFixture(TestGame game) => Game = game;

    public TestGame Game { get; }

    public GMgr GMgr => GMgr.Instance!;

    /// <summary><paramref name="before"/> sets up the platform before the scene comes up (the ads start on its first frame).</summary>
    public static MainSceneFixture Start(ISettingsStore? store = null, Action? before = null)
    {
        var game = TestGame.Start(store: store);
        before?.Invoke();
        GameScenes.Define(game.Host);
        game.Host.Scenes.Load(InitialScript.NEXT_SCENE_NAME);
        game.Step();
        // Buttons refuse taps within 200 ms of the last one, and the first "last one" is game time 0.
        game.RunSeconds(0.3f);
        return new MainSceneFixture(game);
    }

    public T? Dialog<T>() where T : BaseDialog => DialogMgr.Instance!.CurrentDialog as T;

    public void Dispose() => Game.Dispose();
}
