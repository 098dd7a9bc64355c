/*
 * Runs start-up as a chain of coroutines. Awake settles developer mode, and FirstFrame then waits
 * for the confirmation if one is needed before it tries the resolution change. A change starts two
 * competing coroutines, one watching for the new width and one timing out, and the shared
 * completed flag lets just one of them end the step. Every path goes through EndResolutionStep,
 * which turns the camera back on and loads the next scene.
 */
namespace MergeArena.Game;

/// <summary>
/// The first scene: decides developer mode, lowers the render resolution of a large screen, then
/// loads "InitialScene". On the desktop the window keeps its size and mode; only the internal render
/// resolution is lowered.
/// </summary>
public sealed class ResolutionScript : Component
{
    public const string NEXT_SCENE_NAME = "InitialScene";
    public const string DeveloperModeForcedByUserKey = "DeveloperModeForcedByUserKey";
    public const string ResolutionAlreadyTimedOutKey = "ResolutionAlreadyTimedOut";
    public const int MinimumWidth = 800;
    public const float TimeoutSeconds = 2f;
    private const float LoadBarSeconds = 5f;

    public SceneObject? developerObject;
    public SceneObject? developerConfirmationButton;
    public SceneObject? currentCamera;
    public bool developerConfirmation;
    public int targetWidth;
    public int targetHeight;
    public bool completed;
    public float sceneLoadingStartTime;

    /// <summary>The resolution step has ended and "InitialScene" is loading.</summary>
    public bool ResolutionStepEnded { get; private set; }

    private static ISettingsStore Store => GameHost.Current!.Store;

    /// <summary>The lowered resolution for a screen, or null when it is small enough (w × 0.7, at least 800 wide, same shape).</summary>
    public static (int Width, int Height)? TargetFor(int width, int height)
    {
        if (width <= MinimumWidth) return null;
        // Integer arithmetic: 1440 × 0.7 must give 1008, which floating point can miss.
        var w = Math.Max(width * 7 / 10, MinimumWidth);
        // Truncates the scaled height: 1000 × 2000 gives w = 800, since 700 is raised to the
        // minimum, and a height of 1600. The product is taken as long so that it cannot overflow
        // before the division.
        return (w, (int)((long)height * w / width));
    }

    /// <summary>The confirmation button: start-up may continue.</summary>
    public void SetDeveloperConfirmed()
    {
        if (developerConfirmationButton.IsAlive()) developerConfirmationButton.SetActive(false);
        developerConfirmation = false;
    }

    protected override void Awake()
    {
        if (developerConfirmationButton.IsAlive()) developerConfirmationButton.SetActive(false);
        developerConfirmation = false;
        var forced = Store.GetInt(DeveloperModeForcedByUserKey, 0) == 1;
        // Either an active developer object in the scene or a stored value of 1 turns the mode on.
        // Start-up then stops at the confirmation button, because FirstFrame waits while
        // developerConfirmation is true.
        if ((developerObject.IsAlive() && developerObject.ActiveSelf) || forced)
        {
            if (developerObject.IsAlive()) developerObject.SetActive(true);
            DeveloperTools.DebugMode = true;
            developerConfirmation = true;
            if (developerConfirmationButton.IsAlive()) developerConfirmationButton.SetActive(true);
        }
        else
        {
            DeveloperTools.DebugMode = false;
            if (developerObject.IsAlive()) developerObject.Destroy();
        }
    }

    protected override void Start() => StartRoutine(FirstFrame());

    private IEnumerator<Wait> FirstFrame()
    {
        LoadingCanvas.SetProgress(0.1f);
        Logs.D("Initial screen resolution: " + Screen.Width + "/" + Screen.Height);
        // Awake has already set the flag by now, so a normal run passes straight through; a
        // developer run stays here until SetDeveloperConfirmed clears it.
        yield return Wait.While(() => developerConfirmation);
        yield return Wait.Seconds(0.1f);
        if (currentCamera.IsAlive()) currentCamera.SetActive(false);
        SetResolution();
    }

    private void SetResolution()
    {
        var target = TargetFor(Screen.Width, Screen.Height);
        // A stored timeout from an earlier run skips the change even on a large screen, so that
        // run does not wait for it again.
        if (target is null || Store.HasKey(ResolutionAlreadyTimedOutKey))
        {
            Logs.D("No need to change resolution.");
            EndResolutionStep();
            return;
        }

        (targetWidth, targetHeight) = target.Value;
        Logs.D("Setting resolution to: " + targetWidth + "/" + targetHeight);
        Screen.SetResolution(targetWidth, targetHeight, fullScreen: false);
        StartRoutine(WatchResolution());
        StartRoutine(ResolutionTimeout());
    }

    private IEnumerator<Wait> WatchResolution()
    {
        while (Screen.Width != targetWidth) yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        // The timeout may have ended the step while this coroutine waited; going on would load the
        // next scene twice.
        if (completed) yield break;
        completed = true;
        Logs.D("Resolution change successfull");
        EndResolutionStep();
    }

    private IEnumerator<Wait> ResolutionTimeout()
    {
        yield return Wait.Seconds(TimeoutSeconds);
        if (completed) yield break;
        completed = true;
        // A device that did not apply the change once is never asked again.
        Store.SetInt(ResolutionAlreadyTimedOutKey, 1);
        Logs.D("Resolution change timeout");
        EndResolutionStep();
    }

    /// <summary>
    /// Reached once per run of the step: directly when no change is needed, otherwise from
    /// whichever coroutine sets completed first.
    /// </summary>
    private void EndResolutionStep()
    {
        ResolutionStepEnded = true;
        Logs.D("Resolution change ended. Loading InitialScene");
        if (currentCamera.IsAlive()) currentCamera.SetActive(true);
        LoadingCanvas.SetProgress(0.2f);
        StartRoutine(LoadNextScene());
    }

    private IEnumerator<Wait> LoadNextScene()
    {
        yield return Wait.NextFrame;
        sceneLoadingStartTime = Time.GameTime;
        var load = SceneManager.LoadSceneAsync(NEXT_SCENE_NAME);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            var elapsed = MathF.Min(Time.GameTime - sceneLoadingStartTime, LoadBarSeconds);
            // Time moves the bar from 0.2 to 0.4 over five seconds, so 2.5 s shows 0.3; it then
            // holds at 0.4, where the timed part of InitialScript's bar begins.
            LoadingCanvas.SetProgress(0.2f + 0.2f * elapsed / LoadBarSeconds);
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return Wait.NextFrame;
        }
    }
}
