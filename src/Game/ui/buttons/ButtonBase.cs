using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The press feedback of a control: while held it shrinks and sinks onto its darker bottom edge, and
/// on release it springs back, click or not.
/// </summary>
public sealed class ButtonBase : Component
{
    /// <summary>How much of its bottom edge a held button still shows.</summary>
    public const float HeldEdge = 0.3f;

    private Image? _sunkFace;
    private System.Numerics.Vector2 _restingEdge;

    public ButtonBaseEventTrigger eventTrigger = null!;
    public bool scaleOnClick = true;
    public Image? imageToGrey;
    public SceneObject? gobToScale;
    public Vector3 minScale = new(0.9f, 0.9f, 0.9f);
    public Vector3 maxScale = Vector3.One;

    public bool IsDown { get; private set; }

    public bool SoundDisabled
    {
        get => eventTrigger.SoundDisabled;
        set => eventTrigger.SoundDisabled = value;
    }

    public bool ButtonEnabled
    {
        get => eventTrigger.ButtonEnabled;
        set => eventTrigger.ButtonEnabled = value;
    }

    /// <summary>White when <paramref name="toggle"/>, mid grey when not.</summary>
    public void ToggleGrey(bool toggle)
    {
        if (imageToGrey.IsAlive()) imageToGrey.Color = toggle ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    public void PointerDown()
    {
        if (UiInput.Locked || !eventTrigger.ButtonEnabled) return;
        IsDown = true;
        eventTrigger.EventCanceled = false;
        if (!Scales(out var gob)) return;
        Tweens.Kill(gob.Transform, complete: true);
        TweenXY(gob.Transform, 0.9f);
        Sink(gob);
    }

    public void PointerUp()
    {
        IsDown = false;
        Rise();
        if (UiInput.Locked) return;
        if (!Scales(out var gob)) return;
        Tweens.Kill(gob.Transform, complete: true);
        TweenXY(gob.Transform, 1f);
    }

    public void PointerUpCancelled()
    {
        IsDown = false;
        Rise();
        if (!eventTrigger.ButtonEnabled || !Scales(out var gob)) return;
        Tweens.Kill(gob.Transform, complete: true);
        gob.Transform.LocalScale = Vector3.One;
        TweenXY(gob.Transform, 1f);
    }

    /// <summary>A press from a key: the control dips and springs back, and its action runs as a tap's would; false when refused.</summary>
    public bool PressFromKey()
    {
        if (UiInput.Locked || !ButtonEnabled) return false;
        PointerDown();
        if (eventTrigger.Click()) return true;
        PointerUp();
        return false;
    }

    protected override void Awake()
    {
        eventTrigger = GetComponent<ButtonBaseEventTrigger>() ?? SceneObject.AddComponent<ButtonBaseEventTrigger>();
        eventTrigger.pointerUpCanceled += PointerUpCancelled;
        eventTrigger.AddPointerDown(PointerDown);
        eventTrigger.AddClick(PointerUp);
    }

    protected override void Update()
    {
        // Springs back even when the finger lifts elsewhere or the click was refused.
        if (IsDown && UiInput.PointerReleasedThisFrame()) PointerUp();
    }

    /// <summary>The face drops onto its edge: the darker strip under it all but disappears.</summary>
    private void Sink(SceneObject gob)
    {
        if (_sunkFace is not null || gob.GetComponent<Image>() is not { } face) return;
        _sunkFace = face;
        _restingEdge = face.ShadowOffset;
        face.ShadowOffset = _restingEdge * HeldEdge;
    }

    private void Rise()
    {
        if (_sunkFace is null) return;
        if (_sunkFace.IsAlive()) _sunkFace.ShadowOffset = _restingEdge;
        _sunkFace = null;
    }

    private bool Scales(out SceneObject gob)
    {
        gob = gobToScale!;
        return scaleOnClick && gobToScale.IsAlive();
    }

    private static void TweenXY(Transform transform, float scale)
    {
        transform.TweenScaleX(scale, 0.1f).SetEase(Ease.OutSine);
        transform.TweenScaleY(scale, 0.1f).SetEase(Ease.OutSine);
    }
}
