namespace MergeArena.Game;

/// <summary>
/// The money earned in the current battle. It is banked only by the level-completed dialog, so it is
/// lost if the app closes before that; it is zero again after every level load.
/// </summary>
public sealed partial class MoneyMgr : SceneSingleton<MoneyMgr>
{
    private long _moneyCollectedThisRound;

    public long MoneyCollectedThisRound
    {
        get => _moneyCollectedThisRound;
        set
        {
            _moneyCollectedThisRound = value;
            OnBattleMoneyChanged();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        GMgr.OnLevelLoaded += OnLevelLoaded;
    }

    protected override void OnDestroy() => GMgr.OnLevelLoaded -= OnLevelLoaded;

    private void OnLevelLoaded()
    {
        // Reset directly, not through the setter: the label is told once, below.
        _moneyCollectedThisRound = 0;
        OnLevelLoadedShowBalance();
    }

    /// <summary>The money label follows every change (the screens add the label).</summary>
    partial void OnBattleMoneyChanged();

    partial void OnLevelLoadedShowBalance();
}
