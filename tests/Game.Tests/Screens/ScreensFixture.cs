using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

/// <summary>The screens of the real main scene and the managers they talk to.</summary>
internal sealed class ScreensFixture : IDisposable
{
    private ScreensFixture(MainSceneFixture scene)
    {
        Scene = scene;
        Ads = AdManager.Instance!;
        GMgr = scene.GMgr;
        Money = MoneyMgr.Instance!;
        Screen = UIMgr.Instance!;
    }

    public MainSceneFixture Scene { get; }

    public TestGame Game => Scene.Game;

    public AdManager Ads { get; }

    public GMgr GMgr { get; }

    public MoneyMgr Money { get; }

    public UIMgr Screen { get; }

    /// <param name="ads">The ad network the game starts, instead of none.</param>
    /// <param name="before">Runs before the scene is built, to seed the store.</param>
    public static ScreensFixture Start(double step = 1.0 / 60.0, IAdNetwork? ads = null, Action? before = null) =>
        new(MainSceneFixture.Start(step: step, before: () =>
        {
            if (ads is not null) GamePlatform.Ads = ads;
            before?.Invoke();
        }));

    /// <summary>Raises the level start as the game manager does, then lets a frame pass.</summary>
    public void StartLevel()
    {
        GMgr.RaiseLevelStart();
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
