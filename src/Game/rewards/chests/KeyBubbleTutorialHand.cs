using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The hand beside the first key bubble ever: it taps up at the bubble every 1.8 s, with a burst at
/// each tap, until the bubble is tapped (the screen hides it then).
/// </summary>
public sealed class KeyBubbleTutorialHand : Component
{
    public const float LIFT = 100f;
    public const float CYCLE = 1.8f;
    public const float START_DELAY = 0.5f;

    /// <summary>The burst of each tap.</summary>
    public TapBurst? ps;

    private Sequence seq;

    protected override void Start()
    {
        var rect = this.RectTransform();
        var rest = rect.AnchoredPosition;
        seq = Tweens.Sequence().SetTarget(Transform);
        seq.InsertCallback(0f, ClearBurst);
        seq.Insert(0f, rect.TweenAnchorPos(rest + new Vector2(0f, LIFT), 0.7f).SetEase(Ease.InSine));
        seq.Insert(0.7f, rect.TweenAnchorPos(rest, 0.6f).SetEase(Ease.OutSine));
        seq.InsertCallback(0.7f, EmitBurst);
        seq.InsertCallback(CYCLE, static () => { });
        seq.SetLoops(-1).SetDelay(START_DELAY);
    }

    protected override void OnDestroy() => seq.Kill();

    private void ClearBurst()
    {
        if (ps.IsAlive()) ps.Clear();
    }

    private void EmitBurst()
    {
        if (ps.IsAlive()) ps.Emit();
    }
}
