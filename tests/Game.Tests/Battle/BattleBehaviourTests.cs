/*
 * Real units fight on the running main scene, advanced frame by frame, and the tests read their
 * targets, health, money and outcomes. A battle test places its units, steps once so that they
 * settle, presses the battle button through Fight, and then steps or runs seconds. Where exact
 * numbers matter, BattleWorld.Still turns the animators off and the test delivers blows itself, by
 * calling an attack component or OnBeingHit; those act at once, so results can be read without
 * another frame. ChaseStandingArchers lays out the field for both crowd tests and hands back a
 * live array of blow counts.
 */
using System.Numerics;

namespace MergeArena.Game.Tests.Battle;

/// <summary>The game's own units on the main scene's field: walking, reach, blows, arrows and the outcome.</summary>
public class BattleBehaviourTests
{
    [Fact]
    public void Two_armies_fight_it_out_to_a_single_outcome()
    {
        using var world = BattleWorld.Start(levelTotal: 2);
        world.Step();
        // The army the level start set up is the opponent here, so the test first makes sure of
        // its four units.
        Assert.Equal(4, world.Count(playerSide: false));
        world.Place(true, UnitType.Melee, 2, -1, -4);
        world.Place(true, UnitType.Melee, 1, 1, -4);
        world.Place(true, UnitType.Ranged, 1, 0, -6);
        world.Step();

        world.Fight();
        world.RunToOutcome(60f);
        Assert.Equal(new[] { true }, world.Outcomes);
        Assert.Equal(0, world.Count(playerSide: false));
        Assert.True(world.Money.MoneyCollectedThisRound > 0);
        // Two more seconds at 60 frames a second, in which a second outcome would show up in the
        // list.
        world.Step(120);
        Assert.Equal(new[] { true }, world.Outcomes);
    }

    [Fact]
    public void A_melee_unit_that_starts_within_reach_of_its_foe_strikes_it()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var striker = world.Place(true, UnitType.Melee, 0, 0, 0);
        // At 0.6 away no walking is needed to strike. The foe is nine levels above the striker
        // because it must still be alive, and so still the target, after three seconds of blows.
        var foe = world.Place(false, UnitType.Melee, 9, 0, 0.6f);
        BattleWorld.Still(foe);
        world.Step();

        world.Fight();
        world.Test.RunSeconds(3f);

