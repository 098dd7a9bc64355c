namespace MergeArena.Game;

/// <summary>
/// A full-screen layer that lights up and fades: at once (<see cref="ShowImmediately"/>) or over
/// 0.3 s (<see cref="Show"/>), then away over 0.15 s (<see cref="Hide"/>). Clear and letting every
/// touch through until shown.
/// </summary>
public sealed class UIFlash : Component
{
    public const float SHOW_TIME = 0.3f;
    public const float HIDE_TIME = 0.15f;

    public CanvasGroup canvasGroup = null!;

    private Tween _fade;
    private Action? _interactable;
    private Action? _letThrough;
    private Action? _hide;

    protected override void Awake()
    {
        _interactable = () => canvasGroup.Interactable = true;
        _hide = Hide;
        _letThrough = () => canvasGroup.BlocksRaycasts = false;
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }

    public void ShowImmediately()
    {
        _fade.Kill();
        canvasGroup.BlocksRaycasts = true;
        canvasGroup.Alpha = 1f;
        canvasGroup.Interactable = true;
    }

    public void Show()
    {
        Transform.SetAsLastSibling();
        _fade.Kill();
        canvasGroup.BlocksRaycasts = true;
        _fade = canvasGroup.TweenAlpha(1f, SHOW_TIME).OnComplete(_interactable!);
    }

    public void Hide()
    {
        _fade.Kill();
        canvasGroup.Interactable = false;
        _fade = canvasGroup.TweenAlpha(0f, HIDE_TIME).OnComplete(_letThrough!);
    }

    /// <summary>A short flash: lit at once, gone in <see cref="HIDE_TIME"/>.</summary>
    public void Flash()
    {
        ShowImmediately();
        Hide();
    }

    /// <summary>A slower flash that swells over <see cref="SHOW_TIME"/> before it goes.</summary>
    public void Swell()
    {
        Show();
        // In place of turning interactable: it is on its way out.
        _fade.OnComplete(_hide!);
    }

    protected override void OnDestroy() => _fade.Kill();
}
