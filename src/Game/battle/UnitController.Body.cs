using System.Numerics;

namespace MergeArena.Game;

/// <summary>The unit's body: animator, agent, renderers and the little animations around hits and spawns.</summary>
public sealed partial class UnitController
{
    private const float CrossFadeTime = 0.1f;
    private Sequence _flashSequence;
    private Sequence _spawnAnimSequence;
    private Action? _flashToWhite;
    private Action? _flashBack;

    /// <summary>The first renderer's own colour, restored after a flash.</summary>
    public Color OriginalColor;

    /// <summary>Drops the unit in from above; started by the board when the unit appears in a slot.</summary>
    public IEnumerator<Wait> PlaySpawnAnimation(float delay)
    {
        var restingHeight = Transform.Position.Y;
        ShowRenderers(false);
        yield return Wait.NextFrame;
        Transform.Position += Vector3.UnitY * 5f;
        yield return Wait.Seconds(delay);
        ShowRenderers(true);
        _spawnAnimSequence.Kill();
        _spawnAnimSequence = Tweens.Sequence()
            .Append(Transform.TweenMoveY(restingHeight, 0.4f).SetEase(Ease.InCubic))
            .Append(Transform.TweenScale(new Vector3(InitialScale.X, 0.25f, InitialScale.Z), 0.12f))
            .Append(Transform.TweenScale(InitialScale, 0.12f).SetEase(Ease.Linear))
            .SetTarget(this);
    }

    internal void StopAgent() { }

    internal void ResumeAgent() { }

    internal void SetDestination(Vector3 destination) { }

    internal void CrossFade(string state) { }

    internal void SetAnimatorFloat(string name, float value) { }

    private void AwakeBody() { }

    private void DestroyBody() => _flashSequence.Kill(complete: true);

    private void RememberColor() { }

    private void ShowRenderers(bool show) { }

    private void ReactToHit()
    {
        Flash();
        if (SizeTransform is null) return;
        Tweens.Complete(SizeTransform);
        Tweens.Kill(SizeTransform);
        SizeTransform.TweenPunchScale(new Vector3(0.01f), 0.15f, 10f, 1f);
    }

    private void Flash()
    {
        _flashToWhite ??= () => SetFlashColor(Color.White);
        _flashBack ??= () => SetFlashColor(OriginalColor);
        _flashSequence.Kill();
        _flashSequence = Tweens.Sequence()
            .AppendCallback(_flashToWhite)
            .AppendInterval(0.15f)
            .AppendCallback(_flashBack)
            .SetTarget(this);
    }

    private void SetFlashColor(Color color) { }

    private void PlayDeath()
    {
        StopAgent();
        CrossFade("Death");
    }

    private void PrepareBodyForBattle()
    {
        _spawnAnimSequence.Kill(complete: true);
    }

    private void ShrinkForBattle() => Transform.TweenScale(0.5f, 0.1f).SetEase(Ease.OutBack);

    private void Celebrate()
    {
        StopAgent();
        CrossFade("Victory");
    }
}
