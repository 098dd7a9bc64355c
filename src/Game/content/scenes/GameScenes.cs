namespace MergeArena.Game;

/// <summary>
/// The game's three scenes: "Startup" (developer mode, resolution, the loading bar), "InitialScene"
/// (the application settings) and "MainScene" (the game). <see cref="Start"/> is all a program calls.
/// </summary>
public static class GameScenes
{
    public const string STARTUP = "Startup";

    /// <summary>Loads the content, defines the scenes and starts the first one.</summary>
    public static void Start(GameHost host)
    {
        GameContent.Load();
        Define(host);
        host.Scenes.Load(STARTUP);
    }

    public static void Define(GameHost host)
    {
        host.Scenes.Define(STARTUP, BuildStartup);
        host.Scenes.Define(ResolutionScript.NEXT_SCENE_NAME, _ => new SceneObject("InitialScript").AddComponent<InitialScript>());
        host.Scenes.Define(InitialScript.NEXT_SCENE_NAME, MainSceneBuilder.Build);
    }

    private static void BuildStartup(Scene scene)
    {
        LoadingCanvasLayout.Build();
        var camera = new SceneObject("StartupCamera");
        camera.AddComponent<Camera>(c => c.BackgroundColor = GameColors.SkyTop);
        PreloadStage.Build();
        new SceneObject("MainSceneAssetsLoader").AddComponent<MainSceneAssetsLoader>();
        var developer = ScreenContent.CreateDeveloperPanel();
        // Active only in a developer run; the resolution step decides the rest.
        developer.SetActive(GamePlatform.DeveloperModeRequested || PlatformUtils.IsEditorPlatform());
        var confirm = StartupConfirmLayout.Build();
        new SceneObject("ResolutionScript").AddComponent<ResolutionScript>(r =>
        {
            r.developerObject = developer;
            r.developerConfirmationButton = confirm.SceneObject;
            r.currentCamera = camera;
            confirm.script = r;
        });
    }
}
