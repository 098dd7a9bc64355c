namespace MergeArena.Game;

/// <summary>
/// What the boosters and the spin wheel's powers do to one unit in a battle, and how it shows:
/// more health (a green ring and rising sparkles), quicker or harder blows (an orange ring and a
/// burst of sparks), a freeze (an icy tint, drifting frost, slow steps and slow blows). Every battle
/// starts from none (<see cref="Clear"/>).
/// </summary>
public sealed class UnitBoosts : Component, IPooledUnitPart
{
    private const string AttackSpeedParameter = "AttackSpeed";

    /// <summary>The ring under a unit whose health a booster or power raised.</summary>
    public SceneObject? healthRing;

    /// <summary>The ring under a unit whose blows come quicker or harder.</summary>
    public SceneObject? attackRing;

    private UnitController _unit = null!;
    private NavMeshAgent? _agent;
    private float _agentSpeed;
    private float _healthBeforeBoosts = -1f;
    private bool _boosterHealth;
    private bool _powerHealth;
    private UnitFollowParticles? _healthParticles;
    private UnitFollowParticles? _frost;

    public bool Frenzied { get; private set; }

    public bool Frozen { get; private set; }

    protected override void Awake()
    {
        _unit = GetComponent<UnitController>()!;
        _agent = GetComponent<NavMeshAgent>();
        _agentSpeed = _agent is null ? 0f : _agent.Speed;
    }

    protected override void OnDestroy()
    {
        // The effects see the unit gone and go back to the pool by themselves.
        _healthParticles = null;
        _frost = null;
    }

    void IPooledUnitPart.OnParked() => Clear();

    /// <summary>No booster or power on the unit, as every battle starts; health a booster added stays with the hit points.</summary>
    public void Clear()
    {
        _healthBeforeBoosts = -1f;
        _boosterHealth = false;
        _powerHealth = false;
        _unit.DamageFactor = 1f;
        SetFrenzy(false);
        SetFrozen(false);
        SetActive(healthRing, false);
        SetActive(attackRing, false);
        _healthParticles?.Release();
        _healthParticles = null;
    }

    /// <summary>The extra-health booster: more health, once a battle.</summary>
    public void AddBoosterHealth()
    {
        if (_boosterHealth) return;
        _boosterHealth = true;
        Grow(BoosterBalance.BoosterHealthShare);
    }

    /// <summary>The HEALTH power: more health the first time in a battle; granted again, the unit heals to full.</summary>
    public void AddPowerHealth()
    {
        if (_powerHealth)
        {
            _unit.Health.ResetHP();
            return;
        }

        _powerHealth = true;
        Grow(BoosterBalance.PowerHealthShare);
    }

    /// <summary>The attack booster: harder blows for the rest of the battle.</summary>
    public void BoostDamage()
    {
        _unit.DamageFactor = BoosterBalance.BoosterDamageFactor;
        ShowAttack();
    }

    /// <summary>The ATTACK_SPEED power starts or ends.</summary>
    public void SetFrenzy(bool on)
    {
        if (Frenzied == on) return;
        Frenzied = on;
        if (on) ShowAttack();
        else SetActive(attackRing, _unit.DamageFactor != 1f);
        ApplyPace();
    }

    /// <summary>The FREEZE power starts or ends.</summary>
    public void SetFrozen(bool on)
    {
        if (Frozen == on) return;
        Frozen = on;
        _unit.SetTint(on ? GameColors.FrostTint : null);
        if (on) _frost ??= UnitFollowParticles.Spawn(EffectTemplates.BoosterFrost, _unit);
        else
        {
            _frost?.Release();
            _frost = null;
        }

        ApplyPace();
    }

    private void Grow(float share)
    {
        var health = _unit.Health;
        if (_healthBeforeBoosts < 0f) _healthBeforeBoosts = health.MaxHP;
        health.Raise(share * _healthBeforeBoosts);
        SetActive(healthRing, true);
        _healthParticles ??= UnitFollowParticles.Spawn(EffectTemplates.BoosterHealth, _unit);
    }

    private void ShowAttack()
    {
        SetActive(attackRing, true);
        var pool = GamePool.Instance;
        if (pool.IsAlive()) pool.Spawn(EffectTemplates.BoosterMeele, Transform.Position, System.Numerics.Vector3.Zero);
    }

    /// <summary>How fast the unit attacks and walks under the timed powers.</summary>
    private void ApplyPace()
    {
        var rate = (Frenzied ? BoosterBalance.FrenzyRateFactor : 1f) * (Frozen ? BoosterBalance.FreezePaceFactor : 1f);
        _unit.SetAnimatorFloat(AttackSpeedParameter, _unit.AttackSpeed * rate);
        if (_agent.IsAlive()) _agent.Speed = _agentSpeed * (Frozen ? BoosterBalance.FreezePaceFactor : 1f);
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive() && node.ActiveSelf != active) node.SetActive(active);
    }
}
