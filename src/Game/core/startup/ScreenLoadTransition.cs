/*
 * Fades a canvas group in and out to hide a level change. The static Cover and Uncover reach Show
 * and Hide through the scene's instance, and do nothing where there is none alive. Both directions
 * share one tween handle, so each kills the running fade before starting its own.
 */
namespace MergeArena.Game;

/// <summary>A full-screen cover that hides the change from one level to the next.</summary>
public sealed class ScreenLoadTransition : SceneSingleton<ScreenLoadTransition>
{
    public CanvasGroup? canvasGroup;

    private Tween _fade;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed || !canvasGroup.IsAlive()) return;
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the transition of the scene, if it has one.</summary>
    public static void Cover()
    {
        if (Instance.IsAlive()) Instance.Show();
    }

    public static void Uncover()
    {
        if (Instance.IsAlive()) Instance.Hide();
    }

    public void Show()
    {
        if (!canvasGroup.IsAlive()) return;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        _fade.Kill();
        // Blocked before the fade starts, so clicks cannot reach the level behind a
        // half-transparent cover.
        canvasGroup.BlocksRaycasts = true;
        _fade = canvasGroup.TweenAlpha(1f, 0.3f).OnComplete(() => canvasGroup.Interactable = true);
    }

    public void Hide()
    {
        if (!canvasGroup.IsAlive()) return;
        _fade.Kill();
        canvasGroup.Interactable = false;
        // The object is switched off only on completion; doing it earlier would cut the fade
        // short.
        _fade = canvasGroup.TweenAlpha(0f, 0.15f).OnComplete(() =>
        {
            canvasGroup.BlocksRaycasts = false;
            SceneObject.SetActive(false);
        });
    }
}
