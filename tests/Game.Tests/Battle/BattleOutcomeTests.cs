/*
 * How a fight is decided and paid, how much health units start with, and how a unit's closest foe
 * is found. Blows go straight into OnBeingHit or an attack component, which lowers health, pays
 * money and, on the last death of a side, raises the battle-end event that world.Outcomes records.
 * All of this happens within the call, so most checks need no frame after a blow.
 * AssertClosestOfAll compares the battle's own search with a plain scan over all living units.
 */
namespace MergeArena.Game.Tests.Battle;

public class BattleOutcomeTests
{
    /// <summary>
    /// One point more than the remaining health, so that rounding can't leave the victim alive.
    /// </summary>
    private static void Kill(UnitController victim, UnitController dealer) =>
        victim.OnBeingHit(dealer, victim.Health.CurrentHP + 1f, 1f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_death_of_a_side_decides_once_and_later_deaths_change_nothing(bool playerWins)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var players = new[] { world.Place(true, UnitType.Melee, 0, -1, 0), world.Place(true, UnitType.Ranged, 1, 1, 0) };
        var enemies = new[] { world.Place(false, UnitType.Melee, 0, -1, 5), world.Place(false, UnitType.Ranged, 0, 1, 5) };
        world.Step();
        world.Fight();
        // The same steps serve both cases; only the roles of the two armies are swapped.
        var (losers, winners) = playerWins ? (enemies, players) : (players, enemies);

        Kill(losers[0], winners[0]);
        Assert.Empty(world.Outcomes);
        Kill(losers[1], winners[0]);
        Assert.Equal(new[] { playerWins }, world.Outcomes);
        Assert.False(world.Game.IsDuringFight);

        // A projectile still in flight kills a winner after the decision.
        Kill(winners[0], losers[1]);
        world.Step();
        Assert.Equal(new[] { playerWins }, world.Outcomes);
        // The stored level starts at 5. A win raises it to 6, giving 2 here, and a loss leaves it,
        // giving 1; the late death must not move it again.
        Assert.Equal(playerWins ? 2 : 1, Storage.LevelTotal.Value - 4);
    }

    [Fact]
    public void Melee_blows_carry_a_fight_to_its_end_and_every_hit_on_an_enemy_pays()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var hero = world.Place(true, UnitType.Melee, 3, 0, 0);
        var first = world.Place(false, UnitType.Melee, 0, 0, 3);
        var second = world.Place(false, UnitType.Melee, 0, 0, 6);
        world.Step();
        world.Fight();
        Assert.Same(first, hero.Target);

        // Each foe takes two blows.
        first.Health.Initialize(1.5f * hero.Damage);
        // The first blow leaves half a blow's worth of health and the second kills, so two foes
        // make four blows. This comes after Fight so that the hero's damage is the one used in
        // battle.
        second.Health.Initialize(1.5f * hero.Damage);
        var strike = hero.GetComponent<StandardMeleeAttack>()!;
        // Once there is an outcome the loop's && stops before the increment, so the count equals
        // the blows struck. The limit of 100 ends a fight that never gets decided.
        var blows = 0;
        while (world.Outcomes.Count == 0 && blows++ < 100) strike.StandardHitAnim();

