using System.Diagnostics;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Balance;

/// <summary>
/// Watches a run from the outside and writes down each level: the board, the prices and both
/// armies when a battle starts, the outcome and the battle's money when it ends, and what the
/// dialogs banked by the next level start. It only reads the game; the bot does the playing.
/// </summary>
internal sealed class BattleRecorder
{
    private readonly int _seed;
    private readonly Action<LevelRecord> _levelDone;
    private LevelRecord? _battle;
    private double _startHealth;
    private bool _fighting;
    private bool _awaitingReward;
    private long _moneyAtEnd;
    private int _attempts;
    private double _levelStartGame;
    private long _levelStartWall;

    /// <param name="levelDone">Called once a level is won, with its record.</param>
    public BattleRecorder(int seed, Action<LevelRecord> levelDone)
    {
        _seed = seed;
        _levelDone = levelDone;
        GMgr.OnBattleEnd += BattleEnded;
        GMgr.OnLevelStart += LevelStarted;
        StartLevelClock();
    }

    /// <summary>The level being played and the battles it has taken so far.</summary>
    public int Attempts => _attempts;

    /// <summary>The last battle of a level that was not won, when the run stops on it.</summary>
    public LevelRecord? Unfinished => _battle is null ? null : Finish(_battle, won: false);

    /// <summary>Called after every frame: notices the start of a battle.</summary>
    public void Observe()
    {
        var fighting = GMgr.FightInProgress;
        if (fighting && !_fighting) (_battle, _startHealth) = BattleStarted();
        _fighting = fighting;
    }

    private static (LevelRecord Battle, double ArmyHealth) BattleStarted()
    {
        var level = Storage.LevelTotal.Value;
        var prices = PurchaseMgr.Instance!;
        var (armyUnits, armyHealth, armyPower) = Side(playerSide: true);
        var (enemyUnits, _, enemyPower) = Side(playerSide: false);
        return (new LevelRecord
        {
            Level = level,
            Boss = EnemyArmyRules.IsBossLevel(level),
            MoneyBefore = Storage.Money,
            MeleePrice = prices.MeleeCost,
            RangedPrice = prices.RangedCost,
            ArmyUnits = armyUnits,
            EnemyUnits = enemyUnits,
            ArmyPower = armyPower,
            EnemyPower = enemyPower,
            Board = DescribeArmy(),
            Backpack = DescribeBackpack(),
        }, armyHealth);
    }

    private void BattleEnded(bool won)
    {
        if (_battle is null) return;
        _attempts++;
        var (_, health, _) = Side(playerSide: true, remaining: true);
        _battle = _battle with
        {
            Won = won,
            HealthLost = won && _startHealth > 0 ? 1 - health / _startHealth : 1,
            BattleMoney = MoneyMgr.Instance!.MoneyCollectedThisRound,
        };
        _moneyAtEnd = Storage.Money;
        _awaitingReward = true;
    }

    /// <summary>The next level start comes after the dialogs have banked the battle's reward.</summary>
    private void LevelStarted()
    {
        if (!_awaitingReward || _battle is null) return;
        _awaitingReward = false;
        _battle = _battle with { Reward = Storage.Money - _moneyAtEnd };
        if (!_battle.Won) return;
        _levelDone(Finish(_battle, won: true));
        _battle = null;
        _attempts = 0;
        StartLevelClock();
    }

    private LevelRecord Finish(LevelRecord battle, bool won) => battle with
    {
        Seed = _seed,
        Won = won,
        Attempts = _attempts,
        GameSeconds = Time.GameTime - _levelStartGame,
        WallSeconds = Stopwatch.GetElapsedTime(_levelStartWall).TotalSeconds,
    };

    private void StartLevelClock()
    {
        _levelStartGame = GameHost.Current?.Clock.GameTime ?? 0;
        _levelStartWall = Stopwatch.GetTimestamp();
    }

    /// <summary>A side's living units: how many, their health (most, or what is left), and their power.</summary>
    private static (int Units, double Health, double Power) Side(bool playerSide, bool remaining = false)
    {
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return (0, 0, 0);
        var units = 0;
        double health = 0, power = 0;
        foreach (var unit in battle.AliveUnits)
        {
            if (!unit.IsAlive() || unit.IsDead || unit.PlayerSide != playerSide) continue;
            units++;
            health += remaining ? Math.Max(0, unit.Health.CurrentHP) : unit.Health.MaxHP;
            power += (double)unit.Health.MaxHP * unit.Damage;
        }

        return (units, health, power);
    }

    /// <summary>The army that marched (the slots let their units go at battle start), strongest first.</summary>
    private static string DescribeArmy()
    {
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return "";
        var units = battle.AliveUnits.Where(u => u.IsAlive() && u.PlayerSide && !u.IsDead)
            .OrderByDescending(u => u.Level).ThenBy(u => u.UnitType)
            .Select(u => Unit(u.UnitType, u.Level));
        return string.Join(' ', units);
    }

    private static string DescribeBackpack()
    {
        var backpack = BackpackMgr.Instance;
        if (!backpack.IsAlive()) return "";
        var stored = backpack.entries.Where(e => e.HoldsUnit).OrderByDescending(e => e.Level.Value).ThenBy(e => e.UnitType)
            .Select(e => Unit(e.UnitType, e.Level.Value));
        return string.Join(' ', stored);
    }

    private static string Unit(UnitType type, int level) => (type == UnitType.Melee ? "M" : "R") + (level + 1);
}
