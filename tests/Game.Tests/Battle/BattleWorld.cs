using System.Numerics;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Battle;

/// <summary>
/// The battle of the real main scene at a stored level, with the game's own unit and boss templates.
/// The board starts empty, so the player's side is what the test places; a test that needs other
/// numbers sets them on the units it placed.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public readonly MainSceneFixture Scene;
    public readonly InMemorySettingsStore Store = new();
    public readonly List<bool> Outcomes = new();
    public readonly GMgr Game;
    public readonly BattleMgr Battle;
    public readonly EnemyMgr Enemies;
    public readonly MoneyMgr Money;

    private BattleWorld(int levelTotal, Action<ISettingsStore>? prepareStore, bool withEnemyArmy, int seed)
    {
        Scene = MainSceneFixture.Start(Store, seed: seed, before: () =>
        {
            Storage.LevelTotal.Value = levelTotal;
            // The level's key bubble has flown already: its flight draws from the gameplay random source and
            // would move a seeded battle, and its first showing wakes the bubble once, like a dialog.
            Storage.KeyBubbleAlreadyShownOnThisLevel.Value = true;
            prepareStore?.Invoke(Store);
        });
        Game = Scene.GMgr;
        Battle = BattleMgr.Instance!;
        Enemies = EnemyMgr.Instance!;
        Money = MoneyMgr.Instance!;
        GMgr.OnBattleEnd += Outcomes.Add;
        Scene.ClearBoard();
        if (withEnemyArmy) return;
        // The first level start set up the stored level's army; these tests bring their own.
        Battle.GetAllLivingUnits();
        Enemies.ClearExisting();
    }

    /// <param name="withEnemyArmy">Keep the army the level start set up; without it the field holds only what the test places.</param>
    public static BattleWorld Start(int levelTotal = 5, Action<ISettingsStore>? prepareStore = null, bool withEnemyArmy = true, int seed = 7) =>
        new(levelTotal, prepareStore, withEnemyArmy, seed);

    /// <summary>Steps until the battle has an outcome, at most <paramref name="seconds"/> of game time.</summary>
    public void RunToOutcome(float seconds)
    {
        var before = Outcomes.Count;
        Test.RunUntil(() => Outcomes.Count > before, seconds);
    }

    /// <summary>No unit swings or shoots on its own any more: tests deliver the blows.</summary>
    public static void Still(params UnitController[] units)
    {
        foreach (var unit in units) unit.GetComponent<Animator>()!.Enabled = false;
    }

    /// <summary>Gives a placed unit its own damage asset, so the units of its kind keep theirs.</summary>
    public static void SetBaseDamage(UnitController unit, float value) => unit.BaseDamage = new FloatVariable(unit.Name + "TestDamage", value);

    public int Count(bool playerSide)
    {
        var n = 0;
        foreach (var unit in SceneManager.FindObjectsOfType<UnitController>())
            if (unit.PlayerSide == playerSide) n++;
        return n;
    }

    public UnitController Place(bool playerSide, UnitType type, int level, float x, float z)
    {
        var unit = Battle.Spawn(type, level, playerSide)!;
        unit.Initialize(null);
        unit.Transform.Position = new Vector3(x, 0f, z);
        return unit;
    }

    /// <summary>A spin-wheel power by its name, or "health booster" / "attack booster" as their videos pay them; "none" grants nothing.</summary>
    public void Grant(string grant)
    {
        if (grant == "none") return;
        if (grant == "health booster") Game.ActivateBoosterHealth();
        else if (grant == "attack booster") Game.ActivateBoosterAttack();
        else Game.SpawnSpinwheelPower(Enum.Parse<SpinwheelPowerType>(grant), false);
    }

    /// <summary>Presses the battle button.</summary>
    public void Fight() => Game.OnBattleButtonClicked();

    public TestGame Test => Scene.Game;

    public GameHost Host => Test.Host;

    public List<string> Log => Test.LogLines;

    public void Step(int frames = 1) => Test.Step(frames);

    public void Dispose() => Test.Dispose();
}
