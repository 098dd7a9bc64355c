namespace MergeArena.Game;

/// <summary>Runs to its target and strikes it; a foe that walks into its reach is struck at once.</summary>
public sealed class MeleeUnit : Component, ITriggerEnterHandler, IPooledUnitPart
{
    private const float DestinationInterval = 0.25f;
    private const float StrikeDistance = 1f;

    private Action? _onBattleStart;
    private Action? _onTargetChanged;

    public bool IsAttacking;
    public UnitController controller = null!;

    /// <summary>Earliest game time of the next destination update.</summary>
    public float timer;

    protected override void Awake()
    {
        controller = GetComponent<UnitController>()!;
        _onBattleStart = OnBattleStarted;
        _onTargetChanged = OnTargetChanged;
        GMgr.OnBattleStart += _onBattleStart;
        controller.OnTargetChanged += _onTargetChanged;
    }

    protected override void OnDestroy()
    {
        GMgr.OnBattleStart -= _onBattleStart;
        controller.OnTargetChanged -= _onTargetChanged;
    }

    void IPooledUnitPart.OnParked()
    {
        GMgr.OnBattleStart -= _onBattleStart;
        IsAttacking = false;
        timer = 0f;
    }

    void IPooledUnitPart.OnReused() => GMgr.OnBattleStart += _onBattleStart;

    public void StartAttacking()
    {
        IsAttacking = true;
        controller.StopAgent();
        controller.CrossFade("Attack");
    }

    /// <summary>A foe came within reach: struck at once, unless this unit is busy with another.</summary>
    public void OnTriggerEnter(Collider other) => OnReachEntered(other.GetComponent<UnitController>());

    private void OnReachEntered(UnitController? other)
    {
        if (!GMgr.FightInProgress || controller.IsDead || IsAttacking) return;
        if (!other.IsAlive() || other.IsDead || other.PlayerSide == controller.PlayerSide) return;
        controller.ChangeTarget(other);
        StartAttacking();
    }

    protected override void Update()
    {
        if (!GMgr.FightInProgress || controller.IsDead || controller.Target is null || IsAttacking || Time.GameTime < timer) return;
        timer = Time.GameTime + DestinationInterval;
        controller.SetDestination(controller.Target.Transform.Position);
    }

    private void OnBattleStarted()
    {
        // A foe already within reach when the target was chosen is being struck: no run to it.
        if (!IsAttacking)
        {
            controller.CrossFade("Run");
            if (controller.Target is not null) controller.SetDestination(controller.Target.Transform.Position);
        }

        controller.SetAnimatorFloat("AttackOffset", Rng.Range(0f, 0.25f));
    }

    private void OnTargetChanged()
    {
        IsAttacking = false;
        if (controller.IsDead || controller.Target is null) return;
        if (System.Numerics.Vector3.Distance(Transform.Position, controller.Target.Transform.Position) < StrikeDistance)
        {
            StartAttacking();
            return;
        }

        controller.ResumeAgent();
        controller.CrossFade("Run");
    }
}
