using System.Numerics;

namespace MergeArena.Game;

/// <summary>The unit's body: animator, agent, renderers and the little animations around hits and spawns.</summary>
public sealed partial class UnitController
{
    private const float CrossFadeTime = 0.1f;

    /// <summary>How far a tint takes each mesh's colour towards the tint's.</summary>
    private const float TintStrength = 0.55f;
    private Sequence _flashSequence;
    private Sequence _spawnAnimSequence;
    private Action? _flashToWhite;
    private Action? _flashBack;
    private Color? _tint;

    /// <summary>The first renderer's own colour, restored after a flash.</summary>
    public Color OriginalColor;

    /// <summary>The unit's meshes; the first one carries the flash.</summary>
    public List<MeshRenderer> Renderers = new();

    public NavMeshAgent? Agent;
    public Animator? Animator;

    /// <summary>Poses the unit's model from its animator; a dying unit hands the model over to fall.</summary>
    public ModelPoser? Poser;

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

    internal void StopAgent()
    {
        if (Agent.IsAlive()) Agent.IsStopped = true;
    }

    internal void ResumeAgent()
    {
        if (Agent.IsAlive()) Agent.IsStopped = false;
    }

    internal void SetDestination(Vector3 destination)
    {
        if (Agent.IsAlive()) Agent.SetDestination(destination);
    }

    internal void CrossFade(string state)
    {
        if (Animator.IsAlive()) Animator.CrossFade(state, CrossFadeTime, 0);
    }

    internal void SetAnimatorFloat(string name, float value)
    {
        if (Animator.IsAlive()) Animator.SetFloat(name, value);
    }

    private void AwakeBody()
    {
        _flashToWhite = () => SetFlashColor(Color.White);
        _flashBack = () => SetFlashColor(RestingColor);
        Animator = GetComponent<Animator>();
        SetAnimatorFloat("AttackSpeed", AttackSpeed);
        Agent = GetComponent<NavMeshAgent>();
        if (Agent is null) return;
        Agent.UpdateRotation = false;
        Agent.Enabled = false;
    }

    /// <summary>Every tween the unit runs stops: the flash, the drop, the punch of a hit and the shrink into battle.</summary>
    private void ParkBody()
    {
        _flashSequence.Kill();
        _spawnAnimSequence.Kill();
        if (SizeTransform is not null) Tweens.Kill(SizeTransform);
        Tweens.Kill(Transform);
        _tint = null;
    }

    /// <summary>The body as a new unit's wakes: animator and agent from their start, the agent off until the battle.</summary>
    private void ReuseBody()
    {
        if (Animator.IsAlive()) Animator.Rewind();
        SetAnimatorFloat("AttackSpeed", AttackSpeed);
        if (!Agent.IsAlive()) return;
        Agent.ResetPath();
        Agent.Enabled = false;
    }

    private void DestroyBody()
    {
        // A fallen unit's model falls on without it, and its last flash ends there.
        if (!(Poser.IsAlive() && Poser.Fallen)) _flashSequence.Kill(complete: true);
        _spawnAnimSequence.Kill();
    }

    /// <summary>Tints every mesh towards <paramref name="tint"/> (a freeze), or takes the tint off with null; a hit flash comes back to it.</summary>
    public void SetTint(Color? tint)
    {
        _tint = tint;
        for (var i = 1; i < Renderers.Count; i++)
        {
            var renderer = Renderers[i];
            if (tint is { } t) renderer.SetColorOverride(Color.Lerp(renderer.Material.Color, t, TintStrength));
            else renderer.ClearColorOverride();
        }

        SetFlashColor(RestingColor);
    }

    /// <summary>The first mesh's colour between flashes.</summary>
    private Color RestingColor => _tint is { } t ? Color.Lerp(OriginalColor, t, TintStrength) : OriginalColor;

    private void RememberColor()
    {
        if (Renderers.Count > 0) OriginalColor = Renderers[0].Material.Color;
    }

    internal void ShowRenderers(bool show)
    {
        foreach (var renderer in Renderers) renderer.Enabled = show;
    }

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
        _flashSequence.Kill();
        _flashSequence = Tweens.Sequence()
            .AppendCallback(_flashToWhite!)
            .AppendInterval(0.15f)
            .AppendCallback(_flashBack!)
            .SetTarget(Renderers.Count > 0 ? Renderers[0] : this);
    }

    private void SetFlashColor(Color color)
    {
        if (Renderers.Count > 0) Renderers[0].SetColorOverride(color);
    }

    private void PlayDeath()
    {
        StopAgent();
        CrossFade("Death");
        if (Poser.IsAlive()) Poser.Fall();
    }

    private void PrepareBodyForBattle()
    {
        _spawnAnimSequence.Kill(complete: true);
        if (Agent.IsAlive()) Agent.Enabled = true;
    }

    private void ShrinkForBattle() => Transform.TweenScale(0.5f, 0.1f).SetEase(Ease.OutBack);

    private void Celebrate()
    {
        StopAgent();
        CrossFade("Victory");
    }
}
