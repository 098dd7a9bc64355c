/*
 * Awake applies the screen, log and tween settings before Start begins the coroutine that loads
 * the next scene. That coroutine holds back scene activation until the load reports 0.9, and moves
 * the shared loading bar by elapsed time until the load is done.
 */
namespace MergeArena.Game;

/// <summary>"InitialScene": applies the application settings, then loads "MainScene" behind the loading bar.</summary>
public sealed class InitialScript : Component
{
    public const string NEXT_SCENE_NAME = "MainScene";
    public const int TweenCapacity = 500;
    public const int SequenceCapacity = 300;
    private const float LoadBarSeconds = 7f;

    public float sceneLoadingStartTime;

    protected override void Awake()
    {
        var screen = GameHost.Current!.Screen;
        screen.SleepTimeout = -1;
        screen.TargetFrameRate = 60;
        screen.QualityLevel = 0;
        screen.VSyncCount = 1;
        screen.MultiTouchEnabled = false;
        // DebugMode was decided by ResolutionScript in the scene before this one; without it, only
        // warnings and errors still reach the log.
        if (!DeveloperTools.DebugMode)
        {
            PlatformLog.Enabled = false;
            Logs.DEBUG = false;
        }

        Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
    }

    protected override void Start() => StartRoutine(LoadMainScene());

    private IEnumerator<Wait> LoadMainScene()
    {
        yield return Wait.Seconds(0.2f);
        LoadingCanvas.SetProgress(0.6f);
        yield return Wait.NextFrame;
        var load = SceneManager.LoadSceneAsync(NEXT_SCENE_NAME);
        load.AllowSceneActivation = false;
        sceneLoadingStartTime = Time.GameTime;
        while (true)
        {
            if (load.IsDone)
            {
                LoadingCanvas.SetProgress(1f);
                yield break;
            }

            var elapsed = MathF.Min(Time.GameTime - sceneLoadingStartTime, LoadBarSeconds);
            // The bar follows the clock, not the load: 3.5 s gives 0.4 + 0.25 = 0.65, and from 7 s
            // on it waits at 0.9.
            LoadingCanvas.SetProgress(0.4f + 0.5f * elapsed / LoadBarSeconds);
            yield return Wait.Seconds(0.1f);
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return Wait.NextFrame;
        }
    }
}
