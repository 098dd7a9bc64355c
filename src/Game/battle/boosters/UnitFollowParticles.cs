using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// A pooled effect that rides on a unit, a little above its feet, while the unit lives and keeps
/// it; once the unit is gone or lets it go, it stops emitting and goes back to the pool 2 s later,
/// so the last particles play out.
/// </summary>
public sealed class UnitFollowParticles : PoolableObject
{
    private const float Height = 0.1f;
    private const float ReturnDelay = 2f;

    private UnitController? _target;
    private float _returnTime = -1f;

    public ParticleSystem? particles;

    /// <summary>Takes <paramref name="name"/> from the game pool and puts it on <paramref name="target"/>; null when the pool has none.</summary>
    public static UnitFollowParticles? Spawn(string name, UnitController target)
    {
        var pool = GamePool.Instance;
        var copy = pool.IsAlive() ? pool.Spawn(name) : null;
        if (copy is null || !copy.TryGetComponent(out UnitFollowParticles follower)) return null;
        follower.Follow(target);
        return follower;
    }

    public void Follow(UnitController target)
    {
        _target = target;
        _returnTime = -1f;
        Place();
        particles?.Play();
    }

    /// <summary>The unit lets the effect go: it winds down as if the unit were gone.</summary>
    public void Release() => _target = null;

    public override void OnDespawned()
    {
        base.OnDespawned();
        _target = null;
        _returnTime = -1f;
    }

    protected override void LateUpdate()
    {
        if (_returnTime >= 0f)
        {
            if (Time.GameTime >= _returnTime && GamePool.Instance.IsAlive()) GamePool.Instance.Despawn(SceneObject);
            return;
        }

        if (_target.IsAlive() && !_target.IsDead)
        {
            Place();
            return;
        }

        _target = null;
        particles?.Stop();
        _returnTime = Time.GameTime + ReturnDelay;
    }

    private void Place()
    {
        if (_target is not null) Transform.Position = _target.Transform.Position + Vector3.UnitY * Height;
    }
}
