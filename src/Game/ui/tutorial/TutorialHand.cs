using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The pointing hand of the first-time tutorial: travels from one screen point to another in an
/// endless 1.8 s loop, optionally tapping (a burst on arrival) and coming back.
/// </summary>
public sealed class TutorialHand : Component
{
    /// <summary>The tap burst played when the hand arrives.</summary>
    public TapBurst? ps;

    private Sequence seq;

    /// <summary>The running loop, for tests.</summary>
    internal Sequence Loop => seq;

    public void Initialize(Vector3 from, Vector3 to, bool emitPS, bool comeBack)
    {
        seq.Kill();
        if (ps.IsAlive()) ps.Clear();
        Transform.Position = from;
        seq = Tweens.Sequence().SetTarget(Transform);
        seq.Insert(0f, Transform.TweenMove(to, 0.7f).SetEase(Ease.InSine));
        if (comeBack) seq.Insert(0.7f, Transform.TweenMove(from, 0.6f).SetEase(Ease.OutSine));
        if (emitPS) seq.InsertCallback(0.7f, EmitBurst);
        seq.InsertCallback(1.8f, static () => { });
        seq.SetLoops(-1).SetDelay(0.5f);
    }

    protected override void OnDestroy() => seq.Kill();

    private void EmitBurst()
    {
        if (ps.IsAlive()) ps.Emit();
    }
}
