namespace MergeArena.Game;

/// <summary>
/// Makes an enemy a boss: its strength is derived from the player's army when the battle starts,
/// and softens by 5 % for every boss battle lost in a row.
/// </summary>
public sealed class Boss : Component
{
    /// <summary>Boss battles lost in a row, for the whole run.</summary>
    public static int playerLoses;

    private Action? _onLevelLoaded;
    private Action? _onBattleStart;
    private Action<bool>? _onBattleEnd;

    public UnitController controller = null!;

    static Boss() => StaticState.Register(() => playerLoses = 0);

    protected override void Awake()
    {
        controller = GetComponent<UnitController>()!;
        _onLevelLoaded = OnLevelLoaded;
        _onBattleStart = InitializeStats;
        _onBattleEnd = OnBattleEnded;
        GMgr.OnLevelLoaded += _onLevelLoaded;
        GMgr.OnBattleStart += _onBattleStart;
        GMgr.OnBattleEnd += _onBattleEnd;
    }

    protected override void Start() => StartRoutine(EstimateStats());

    protected override void OnDestroy()
    {
        GMgr.OnLevelLoaded -= _onLevelLoaded;
        GMgr.OnBattleStart -= _onBattleStart;
        GMgr.OnBattleEnd -= _onBattleEnd;
    }

    /// <summary>Health from the player's army, damage from the level number; both softened by the losing streak.</summary>
    public void InitializeStats()
    {
        var armyHealth = 0f;
        var battle = BattleMgr.Instance;
        if (battle.IsAlive())
            foreach (var unit in battle.AliveUnits)
                if (unit.PlayerSide) armyHealth += (int)unit.Health.MaxHP;
        var softening = 1f - 0.05f * playerLoses;
        controller.Health.Initialize(0.6f * armyHealth * softening);
        // The damage asset is the boss's own, so ordinary enemies keep theirs.
        controller.BaseDamage.Value = 0.6f * (Storage.LevelTotal.Value + 1) * softening;
    }

    // A first estimate for the health bar shown before the battle.
    private IEnumerator<Wait> EstimateStats()
    {
        yield return Wait.Seconds(0.1f);
        InitializeStats();
    }

    private void OnLevelLoaded() => StartRoutine(ShowHealthBar());

    private IEnumerator<Wait> ShowHealthBar()
    {
        yield return Wait.RealSeconds(0.2f);
        var bar = GetComponentInChildren<HealthBar>();
        if (bar.IsAlive()) bar.Show();
    }

    private void OnBattleEnded(bool playerWon) => playerLoses = playerWon ? 0 : playerLoses + 1;
}
