using System.Numerics;

namespace MergeArena.Game.Tests.Battle;

/// <summary>
/// A headless host with the battle's managers (game, money, pool, battle, enemies on 15 spawn
/// points) and simple unit templates of both sides, types and levels 0 to 10.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public const float BaseHealth = 10f;
    public const float BaseDamage = 1f;

    public readonly TestGame Test;
    public readonly InMemorySettingsStore Store = new();
    public readonly List<bool> Outcomes = new();
    public readonly FloatVariable BossDamage = new("BossDamage", 1f);
    public GMgr Game = null!;
    public BattleMgr Battle = null!;
    public EnemyMgr Enemies = null!;
    public MoneyMgr Money = null!;

    private BattleWorld(int levelTotal, Action<ISettingsStore>? prepareStore)
    {
        Test = TestGame.Start(seed: 7, store: Store);
        Storage.LevelTotal.Value = levelTotal;
        prepareStore?.Invoke(Store);
        GMgr.OnBattleEnd += Outcomes.Add;
    }

    public static BattleWorld Start(int levelTotal = 5, Action<ISettingsStore>? prepareStore = null, bool withEnemyArmy = true)
    {
        var world = new BattleWorld(levelTotal, prepareStore);
        world.Build(withEnemyArmy);
        return world;
    }

    /// <summary>The game's own battle content: templates, effects, spawn points and managers.</summary>
    public static BattleWorld WithContent(int levelTotal = 5, bool army = false)
    {
        var world = new BattleWorld(levelTotal, null);
        BattleContent.Register();
        world.Game = new SceneObject("Game").AddComponent<GMgr>();
        world.Money = new SceneObject("Money").AddComponent<MoneyMgr>();
        BattleContent.CreateBattle();
        world.Battle = BattleMgr.Instance!;
        world.Enemies = EnemyMgr.Instance!;
        if (army) return world;
        // The first frame sets up the stored level's army; these tests bring their own.
        world.Step();
        world.Battle.GetAllLivingUnits();
        world.Enemies.ClearExisting();
        return world;
    }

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

    /// <summary>Presses the battle button.</summary>
    public void Fight() => Game.OnBattleButtonClicked();

    public GameHost Host => Test.Host;

    public List<string> Log => Test.LogLines;

    public void Step(int frames = 1) => Test.Step(frames);

    public void Dispose() => Test.Dispose();

    private void Build(bool withEnemyArmy)
    {
        RegisterUnits();
        Game = new SceneObject("Game").AddComponent<GMgr>();
        Money = new SceneObject("Money").AddComponent<MoneyMgr>();
        new SceneObject("GamePool").AddComponent<GamePool>();
        Battle = new SceneObject("Battle").AddComponent<BattleMgr>(m =>
        {
            foreach (var template in Templates.InFolder("TestUnits")) m.TemplateUnits.Add(template.Get<UnitController>()!);
            m.BossTemplateUnits.Add(Templates.Get("TestBoss").Get<UnitController>()!);
        });
        if (!withEnemyArmy) return;
        var points = new SceneObject("SpawnPoints");
        for (var i = 0; i < 15; i++)
            new SceneObject("Spawn" + i, points.Transform).Transform.Position = new Vector3(i % 5 * 2f - 4f, 0f, 10f + i / 5 * 2f);
        var enemies = new SceneObject("Enemies");
        enemies.AddComponent<EnemyGenerator>();
        Enemies = enemies.AddComponent<EnemyMgr>(m => m.SlotParent = points.Transform);
    }

    private void RegisterUnits()
    {
        var health = new FloatVariable("Health", BaseHealth);
        var damage = new FloatVariable("Damage", BaseDamage);
        foreach (var side in new[] { true, false })
        foreach (var type in new[] { UnitType.Melee, UnitType.Ranged })
            for (var level = 0; level <= 10; level++)
            {
                var (s, t, l) = (side, type, level);
                Templates.Register($"test_{(s ? "p" : "e")}_{(int)t}_{l}", root => BuildUnit(root, s, t, l, health, damage), "TestUnits");
            }

        Templates.Register("TestBoss", root =>
        {
            BuildUnit(root, false, UnitType.Melee, 2, health, BossDamage);
            root.AddComponent<Boss>();
        });
    }

    private static void BuildUnit(SceneObject root, bool playerSide, UnitType type, int level, FloatVariable health, FloatVariable damage)
    {
        root.AddComponent<Health>();
        root.AddComponent<UnitController>(c =>
        {
            c.PlayerSide = playerSide;
            c.UnitType = type;
            c.Level = level;
            c.BaseHealth = health;
            c.BaseDamage = damage;
        });
        root.AddComponent<StandardMeleeAttack>();
    }
}
