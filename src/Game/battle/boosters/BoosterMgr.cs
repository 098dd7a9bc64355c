namespace MergeArena.Game;

/// <summary>
/// The boosters and powers of the running battle as they reach the units: each grant acts on every
/// living unit of its side, the timed powers wear off by themselves, and everything ends with the
/// battle. Outside a fight nothing reaches a unit.
/// </summary>
public sealed class BoosterMgr : SceneSingleton<BoosterMgr>
{
    private Action<bool>? _onBattleEnd;

    /// <summary>Game time at which the ATTACK_SPEED power wears off; negative while it is not running.</summary>
    public float FrenzyEndTime { get; private set; } = -1f;

    /// <summary>Game time at which the FREEZE power wears off; negative while it is not running.</summary>
    public float FreezeEndTime { get; private set; } = -1f;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        _onBattleEnd = _ => EndTimedPowers();
        GMgr.OnBattleEnd += _onBattleEnd;
    }

    protected override void OnDestroy() => GMgr.OnBattleEnd -= _onBattleEnd;

    /// <summary>
    /// After every unit has started fighting (the boss has taken the army's measure first): the units
    /// start the battle without boosts, then get the extra-health booster while it lasts.
    /// </summary>
    public void OnBattleStarted()
    {
        FrenzyEndTime = -1f;
        FreezeEndTime = -1f;
        foreach (var boosts in Living(playerSide: true)) boosts.Clear();
        foreach (var boosts in Living(playerSide: false)) boosts.Clear();
        if (GMgr.Instance.IsAlive() && GMgr.Instance.BoosterHealthActive) ApplyBoosterHealth();
    }

    public void ApplyBoosterHealth()
    {
        foreach (var boosts in Living(playerSide: true)) boosts.AddBoosterHealth();
    }

    public void ApplyHealthPower()
    {
        foreach (var boosts in Living(playerSide: true)) boosts.AddPowerHealth();
    }

    public void BoostDamage()
    {
        foreach (var boosts in Living(playerSide: true)) boosts.BoostDamage();
    }

    /// <summary>ATTACK_SPEED: the player's units attack faster; granted again, the time starts over.</summary>
    public void StartFrenzy()
    {
        if (!GMgr.FightInProgress) return;
        FrenzyEndTime = Time.GameTime + BoosterBalance.FrenzySeconds;
        foreach (var boosts in Living(playerSide: true)) boosts.SetFrenzy(true);
    }

    /// <summary>FREEZE: the enemies slow down; granted again, the time starts over.</summary>
    public void Freeze()
    {
        if (!GMgr.FightInProgress) return;
        FreezeEndTime = Time.GameTime + BoosterBalance.FreezeSeconds;
        foreach (var boosts in Living(playerSide: false)) boosts.SetFrozen(true);
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        if (FrenzyEndTime >= 0f && now >= FrenzyEndTime) EndFrenzy();
        if (FreezeEndTime >= 0f && now >= FreezeEndTime) EndFreeze();
    }

    private void EndTimedPowers()
    {
        EndFrenzy();
        EndFreeze();
    }

    private void EndFrenzy()
    {
        FrenzyEndTime = -1f;
        foreach (var boosts in Living(playerSide: true, afterTheFight: true)) boosts.SetFrenzy(false);
    }

    private void EndFreeze()
    {
        FreezeEndTime = -1f;
        foreach (var boosts in Living(playerSide: false, afterTheFight: true)) boosts.SetFrozen(false);
    }

    /// <summary>
    /// The boosts of the battle's living units of one side: none outside a fight, unless a power is
    /// ending as the fight does (the battle's list still holds its survivors then).
    /// </summary>
    private static LivingBoosts Living(bool playerSide, bool afterTheFight = false)
    {
        var battle = BattleMgr.Instance;
        var units = (GMgr.FightInProgress || afterTheFight) && battle.IsAlive() ? battle.AliveUnits : null;
        return new LivingBoosts(units, playerSide);
    }

    /// <summary>Walks the living units of one side without allocating.</summary>
    private readonly struct LivingBoosts(List<UnitController>? units, bool playerSide)
    {
        public Enumerator GetEnumerator() => new(units, playerSide);

        public struct Enumerator(List<UnitController>? units, bool playerSide)
        {
            private int _index = -1;

            public UnitBoosts Current { get; private set; } = null!;

            public bool MoveNext()
            {
                if (units is null) return false;
                while (++_index < units.Count)
                {
                    var unit = units[_index];
                    if (!unit.IsAlive() || unit.IsDead || unit.PlayerSide != playerSide || unit.Boosts is null) continue;
                    Current = unit.Boosts;
                    return true;
                }

                return false;
            }
        }
    }
}
