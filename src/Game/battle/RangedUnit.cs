/*
 * Turns a unit's target into arrow hits. A battle start, a new target or a foe entering reach
 * starts the attack animation, whose launch event sends an arrow towards where the target stands
 * at that moment. When the arrow arrives it calls back here, and the unit's target at that time
 * takes the damage. Parking in the unit pool drops the battle-start handler and reuse takes it up
 * again.
 */
namespace MergeArena.Game;

/// <summary>Stands where the battle found it and shoots arrows at its target.</summary>
public sealed class RangedUnit : Component, ITriggerEnterHandler, IAnimationEventReceiver, IPooledUnitPart
{
    private const float DestinationInterval = 0.25f;
    /// <summary>
    /// Static, so all ranged units share one throttle: a volley landing within 0.1 s makes one
    /// sound.
    /// </summary>
    private static readonly ImpactSound Sound = new(FxType.RANGEDATTACK0, FxType.RANGEDATTACK1, 0.6f);

    private Action? _onBattleStart;
    private Action? _onTargetChanged;
    private Action? _onHittingTarget;

    public Template? ProjectileTemplate;

    /// <summary>Where arrows start (the bow).</summary>
    public Transform? ProjectileSpawn;

    public UnitController controller = null!;

    /// <summary>Earliest game time of the next destination update.</summary>
    public float timer;

    /// <summary>
    /// The throttle outlives the units: if game time started over, a late value left here would
    /// mute hits until the clock passed it.
    /// </summary>
    static RangedUnit() => StaticState.Register(() => Sound.hitSoundThrottle = 0f);

    protected override void Awake()
    {
        controller = GetComponent<UnitController>()!;
        _onBattleStart = OnBattleStarted;
        _onTargetChanged = OnTargetChanged;
        _onHittingTarget = OnHittingTarget;
        GMgr.OnBattleStart += _onBattleStart;
        controller.OnTargetChanged += _onTargetChanged;
        controller.OnHittingTarget += _onHittingTarget;
    }

    protected override void OnDestroy()
    {
        GMgr.OnBattleStart -= _onBattleStart;
        controller.OnTargetChanged -= _onTargetChanged;
        controller.OnHittingTarget -= _onHittingTarget;
    }

    void IPooledUnitPart.OnParked()
    {
        // The controller's events stay subscribed, so OnReused must add back only this one.
        // OnDestroy may remove it again, which does nothing.
        GMgr.OnBattleStart -= _onBattleStart;
        timer = 0f;
    }

    void IPooledUnitPart.OnReused() => GMgr.OnBattleStart += _onBattleStart;

    public void StartAttacking()
    {
        controller.StopAgent();
        controller.CrossFade("Attack");
    }

    public void OnAnimationEvent(string name)
    {
        if (name == UnitAnimations.ProjectileLaunch) SpawnProjectileAnim();
    }

    /// <summary>The attack animation lets an arrow go.</summary>
    public void SpawnProjectileAnim()
    {
        if (controller.IsDead || controller.Target is null || ProjectileTemplate is null) return;
        var from = ProjectileSpawn is null ? Transform.Position : ProjectileSpawn.Position;
        var pool = GamePool.Instance;
        // Without a living pool, or when it hands out nothing, a new arrow is built from the
        // template.
        var arrow = pool.IsAlive() ? pool.Spawn(ProjectileTemplate.Name, from, System.Numerics.Vector3.Zero) : null;
        arrow ??= Templates.Instantiate(ProjectileTemplate, from, System.Numerics.Quaternion.Identity);
        arrow.GetComponent<RangedProjectile>()?.Initialize(this, controller.Target.Transform.Position);
    }

    /// <summary>An arrow arrived: the blow lands on whatever this unit targets now.</summary>
    public void OnHittingTarget()
    {
        // No target on arrival means neither sound nor damage. The shooter's own death is not
        // checked, so its arrows in flight still hit.
        if (controller.Target is null) return;
        PlaySound();
        controller.Target.OnBeingHit(controller, controller.Damage, 1f);
    }

    public void PlaySound() => Sound.Play();

    /// <summary>Every living foe that comes within reach during a fight becomes the target.</summary>
    public void OnTriggerEnter(Collider other) => OnReachEntered(other.GetComponent<UnitController>());

    private void OnReachEntered(UnitController? other)
    {
        if (!GMgr.FightInProgress || controller.IsDead) return;
        if (!other.IsAlive() || other.IsDead || other.PlayerSide == controller.PlayerSide) return;
        // A unit already shooting switches too: the latest foe to enter replaces the current
        // target.
        controller.ChangeTarget(other);
        StartAttacking();
    }

    protected override void Update()
    {
        if (!GMgr.FightInProgress || controller.IsDead || controller.Target is null || Time.GameTime < timer) return;
        // An update at game time 10 puts the next at 10.25 or later, at most about four a second.
        timer = Time.GameTime + DestinationInterval;
        controller.SetDestination(controller.Target.Transform.Position);
    }

    private void OnBattleStarted()
    {
        controller.CrossFade("Attack");
        if (controller.Target is not null) controller.SetDestination(controller.Target.Transform.Position);
        controller.SetAnimatorFloat("AttackOffset", Rng.Range(0f, 0.25f));
    }

    private void OnTargetChanged()
    {
        if (!controller.IsDead && controller.Target is not null) StartAttacking();
    }
}
