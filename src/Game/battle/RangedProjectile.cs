using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// An arrow: flies to the aimed point in 0.25 s and hits whatever its shooter targets on arrival.
/// Arrows come from the game pool and go back to it, so a long battle makes none.
/// </summary>
public sealed class RangedProjectile : PoolableObject
{
    private const float FlightTime = 0.25f;
    private RangedUnit? _owner;
    private Action? _arrive;

    /// <summary>The aimed point.</summary>
    public Vector3 target;

    public bool active;

    public void Initialize(RangedUnit owner, Vector3 targetPosition)
    {
        _owner = owner;
        target = targetPosition;
        Transform.TweenMove(new Vector3(target.X, Transform.Position.Y, target.Z), FlightTime).SetEase(Ease.Linear).OnComplete(_arrive!);
        active = true;
    }

    protected override void Awake() => _arrive = Arrive;

    protected override void Update()
    {
        if (!active) return;
        var away = Transform.Position - target;
        if (away.LengthSquared() > 0f) Transform.Rotation = MathX.LookRotation(away);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        active = false;
        _owner = null;
    }

    // The shooter may have died meanwhile; its data still counts for the hit.
    private void Arrive()
    {
        if (_owner is not null) _owner.OnHittingTarget();
        var pool = GamePool.Instance;
        if (!pool.IsAlive() || !pool.Despawn(SceneObject)) SceneObject.Destroy();
    }
}
