using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Builds "MainScene": every manager once, the field, the screens and the dialogs. It yields its
/// progress between three stretches of work: no loading frame holds it all, and the scene is ready
/// a few frames after its load starts (the templates it uses were made behind the loading screen,
/// <see cref="MainSceneAssets"/>). Managers come before the game manager, whose first frame starts
/// the first level.
/// </summary>
public static class MainSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        // Before any manager reads them: a counter out of its range would break the indexes it drives.
        StoredRanges.BringIntoRange(GameHost.Current!.Store);
        var services = new SceneObject("Services");
        services.AddComponent<GameSettings>();
        services.AddComponent<TimeManager>();
        services.AddComponent<LevelManager>(l =>
        {
            l.StartFromSpecificLevelIndex = GamePlatform.StartLevel is not null;
            l.specificLevelIndex = (GamePlatform.StartLevel ?? 1) - 1;
        });
        services.AddComponent<BrimelTracking>();
        services.AddComponent<BrimelAttribution>();
        services.AddComponent<AttConsent>();
        services.AddComponent<AdManager>();

        var clips = SoundRecipes.Clips();
        var audio = new SceneObject("AudioManager");
        var fx = audio.AddComponent<AudioSource>();
        var music = audio.AddComponent<AudioSource>(m =>
        {
            m.Clip = MusicRecipe.Clip();
            m.Loop = true;
            m.Volume = MusicRecipe.VOLUME;
        });
        audio.AddComponent<AudioManager>(a =>
        {
            a.fxAudioSource = fx;
            a.musicAudioSource = music;
            a.clips = clips;
        });

        var board = BoardContent.Build();
        RenderSettings.AmbientColor = GameColors.SceneAmbient;
        var chest = BoardChestContent.Build();
        var dragon = MoneyDragonContent.Build();
        yield return 0.3f;

        // Mostly made behind the loading screen already; what is left is made now.
        MainSceneAssets.Current.Finish();
        BattleContent.CreateBattle();
        BattleContent.CreateNewUnitRender();
        BattleContent.CreateShopPreview();

        new SceneObject("ScriptableReferences").AddComponent<ScriptableReferences>(r => r._const = Brimel.Constants.Const.Instance!).Preload();
        var money = new SceneObject("MoneyMgr").AddComponent<MoneyMgr>();
        var screens = ScreenContent.CreateScreens();
        BuyButtons.Attach(screens.Main);
        MainScreenLayout.BindViews(screens.Main, board.BoardCamera.GetComponent<BoardFraming>()!, board.BattleCamera.GetComponent<BattleFraming>()!);
        money.moneyText = screens.Money;
        screens.Main.mergeHand!.Camera = board.MainCamera;
        BuildTransition();
        yield return 0.85f;

        new SceneObject("GMgr").AddComponent<GMgr>(g =>
        {
            g.mainCamera = board.MainCamera;
            g.chestShower = chest;
            g.flyingMoneyDragon = dragon;
            g.textAnimation = screens.Message;
            g.DEBUG_LEVEL_TOTAL_ENABLED = GamePlatform.StartLevel is not null;
            g.DEBUG_LEVEL_TOTAL = GamePlatform.StartLevel ?? 0;
            g.DEBUG_REGENERATE_ENEMIES = GamePlatform.IsEditor;
        });
        yield return 1f;
    }

    /// <summary>The full-screen cover between levels, above every other canvas but the ads.</summary>
    private static ScreenLoadTransition BuildTransition()
    {
        var canvas = UiNode.CreateCanvas("TransitionCanvas");
        canvas.SortOrder = 900;
        var cover = UiNode.Create("Cover", canvas.Transform);
        cover.RectTransform().Stretch();
        cover.AddComponent<Image>(i => i.Color = GameColors.PanelOutline);
        var group = cover.AddComponent<CanvasGroup>();
        return cover.AddComponent<ScreenLoadTransition>(t => t.canvasGroup = group);
    }
}
