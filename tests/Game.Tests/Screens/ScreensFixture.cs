using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

/// <summary>A headless game with the main scene's screens and the managers they talk to.</summary>
internal sealed class ScreensFixture : IDisposable
{
    private ScreensFixture(TestGame game, bool withScreens, IAdNetwork? ads)
    {
        Game = game;
        if (ads is not null) GamePlatform.Ads = ads;
        var managers = new SceneObject("Managers");
        Ads = managers.AddComponent<AdManager>();
        GMgr = managers.AddComponent<GMgr>();
        Money = managers.AddComponent<MoneyMgr>();
        if (withScreens)
        {
            Screen = ScreenContent.CreateScreens();
        }

        // Controls refuse clicks within 200 ms of the last one, and the first "last one" is game time 0.
        Game.RunSeconds(0.3f);
    }

    public TestGame Game { get; }

    public AdManager Ads { get; }

    public GMgr GMgr { get; }

    public MoneyMgr Money { get; }

    public UIMgr Screen { get; private set; } = null!;

    /// <param name="ads">The ad network the game starts, instead of none.</param>
    public static ScreensFixture Start(bool withScreens = true, double step = 1.0 / 60.0, IAdNetwork? ads = null)
    {
        var game = TestGame.Start(step: step);
        return new ScreensFixture(game, withScreens, ads);
    }

    /// <summary>Raises the level start as the game manager does, then lets a frame pass.</summary>
    public void StartLevel()
    {
        GMgr.RaiseLevelStart();
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
