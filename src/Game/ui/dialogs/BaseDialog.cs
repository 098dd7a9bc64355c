using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The base of every pop-up: a full-screen panel made from a template, shown once by the dialog
/// manager with an in-animation over the dimmed background, then hidden and destroyed. While it
/// animates in it swallows touches but its buttons do not answer yet.
/// </summary>
public abstract class BaseDialog : Component
{
    protected CanvasGroup canvasGroup = null!;
    protected RectTransform thisRectTransform = null!;
    protected Sequence inSequence;
    protected Sequence outSequence;
    protected Vector3 showingPosition;
    protected Vector3 hidingPosition;
    protected bool backButtonHideAvailable;

    /// <summary>From the start of the show until the out-animation has ended.</summary>
    public bool IsActive { get; private set; }

    internal Sequence InSequence => inSequence;

    internal Sequence OutSequence => outSequence;

    public abstract DialogAnimationType GetAnimationType();

    public virtual float AnimationInTime() => 0.6f;

    public virtual float AnimationOutTime() => 0.6f;

    public virtual Ease AnimationInEaseType() => Ease.OutExpo;

    public virtual Ease AnimationOutEaseType() => Ease.InExpo;

    public virtual bool ShouldShowBackgrund() => true;

    public virtual bool HidesOnBackClicked() => false;

    /// <summary>What a keyboard's Escape presses: the dialog's close or no-thanks button. A dialog without one ignores Escape.</summary>
    protected internal virtual ButtonBase? EscapeButton => null;

    public void RequestShow() => DialogMgr.Instance?.DialogShowRequested(this);

    /// <summary>Starts the out-animation; <paramref name="immediate"/> finishes it (and closes the dialog) before returning.</summary>
    public void Hide(bool immediate)
    {
        backButtonHideAvailable = false;
        OnHide();
        // Cut the in-animation short: its callbacks not reached yet (InAnimationEnded among them) are skipped.
        inSequence.Kill(complete: true);
        if (!outSequence.IsActive)
        {
            // Its out-animation was killed from outside: it goes at once rather than hang on the screen.
            OutAnimationStarted();
            OutAnimationEnded();
            return;
        }

        outSequence.Restart();
        if (immediate) outSequence.Complete(withCallbacks: true);
    }

    /// <summary>Called by the dialog manager only.</summary>
    internal void DialogMgrShow()
    {
        OnShow();
        Transform.LocalPosition = hidingPosition;
        Transform.SetAsLastSibling();
        inSequence.Restart();
        IsActive = true;
    }

    public void ShowImmediatelyIfShowing()
    {
        if (IsActive && inSequence.IsPlaying) inSequence.Complete(withCallbacks: true);
    }

    public void OnDialogBackgroundClicked()
    {
        if (backButtonHideAvailable && HidesOnBackClicked()) Hide(false);
    }

    /// <summary>Escape on a keyboard: presses the escape button once the dialog is shown and the button could take a tap; false otherwise.</summary>
    internal bool PressEscapeButton() => ReadyEscapeButton() is { } button && button.PressFromKey();