        Assert.Same(foe, striker.Target);
        Assert.True(foe.Health.CurrentHP < foe.Health.MaxHP, "The striker never struck the foe standing within its reach.");
    }

    /// <summary>
    /// The cases vary the dragons' level, how many of them crowd the archer, and whether two more
    /// archers stand close beside it and narrow the room.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(4, 3, 0)]
    [InlineData(9, 3, 0)]
    [InlineData(2, 3, 2)]
    public void Every_melee_unit_chasing_a_standing_archer_reaches_it_and_strikes(int level, int chasers, int archersBeside)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        // The returned array keeps filling while the battle runs, because the dragons' event
        // handlers write to it.
        var (_, _, blows) = ChaseStandingArchers(world, level, chasers, archersBeside);

        world.Fight();
        world.Test.RunSeconds(8f);

        Assert.True(blows.All(n => n > 0), $"A chaser never struck; blows per chaser: {string.Join(", ", blows)}.");
    }

    [Fact]
    public void Chasers_kept_back_by_the_crowd_move_up_and_strike_as_the_front_falls()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        // Seven dragons compete for room around one archer, so some may have to wait behind the
        // others.
        var (archer, chasers, blows) = ChaseStandingArchers(world, 0, 7, 0);
        world.Fight();

        // Each round the dragons that struck fall, as if the archer had shot them: the next in line moves up.
        while (chasers.Any(c => !c.IsDead))
        {
            // Counts start from zero each round, so a blow from an earlier round can't pass for
            // one struck now.
            Array.Clear(blows);
            world.Test.RunSeconds(3f);
            var struck = chasers.Where((c, i) => !c.IsDead && blows[i] > 0).ToList();
            // This also ends the loop: at least one dragon falls per round, so seven rounds are
            // the most there can be.
            Assert.True(struck.Count > 0, $"{chasers.Count(c => !c.IsDead)} dragons stand by the archer and none strikes.");
            foreach (var chaser in struck) chaser.OnBeingHit(archer, chaser.Health.CurrentHP, 1f);
        }
    }

    /// <summary>
    /// Player dragons side by side, eight steps from an enemy archer that stands, shoots nobody and outlasts
    /// every blow, with other such archers beside it; the blows each dragon lands are counted.
    /// </summary>
    private static (UnitController Archer, List<UnitController> Dragons, int[] Blows) ChaseStandingArchers(BattleWorld world, int level, int chasers, int archersBeside)
    {
        var foes = new List<UnitController> { world.Place(false, UnitType.Ranged, 0, 0, 4) };
        // Neighbours alternate between 0.7 left and 0.7 right, slightly behind the first archer. A
        // third would stand on the first one's spot.
        for (var i = 0; i < archersBeside; i++) foes.Add(world.Place(false, UnitType.Ranged, 0, i % 2 == 0 ? -0.7f : 0.7f, 4.4f));
        BattleWorld.Still(foes.ToArray());
        // Near 1e9 a float moves in steps of 64, so a small blow may leave the health as it was.
        // That is why blows are counted by event and not by lost health.
        foreach (var foe in foes) foe.Health.Initialize(1e9f);

        var blows = new int[chasers];
        var dragons = new List<UnitController>();
        for (var i = 0; i < chasers; i++)
        {
            // The handler needs its own copy: a for loop's variable is shared by all its lambdas,
            // and after the loop it equals the array's length, which is out of range.
            var index = i;
            // The row is centred on x = 0, one unit apart: three dragons stand at -1, 0 and 1.
            // Dividing by 2f keeps the half step for even counts.
            var dragon = world.Place(true, UnitType.Melee, level, i - (chasers - 1) / 2f, -4);
            dragon.OnHittingTarget += () => blows[index]++;
            dragons.Add(dragon);
        }

        world.Step();
        return (foes[0], dragons, blows);
    }

    [Fact]
    public void An_arrow_whose_target_dies_in_flight_hits_the_shooter_s_next_target()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var archer = world.Place(true, UnitType.Ranged, 0, 0, -4);
        var first = world.Place(false, UnitType.Melee, 0, 0, 2);
        var next = world.Place(false, UnitType.Melee, 0, 3, 6);
        // With every animator off, the single arrow loosed below is the only thing that can cost
        // anyone health.
        BattleWorld.Still(archer, first, next);
        world.Step();
        world.Fight();
        world.Step();
        Assert.Same(first, archer.Target);

        // The arrow is in the air before its target is killed on the next line, and no frame
        // passes between the two.
        archer.GetComponent<RangedUnit>()!.SpawnProjectileAnim();
        first.OnBeingHit(archer, first.Health.CurrentHP, 1f);
        Assert.Same(next, archer.Target);
        world.Step(20);

        // Exactly one blow of full damage: the arrow neither vanished with its first target nor
        // hit twice.
        Assert.Equal(next.Health.MaxHP - archer.Damage, next.Health.CurrentHP, 4);
        Assert.Empty(SceneManager.FindObjectsOfType<RangedProjectile>());
    }

    [Fact]
    public void When_a_foe_falls_those_still_hunting_it_take_their_closest_foe_and_one_that_left_it_keeps_its_own()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var hunters = new[] { world.Place(true, UnitType.Ranged, 0, -2, -6), world.Place(true, UnitType.Ranged, 0, 0, -6), world.Place(true, UnitType.Ranged, 0, 2, -6) };
        var leaver = world.Place(true, UnitType.Ranged, 0, 4, -6);
        var prey = world.Place(false, UnitType.Melee, 0, 0, 2);
        var nearLeft = world.Place(false, UnitType.Melee, 0, -3, 4);
        var nearRight = world.Place(false, UnitType.Melee, 0, 6, 4);
        BattleWorld.Still([.. hunters, leaver, prey, nearLeft, nearRight]);
        world.Step();
        world.Fight();
        world.Step();
        // The leaver hunts the prey first and then turns away, so the prey's fall must not pull it
        // along with the hunters.
        foreach (var unit in hunters.Append(leaver)) unit.ChangeTarget(prey);
        leaver.ChangeTarget(nearLeft);

        prey.OnBeingHit(hunters[0], prey.Health.CurrentHP, 1f);

        // The third hunter, at x = 2, is 11.2 from nearLeft and 10.8 from nearRight, so it goes
        // right; the other two are closer to nearLeft. The leaver is closer to nearRight as well,
        // yet stays with nearLeft.
        Assert.Equal(new[] { nearLeft, nearLeft, nearRight }, hunters.Select(h => h.Target));
        Assert.Same(nearLeft, leaver.Target);
        nearLeft.OnBeingHit(hunters[0], nearLeft.Health.CurrentHP, 1f);
        Assert.All(hunters.Append(leaver), h => Assert.Same(nearRight, h.Target));
    }

    [Fact]
    public void The_area_blow_strikes_the_target_twice_and_every_foe_around_for_a_tenth()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var striker = world.Place(true, UnitType.Melee, BattleBalance.SpecialAttackFromLevel, 0, 0);
        var target = world.Place(false, UnitType.Melee, 2, 0, 1f);
        var beside = world.Place(false, UnitType.Ranged, 2, 1.2f, 0.4f);
        var far = world.Place(false, UnitType.Melee, 0, 0, 8);
        var ally = world.Place(true, UnitType.Ranged, 0, -1, 0);
        BattleWorld.Still(striker, target, beside, far, ally);
        // The striker's level multiplies base damage by 32, so 20/32 gives a round blow of 20, as
        // asserted below.
        BattleWorld.SetBaseDamage(striker, 20f / 32f);
        world.Step();
        world.Fight();
        Assert.Same(target, striker.Target);
        Assert.Equal(20f, striker.Damage);

        striker.GetComponent<SpecialMeleeAttack>()!.SpecialHitAnim();

        // The full blow of 20 plus the area's tenth, 2; the archer beside takes only the 2.
        Assert.Equal(22f, target.Health.MaxHP - target.Health.CurrentHP, 4);
        Assert.Equal(2f, beside.Health.MaxHP - beside.Health.CurrentHP, 4);
        Assert.Equal(far.Health.MaxHP, far.Health.CurrentHP);
        Assert.Equal(ally.Health.MaxHP, ally.Health.CurrentHP);
        // 3.5 × 20 for the blow; the area hits pay as hits of multiplier 0.1: ⌈3.5 × 2 × 0.1⌉ = 1 each.
        Assert.Equal(70 + 1 + 1, world.Money.MoneyCollectedThisRound);
        Assert.NotNull(SceneManager.FindObjectsOfType<GenericPoolable>().Find(e => e.Name == EffectTemplates.Slash));
    }

    /// <summary>
    /// A melee unit whose first foe is 0.8 away is already striking and keeps it. One still walking
    /// to a foe 6 away switches, and an archer switches in both cases.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Melee, 0.8f, false)]
    [InlineData(UnitType.Melee, 6f, true)]
    [InlineData(UnitType.Ranged, 0.8f, true)]
    [InlineData(UnitType.Ranged, 6f, true)]
    public void A_foe_entering_the_reach_is_taken_on_unless_a_melee_unit_is_busy(UnitType type, float firstDistance, bool switches)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var unit = world.Place(true, type, 0, 0, 0);
        var first = world.Place(false, UnitType.Melee, 0, 0, firstDistance);
        var newcomer = world.Place(false, UnitType.Melee, 0, 4, 8);
        BattleWorld.Still(unit, first, newcomer);
        world.Step();
        world.Fight();
        world.Step(2);
        Assert.Same(first, unit.Target);

        // This is about 0.54 from the unit, closer than the first foe in every case.
        newcomer.Transform.Position = new Vector3(0.45f, 0f, -0.3f);
        world.Step(2);

        Assert.Same(switches ? newcomer : first, unit.Target);
        if (type == UnitType.Melee) Assert.True(unit.GetComponent<MeleeUnit>()!.IsAttacking);
    }

    [Fact]
    public void A_boss_s_damage_write_leaves_ordinary_enemies_as_they_were()
    {
        using var world = BattleWorld.Start(levelTotal: 14, withEnemyArmy: false);
        var ordinary = world.Place(false, UnitType.Melee, 2, 0, 5);
        var damage = ordinary.Damage;
        world.Place(true, UnitType.Melee, 3, 0, -4);
        // No battle is started here, so the placed units are gathered by hand before the bosses
        // come.
        world.Battle.GetAllLivingUnits();
        for (var i = 0; i < BossTemplates.Count; i++)
        {
            var boss = world.Battle.SpawnBoss(i);
            boss.GetComponent<Boss>()!.InitializeStats();
            Assert.Equal(9f, boss.BaseDamage.Value, 4);
        }

        // Damage is read from an asset that units of a kind share, so a boss writing to the wrong
        // one would change this number.
        Assert.Equal(damage, ordinary.Damage);
        Assert.Equal(BattleBalance.Bosses.Length, world.Battle.BossTemplateUnits.Count);
        Assert.Equal(4, world.Battle.BossTemplateUnits[0].GetComponent<BossHelmetSkin>()!.skins.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ordinary_unit_shrinks_to_half_at_battle_start_with_or_without_a_foe(bool foe)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var unit = world.Place(true, UnitType.Melee, 0, 0, 0);
        if (foe) world.Place(false, UnitType.Melee, 0, 0, 6);
        world.Step();
        world.Fight();
        // Twelve frames, 0.2 s, are enough for the shrink to finish.
        world.Step(12);
        Assert.Equal(0.5f, unit.Transform.LocalScale.X, 3);
        Assert.Equal(foe, unit.Target is not null);
    }
}
