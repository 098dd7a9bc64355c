
/*
 * Checks how a boss gets its hit points and damage from the player's army, the level and the
 * streak of lost boss battles, and how winning or losing moves that streak. The stat and streak
 * tests start from BossLevel, which returns a running world that the caller must dispose. Heroes
 * are placed and the living units gathered before the stats are computed, because the boss's hit
 * points are a share of theirs.
 */
namespace MergeArena.Game.Tests.Battle;

public class BossTests
{
    private static (BattleWorld World, UnitController Boss) BossLevel(int L, int losses = 0)
    {
        var world = BattleWorld.Start(L, withEnemyArmy: false);
        // The streak is static and outlives a single world, so it is set before the boss exists to
        // give the test a known start.
        Boss.playerLoses = losses;
        var boss = world.Battle.SpawnBoss(0);
        boss.Initialize(null);
        return (world, boss);
    }

    [Fact]
    public void The_boss_takes_six_tenths_of_the_army_s_whole_hit_points()
    {
        var (world, boss) = BossLevel(9);
        using var _ = world;
        foreach (var maxHP in new[] { 56.42f, 56.42f, 112.7f })
            world.Place(true, UnitType.Melee, 0, 0, 0).Health.Initialize(maxHP);
        world.Place(false, UnitType.Melee, 5, 0, 0);
        world.Battle.GetAllLivingUnits();

        boss.GetComponent<Boss>()!.InitializeStats();
        // Each hero's hit points are cut to a whole number before they are added: 56 + 56 + 112 =
        // 224, and 224 * 0.6 = 134.4. Cutting only the sum would give 225 * 0.6 = 135.
        Assert.Equal(134.4f, boss.Health.MaxHP, 3);
    }

    [Theory]
    [InlineData(14, 1, 8.55f)]
    [InlineData(6, 0, 4.2f)]
    [InlineData(22, 20, 0f)]
    [InlineData(22, 25, 0f)]
    public void Boss_damage_follows_the_level_and_softens_with_each_loss(int L, int losses, float baseDamage)
    {
        var (world, boss) = BossLevel(L, losses);
        using var _ = world;
        world.Place(true, UnitType.Melee, 0, 0, 0);
        world.Battle.GetAllLivingUnits();
        var ordinary = world.Place(false, UnitType.Melee, 0, 0, 0);

        boss.GetComponent<Boss>()!.InitializeStats();
        // Each loss takes 5% off: level 14 gives 9 with no losses, so one loss gives 9 * 0.95 =
        // 8.55. Twenty losses reach zero, and 25 stay there instead of turning negative.
        Assert.Equal(baseDamage, boss.BaseDamage.Value, 4);
        Assert.Equal(baseDamage * 2, boss.Damage, 3); // the first boss is of level 1
        Assert.Equal(BattleBalance.EnemyMeleeDamage, ordinary.Damage);
    }

    [Fact]
    public void Past_twenty_losses_the_boss_keeps_no_strength_and_its_blows_never_heal()
    {
        var (world, boss) = BossLevel(22, losses: 25);
        using var _ = world;
        var hero = world.Place(true, UnitType.Melee, 0, 0, 0);
        world.Battle.GetAllLivingUnits();

        boss.GetComponent<Boss>()!.InitializeStats();
        Assert.Equal(0f, boss.Health.MaxHP);
        var hp = hero.Health.CurrentHP;
        hero.OnBeingHit(boss, boss.Damage, 1f);
        hero.OnBeingHit(boss, -5f, 1f);
        Assert.Equal(hp, hero.Health.CurrentHP);
    }

    [Fact]
    public void The_boss_estimates_before_the_battle_and_the_streak_follows_boss_battles()
    {
        var (world, boss) = BossLevel(14, losses: 2);
        using var _ = world;
        var hero = world.Place(true, UnitType.Melee, 1, 0, 0);
        world.Battle.GetAllLivingUnits();
        world.Step(10);
        // Stepping alone fills in the stats here. The cast applies to MaxHP before the
        // multiplication, and two losses leave 1 - 2 * 0.05 = 0.9.
        Assert.Equal((int)hero.Health.MaxHP * 0.6f * 0.9f, boss.Health.MaxHP, 3);

        world.Fight();
        boss.OnBeingHit(hero, boss.Health.CurrentHP, 1f);
        Assert.Equal(0, Boss.playerLoses);
        Assert.True(boss.Transform.LocalScale == boss.InitialScale);
    }

    [Fact]
    public void A_lost_boss_battle_lengthens_the_streak()
    {
        var (world, boss) = BossLevel(14, losses: 3);
        using var _ = world;
        var hero = world.Place(true, UnitType.Melee, 0, 0, 0);
        world.Step();
        world.Fight();
        hero.OnBeingHit(boss, hero.Health.CurrentHP, 1f);
        Assert.Equal(new[] { false }, world.Outcomes);
        Assert.Equal(4, Boss.playerLoses);
    }

    /// <summary>
    /// The rows fit L / 5 in whole numbers, wrapped over the four skins: 6 gives 1, 14 gives 2, and
    /// 22 gives 4, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(14, 2)]
    [InlineData(22, 0)]
    public void The_boss_helmet_changes_every_five_levels(int L, int shown)
    {
        using var world = BattleWorld.Start(L, withEnemyArmy: false);
        var helmet = world.Battle.SpawnBoss(0).GetComponent<BossHelmetSkin>()!;
        world.Step();
        Assert.Equal(4, helmet.skins.Count);
        for (var i = 0; i < 4; i++) Assert.Equal(i == shown, helmet.skins[i].ActiveSelf);
    }
}