    /// <summary>The escape button once the dialog is shown and the button could take a tap; none before, or for a dialog without one.</summary>
    internal ButtonBase? ReadyEscapeButton()
    {
        var button = EscapeButton;
        if (!backButtonHideAvailable || !button.IsAlive() || !button.SceneObject.ActiveInHierarchy || !TakesTaps(button.Transform)) return null;
        return button;
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected internal virtual void OnBeforeActivation() { }

    protected virtual void OnAwake() { }

    protected virtual void InAnimationStarted()
    {
        if (GetAnimationType() != DialogAnimationType.FADE)
        {
            Transform.LocalPosition = hidingPosition;
            canvasGroup.Alpha = 1f;
        }
        else
        {
            canvasGroup.Alpha = 0f;
        }

        canvasGroup.BlocksRaycasts = true;
        canvasGroup.Interactable = false;
    }

    protected virtual void InAnimationEnded()
    {
        canvasGroup.Interactable = true;
        backButtonHideAvailable = true;
    }

    protected virtual void OutAnimationStarted()
    {
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }

    protected virtual void OutAnimationEnded()
    {
        canvasGroup.BlocksRaycasts = false;
        DialogMgr.Instance?.OnDialogClosed(this);
        IsActive = false;
    }

    protected override void Awake()
    {
        thisRectTransform = this.RectTransform();
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Alpha = GetAnimationType() == DialogAnimationType.FADE ? 0f : 1f;
        inSequence = Tweens.Sequence().Pause().SetAutoKill(false);
        outSequence = Tweens.Sequence().Pause().SetAutoKill(false);
        BuildAnimations(AnimationInTime(), AnimationOutTime());
        showingPosition.Z = 0;
        hidingPosition.Z = 0;
        OnAwake();
    }

    protected override void Update()
    {
        if (backButtonHideAvailable && Input.GetKeyDown(Key.Escape) && HidesOnBackClicked()) Hide(false);
    }

    protected override void OnDestroy()
    {
        inSequence.Kill(complete: true);
        outSequence.Kill(complete: true);
    }

    private void BuildAnimations(float inTime, float outTime)
    {
        var inEase = AnimationInEaseType();
        var outEase = AnimationOutEaseType();
        inSequence.InsertCallback(0f, InAnimationStarted);
        outSequence.InsertCallback(0f, OutAnimationStarted);
        switch (GetAnimationType())
        {
            case DialogAnimationType.MOVE_BOT:
                SetPositions(Point(50, -50), Point(50, 50));
                AddMoves(inTime, inEase, outTime, outEase, hidingPosition);
                break;
            case DialogAnimationType.MOVE_FROM_LEFT:
                SetPositions(Point(-50, 50), Point(50, 50));
                AddMoves(inTime, inEase, outTime, outEase, Point(150, 50));
                break;
            case DialogAnimationType.MOVE_FROM_TOP:
                SetPositions(Point(50, 150), Point(50, 50));
                AddMoves(inTime, inEase, outTime, outEase, Point(50, -50));
                break;
            case DialogAnimationType.INSTANT_AND_SCALE:
                SetPositions(Vector3.Zero, Vector3.Zero);
                var step = inTime * 0.33f;
                inSequence.InsertCallback(0f, () =>
                {
                    Transform.LocalScale = Vector3.One;
                    Transform.LocalPosition = showingPosition;
                    Transform.TweenScale(1.02f, step);
                });
                inSequence.InsertCallback(step, () => Transform.TweenScale(0.99f, step));
                inSequence.InsertCallback(inTime * 0.66f, () => Transform.TweenScale(1f, step));
                outSequence.InsertCallback(0f, () => Transform.TweenScale(1.02f, outTime).SetEase(outEase));
                break;
            default:
                SetPositions(Vector3.Zero, Vector3.Zero);
                inSequence.InsertCallback(0f, () => canvasGroup.TweenAlpha(1f, inTime).SetEase(inEase));
                outSequence.InsertCallback(0f, () => canvasGroup.TweenAlpha(0f, outTime).SetEase(outEase));
                break;
        }

        inSequence.InsertCallback(inTime, InAnimationEnded);
        outSequence.InsertCallback(outTime, OutAnimationEnded);
    }

    private void AddMoves(float inTime, Ease inEase, float outTime, Ease outEase, Vector3 exit)
    {
        inSequence.InsertCallback(0f, () => Transform.TweenLocalMove(showingPosition, inTime).SetEase(inEase));
        outSequence.InsertCallback(0f, () => Transform.TweenLocalMove(exit, outTime).SetEase(outEase));
    }

    private void SetPositions(Vector3 hiding, Vector3 showing)
    {
        hidingPosition = hiding;
        showingPosition = showing;
    }

    private static bool TakesTaps(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group && (!group.Interactable || !group.BlocksRaycasts)) return false;
        return true;
    }

    /// <summary>A point of the canvas given in percent of its size, in the canvas's own space (0 % is the left or bottom edge).</summary>
    private static Vector3 Point(float xPercent, float yPercent)
    {
        var size = DialogMgr.Instance?.CanvasSize ?? new Vector2(1080, 1920);
        return new Vector3(size.X * xPercent / 100f - size.X * 0.5f, size.Y * yPercent / 100f - size.Y * 0.5f, 0);
    }
}
