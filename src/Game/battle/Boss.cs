namespace MergeArena.Game;

/// <summary>
/// Makes an enemy a boss: its strength is derived from the player's army when the battle starts,
/// and softens by 5 % for every boss battle lost in a row, down to nothing but never below.
/// </summary>
public sealed class Boss : Component
{
    private const float SofteningPerLoss = 0.05f;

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

    /// <summary>The share of its full strength the boss keeps after the losing streak; past 20 losses it stays at 0, so no blow heals.</summary>
    public static float Softening(int losses) => MathF.Max(0f, 1f - SofteningPerLoss * losses);

    /// <summary>Health from the player's army in battle, damage from the level number; both softened by the losing streak.</summary>
    public void InitializeStats()
    {
        var battle = BattleMgr.Instance;
        ApplyStats(battle.IsAlive() ? battle.AliveUnits : new List<UnitController>());
    }

    private void ApplyStats(List<UnitController> units)
    {
        var armyHealth = 0f;
        foreach (var unit in units)
            if (unit.PlayerSide && !unit.IsDead) armyHealth += (int)unit.Health.MaxHP;
        var softening = Softening(playerLoses);
        controller.Health.Initialize(0.6f * armyHealth * softening);
        // The damage asset is the boss's own, so ordinary enemies keep theirs.
        controller.BaseDamage.Value = 0.6f * (Storage.LevelTotal.Value + 1) * softening;
    }

    // A first estimate for the health bar shown before the battle. The battle's list was taken at level
    // load, before the board rebuilt its units, so the estimate counts the units standing now.
    private IEnumerator<Wait> EstimateStats()
    {
        yield return Wait.Seconds(0.1f);
        ApplyStats(SceneManager.FindObjectsOfType<UnitController>());
    }

    private void OnLevelLoaded()
    {
        StartRoutine(ShowHealthBar());
        StartRoutine(FlashOnEntrance());
    }

    /// <summary>The boss's entrance is marked by a flash, once the cover between levels has lifted so the player sees both.</summary>
    private static IEnumerator<Wait> FlashOnEntrance()
    {
        yield return Wait.Until(Uncovered);
        UIMgr.SwellScreen();
    }

    private static bool Uncovered()
    {
        var cover = ScreenLoadTransition.Instance;
        return !cover.IsAlive() || !cover.SceneObject.ActiveSelf;
    }

    private IEnumerator<Wait> ShowHealthBar()
    {
        yield return Wait.RealSeconds(0.2f);
        var bar = GetComponentInChildren<HealthBar>();
        if (bar.IsAlive()) bar.Show();
    }

    private void OnBattleEnded(bool playerWon) => playerLoses = playerWon ? 0 : playerLoses + 1;
}