        Assert.Equal(4, blows);
        Assert.Equal(new[] { true }, world.Outcomes);
        Assert.True(first.IsDead && second.IsDead);
        // The hero turned to the second foe inside the blow that felled the first, as no frame was
        // stepped in the loop.
        Assert.Same(second, hero.Target);
        // A level-3 dragon strikes 3 × 1.1³ × 2³ = 31.944: ⌈(3 × 0.5 + 1) × 31.944⌉ = 80 money a blow, the killing ones included.
        Assert.Equal(31.944f, hero.Damage, 0.001f);
        Assert.Equal(4 * 80, world.Money.MoneyCollectedThisRound);
        world.Step();
        Assert.False(first.IsAlive());
    }

    /// <summary>
    /// Money is (level × 0.5 + 1) × damage × multiplier, rounded up. At level 4 a blow of 1.5 gives
    /// 3 × 1.5 = 4.5, so 5; at level 2, 20 at a tenth gives 2 × 2 = 4 exactly; 0.01 still pays 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f, 1f, 1)]
    [InlineData(0, 3.2f, 1f, 4)]
    [InlineData(2, 20f, 0.1f, 4)]
    [InlineData(4, 1.5f, 1f, 5)]
    public void Hit_money_rounds_up_and_is_at_least_one(int dealerLevel, float damage, float multiplier, long expected) =>
        Assert.Equal(expected, UnitController.HitMoney(dealerLevel, damage, multiplier));

    [Fact]
    public void Hits_on_dead_units_and_on_player_units_pay_nothing()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var player = world.Place(true, UnitType.Melee, 0, 0, 0);
        var enemy = world.Place(false, UnitType.Melee, 0, 0, 3);
        // A second enemy far away keeps the battle undecided when the first one dies.
        world.Place(false, UnitType.Melee, 0, 0, 9);
        world.Step();
        world.Fight();

        player.OnBeingHit(enemy, 1f, 1f);
        Assert.Equal(0, world.Money.MoneyCollectedThisRound);
        Kill(enemy, player);
        var paid = world.Money.MoneyCollectedThisRound;
        enemy.OnBeingHit(player, 50f, 1f);
        Assert.Equal(paid, world.Money.MoneyCollectedThisRound);
        Assert.Empty(world.Outcomes);
    }

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.7f)]
    [InlineData(3, 1.4f)]
    public void Units_start_gentler_on_the_first_two_levels(int levelTotal, float factor)
    {
        using var world = BattleWorld.Start(levelTotal, withEnemyArmy: false);
        var unit = world.Place(false, UnitType.Ranged, 2, 0, 0);
        // The 4 is level 2's doubling of health, twice over. The factor is 1.4 from the third
        // level on trial here and half that on the first two.
        Assert.Equal(BattleBalance.EnemyRangedHealth * 4 * factor, unit.Health.MaxHP, 4);
    }

    [Fact]
    public void The_closest_foe_wins_and_of_two_equally_close_the_earlier_one()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var origin = world.Place(true, UnitType.Melee, 0, 0, 0);
        world.Place(false, UnitType.Melee, 0, 0, 8);
        // Left and right are both exactly 3 away and left was placed first. The ally at 1 is
        // nearer still but is no foe.
        var left = world.Place(false, UnitType.Melee, 0, -3, 0);
        world.Place(false, UnitType.Melee, 0, 3, 0);
        world.Place(true, UnitType.Melee, 0, 1, 0);
        world.Battle.GetAllLivingUnits();
        Assert.Same(left, world.Battle.FindClosestFoe(origin));
    }

    [Fact]
    public void The_closest_foe_is_the_nearest_of_all_the_living_as_the_armies_close_and_fall()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        // Blocks in step, so many foes stand equally far, and stragglers far out on either side.
        for (var i = 0; i < 24; i++)
        {
            // Six columns from -3 to 3; the integer division below puts every six units in a new
            // row, 1.2 further back.
            var x = (i % 6 - 2.5f) * 1.2f;
            var z = 1.5f + i / 6 * 1.2f;
            world.Place(true, i % 3 == 2 ? UnitType.Ranged : UnitType.Melee, 0, x, -z);
            world.Place(false, i % 3 == 2 ? UnitType.Ranged : UnitType.Melee, 0, x, z);
        }

        world.Place(true, UnitType.Melee, 0, -60f, 40f);
        world.Place(false, UnitType.Ranged, 0, 70f, -3f);
        world.Battle.GetAllLivingUnits();
        AssertClosestOfAll(world.Battle);

        world.Fight();
        var start = world.Battle.AliveUnits.Count;
        // Runs until eight units have fallen, for at most 3600 frames, a minute of game time.
        for (var frame = 0; frame < 60 * 60 && world.Battle.AliveUnits.Count > start - 8; frame++)
        {
            world.Step();
            AssertClosestOfAll(world.Battle);
        }

        // Without this a battle that stalled would pass, having checked the search only among the
        // living of the start.
        Assert.True(world.Battle.AliveUnits.Count <= start - 8, "Too few units fell to follow the map through their falls.");
    }

    private static void AssertClosestOfAll(BattleMgr battle)
    {
        foreach (var unit in battle.AliveUnits)
        {
            UnitController? nearest = null;
            var best = float.PositiveInfinity;
            foreach (var other in battle.AliveUnits)
            {
                var distance = System.Numerics.Vector3.Distance(unit.Transform.Position, other.Transform.Position);
                // Skipping equal distances keeps the earlier unit of the list, the same tie rule
                // the battle's search must follow. With no foe left the expected answer is null.
                if (other.PlayerSide == unit.PlayerSide || distance >= best) continue;
                nearest = other;
                best = distance;
            }

            Assert.Same(nearest, battle.FindClosestFoe(unit));
        }
    }

    [Fact]
    public void A_missing_template_is_reported_and_yields_none()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        // No level-11 melee template exists, and the caller gets null and a log line instead of an
        // exception.
        Assert.Null(world.Battle.Spawn(UnitType.Melee, 11, true));
        Assert.Contains("Trying to spawn unit that doesn't exist!", world.Log);
    }
}
