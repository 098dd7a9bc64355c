using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// One bomb of the FIRE power: a fireball falls for 0.7 s, bursts and hurts every enemy within its
/// radius, and the effect goes back to the pool 3 s after it was dropped.
/// </summary>
public sealed class BoosterParticlesFireBomb : PoolableObject
{
    /// <summary>
    /// Bombs are aimed this far above the ground; the effect's fireball and burst hang as far below
    /// its root, so they fall onto the ground and burst there.
    /// </summary>
    public const float DropHeight = 8f;

    private const float FallHeight = 5f;
    private const float FallTime = 0.7f;
    private const float LifeTime = 3f;
    private const int MaxColliders = 20;

    private Action? _explode;
    private Action? _giveBack;

    /// <summary>The falling fireball.</summary>
    public ParticleSystem? bullet;

    /// <summary>The burst; where it stands is the explosion's centre.</summary>
    public ParticleSystem? bomb;

    public Sequence seq;

    /// <summary>The layers the explosion searches.</summary>
    public int pawnLayerMask = Layers.GetMask("Unit");

    public readonly Collider[] pawnColliders = new Collider[MaxColliders];

    /// <summary>Drops the bomb onto <paramref name="targetDropPos"/> from above.</summary>
    public void Initialize(Vector3 targetDropPos)
    {
        Transform.Position = targetDropPos + new Vector3(0f, FallHeight, 0f);
        bullet?.Play(withChildren: true);
        seq.Kill();
        _explode ??= Burst;
        _giveBack ??= GiveBack;
        seq = Tweens.Sequence()
            .Insert(0f, Transform.TweenMove(targetDropPos, FallTime).SetEase(Ease.InSine))
            .InsertCallback(FallTime, _explode)
            .InsertCallback(LifeTime, _giveBack)
            .SetTarget(this);
    }

    /// <summary>
    /// Every living enemy whose body is within the radius loses a share of its most health; the
    /// player's units are never hurt, and nothing is hurt outside a fight.
    /// </summary>
    public void Explode()
    {
        if (!GMgr.FightInProgress) return;
        var centre = bomb is null ? Transform.Position : bomb.Transform.Position;
        var count = Physics.OverlapSphereNonAlloc(centre, BoosterBalance.BombRadius, pawnColliders, pawnLayerMask);
        for (var i = 0; i < count; i++)
        {
            var unit = pawnColliders[i].GetComponent<UnitController>();
            if (unit is null || unit.PlayerSide || unit.IsDead) continue;
            unit.OnBlast(BombDamage(unit));
        }
    }

    /// <summary>What one bomb takes from <paramref name="unit"/>.</summary>
    public static float BombDamage(UnitController unit)
    {
        var share = BoosterBalance.BombHealthShare;
        if (unit.GetComponent<Boss>() is not null) share *= BoosterBalance.BombBossFactor;
        return share * unit.Health.MaxHP;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        seq.Kill();
    }

    protected override void OnDestroy() => seq.Kill();

    private void Burst()
    {
        bullet?.Stop(withChildren: true);
        bomb?.Play(withChildren: true);
        Explode();
        AudioManager.PlayFx(FxType.BOMB_EXPLOSION);
    }

    private void GiveBack()
    {
        var pool = GamePool.Instance;
        if (pool.IsAlive()) pool.Despawn(SceneObject);
    }
}
