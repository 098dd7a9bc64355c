using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The directional burst where a blow or an arrow lands: it sprays on through the target, away from
/// where the hit came from, in the enemy's own colour or, on a player unit, in the template's. It
/// gives itself back to the game pool 2 s after it was taken.
/// </summary>
public sealed class HitEffectPool : PoolableObject
{
    private const float LifeTime = 2f;
    private const float Height = 0.5f;

    private Color _hitEffectColor;
    private Color _childColor;

    /// <summary>Life left, in seconds.</summary>
    public float timeRemaining;

    /// <summary>The burst itself, on this object.</summary>
    public ParticleSystem HitEffect = null!;

    /// <summary>The flash at its heart.</summary>
    public ParticleSystem childParticle = null!;

    protected override void Awake()
    {
        HitEffect = GetComponent<ParticleSystem>()!;
        _hitEffectColor = HitEffect.StartColor;
        _childColor = childParticle.StartColor;
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        timeRemaining = LifeTime;
    }

    // A copy is reused for either side: an enemy's tint must not stay for the next player unit.
    public override void OnDespawned()
    {
        base.OnDespawned();
        HitEffect.StartColor = _hitEffectColor;
        childParticle.StartColor = _childColor;
    }

    /// <summary>Plays the burst on <paramref name="target"/>, pointing along the hit from <paramref name="origin"/>.</summary>
    public void Launch(UnitController target, Vector3 origin)
    {
        if (!target.PlayerSide)
        {
            HitEffect.StartColor = target.OriginalColor;
            childParticle.StartColor = target.OriginalColor;
        }

        var at = target.Transform.Position;
        HitEffect.Transform.Position = at + Vector3.UnitY * Height;
        var along = at - origin;
        along.Y = 0f;
        HitEffect.Transform.Rotation = along.LengthSquared() > 0f ? MathX.LookRotation(along) : Quaternion.Identity;
        HitEffect.Play(withChildren: true);
    }

    protected override void Update()
    {
        timeRemaining -= Time.DeltaTime;
        if (timeRemaining <= 0f && GamePool.Instance.IsAlive()) GamePool.Instance.Despawn(SceneObject);
    }
}
