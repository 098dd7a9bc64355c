/*
 * What the boosters and spin-wheel powers do to units, how long they last and how the paid health
 * booster survives level ends and a restart. The first tests use a BattleWorld: place units, start
 * the fight, take Numbers as a snapshot, grant, and compare. Timed effects are checked just before
 * and just after they should change, with units held still so that nothing else touches their
 * numbers. The last test runs the whole main scene twice over one settings store, since the
 * booster's remaining rounds live in that store.
 */
using System.Numerics;
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Battle;

public sealed class BoosterTests
{
    /// <summary>A unit's numbers the boosters may change: its health, its blow, its attack rate and its walking speed.</summary>
    private readonly record struct Numbers(float MaxHP, float CurrentHP, float Damage, float AttackRate, float Speed)
    {
        /// <summary>
        /// The attack rate is read from the animator's parameter and the speed from the walking
        /// agent, so both must exist on the unit. The values are copied, so a later grant doesn't
        /// change a snapshot.
        /// </summary>
        public static Numbers Of(UnitController u) =>
            new(u.Health.MaxHP, u.Health.CurrentHP, u.Damage, u.Animator!.GetFloat("AttackSpeed"), u.Agent!.Speed);
    }

    /// <summary>
    /// The numbers are factors on the players' health, damage and attack rate, and on the enemies'
    /// pace. GLADIATOR joins the effects of HEALTH, ATTACK_SPEED and FREEZE; FIRE shows 1
    /// throughout because its bombs haven't burst when the numbers are read.
    /// </summary>
    [Theory]
    [InlineData("HEALTH", 1.35f, 1f, 1f, 1f)]
    [InlineData("ATTACK_SPEED", 1f, 1f, 1.4f, 1f)]
    [InlineData("FREEZE", 1f, 1f, 1f, 0.5f)]
    [InlineData("FIRE", 1f, 1f, 1f, 1f)]
    [InlineData("GLADIATOR", 1.35f, 1f, 1.4f, 0.5f)]
    [InlineData("health booster", 1.4f, 1f, 1f, 1f)]
    [InlineData("attack booster", 1f, 1.5f, 1f, 1f)]
    public void Each_grant_changes_the_units_it_should_and_no_other(string grant, float playerHealth, float playerDamage, float playerRate, float enemyPace)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var players = new[] { world.Place(true, UnitType.Melee, 1, -3, -6), world.Place(true, UnitType.Ranged, 2, 3, -6) };
        var enemies = new[] { world.Place(false, UnitType.Melee, 1, -3, 8), world.Place(false, UnitType.Ranged, 2, 3, 8) };
        world.Step();
        world.Fight();
        // Taken after Fight, which may itself change units, and with no frame before the second
        // reading, so any difference comes from the grant.
        var before = players.Concat(enemies).ToDictionary(u => u, Numbers.Of);

        world.Grant(grant);

        foreach (var unit in players)
        {
            var (was, now) = (before[unit], Numbers.Of(unit));
            Assert.Equal(was.MaxHP * playerHealth, now.MaxHP, 3);
            // Current health grows by the same factor as the maximum, so a health grant also heals
            // in proportion.
            Assert.Equal(was.CurrentHP * playerHealth, now.CurrentHP, 3);
            Assert.Equal(was.Damage * playerDamage, now.Damage, 4);
            Assert.Equal(was.AttackRate * playerRate, now.AttackRate, 4);
            Assert.Equal(was.Speed, now.Speed);
        }

        foreach (var unit in enemies)
        {
            var (was, now) = (before[unit], Numbers.Of(unit));
            Assert.Equal((was.MaxHP, was.CurrentHP, was.Damage), (now.MaxHP, now.CurrentHP, now.Damage));
            // One factor slows both the blows and the walk of a frozen enemy.
            Assert.Equal(was.AttackRate * enemyPace, now.AttackRate, 4);
            Assert.Equal(was.Speed * enemyPace, now.Speed, 4);
        }

        // What a player sees on the units: the rings under the boosted, the icy tint on the frozen.
        Assert.Equal(playerHealth > 1f, players[0].Boosts!.healthRing!.ActiveSelf);
        // Extra damage and a faster attack share one ring.
        Assert.Equal(playerDamage > 1f || playerRate > 1f, players[0].Boosts!.attackRing!.ActiveSelf);
        Assert.Equal(enemyPace < 1f, enemies[0].Renderers[1].ColorOverride is not null);
    }

    [Fact]
    public void The_timed_powers_wear_off_and_a_second_grant_starts_their_time_again()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var player = world.Place(true, UnitType.Melee, 1, -3, -6);
        var enemy = world.Place(false, UnitType.Melee, 1, 3, 8);
        world.Step();
        world.Fight();
        BattleWorld.Still(player, enemy);
        // With agents and animators off the two never meet, and their rate and speed stay
        // readable.
        player.Agent!.Enabled = false;
        enemy.Agent!.Enabled = false;
        var (rate, enemyRate, enemySpeed) = (Numbers.Of(player).AttackRate, Numbers.Of(enemy).AttackRate, Numbers.Of(enemy).Speed);

        // The frenzy runs 6 s; the freeze 3 s, and 3 s again from its second grant at 2 s.
        world.Game.SpawnSpinwheelPower(SpinwheelPowerType.ATTACK_SPEED, false);
        world.Game.SpawnSpinwheelPower(SpinwheelPowerType.FREEZE, false);
        world.Test.RunSeconds(2f);
        // The first freeze would end at 3 s; granted again at 2 s, it now ends at 5 s.
        world.Game.SpawnSpinwheelPower(SpinwheelPowerType.FREEZE, false);
        world.Test.RunSeconds(2.5f);
        // At 4.5 s the frenzy has 1.5 s left, and the enemy is frozen only because of the second
        // grant.
        Assert.True(player.Boosts!.Frenzied);
        Assert.True(enemy.Boosts!.Frozen);

        // At 5.1 s the freeze is over and the frenzy isn't.
        world.Test.RunSeconds(0.6f);
        Assert.True(player.Boosts.Frenzied);
        Assert.Equal((enemyRate, enemySpeed), (Numbers.Of(enemy).AttackRate, Numbers.Of(enemy).Speed));
        Assert.Null(enemy.Renderers[1].ColorOverride);

        // At 6.1 s the frenzy is over too.
        world.Test.RunSeconds(1f);
        Assert.Equal(rate, Numbers.Of(player).AttackRate);
        Assert.False(player.Boosts.attackRing!.ActiveSelf);
    }

    [Fact]
    public void A_bomb_hurts_every_enemy_within_its_radius_a_boss_less_and_never_a_player_unit()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var near = world.Place(false, UnitType.Melee, 2, 0, 1);
        // At 2.9 from the centre this one is just inside the blast; the next, at 3.5, is outside.
        // The boss stands about 2.1 away, well within it.
        var edge = world.Place(false, UnitType.Ranged, 2, 0, -2.9f);
        var outside = world.Place(false, UnitType.Melee, 2, 3.5f, 0);
        var friend = world.Place(true, UnitType.Melee, 0, -1, 0);
        var boss = world.Battle.SpawnBoss(0);
        boss.Initialize(null);
        boss.Transform.Position = new Vector3(1.5f, 0, 1.5f);
        var units = new[] { near, edge, outside, friend, boss };
        world.Step();
        world.Fight();
        world.Step(10); // the battle's shrink has settled
        BattleWorld.Still(units);
        // Walking units would change their distances from the blast before it comes.
        foreach (var unit in units) unit.Agent!.Enabled = false;
        var full = units.ToDictionary(u => u, u => u.Health.CurrentHP);

        var bomb = GamePool.Instance!.Spawn(EffectTemplates.FireBomb)!.GetComponent<BoosterParticlesFireBomb>()!;
        bomb.Initialize(new Vector3(0, BoosterParticlesFireBomb.DropHeight, 0));
        // At 0.65 s the bomb is still falling, and at 0.75 s it has burst, so the two checks
        // enclose the moment of the burst.
        world.Test.RunSeconds(0.65f);
        Assert.All(units, u => Assert.Equal(full[u], u.Health.CurrentHP));

        world.Test.RunSeconds(0.1f);
        Assert.Equal(full[near] * 0.9f, near.Health.CurrentHP, 3);
        Assert.Equal(full[edge] * 0.9f, edge.Health.CurrentHP, 3);
        // An ordinary enemy loses a tenth of its health and a boss a third of that, about 3.3 %.
        Assert.Equal(full[boss] * (1f - 0.1f / 3f), boss.Health.CurrentHP, 2);
        Assert.Equal(full[outside], outside.Health.CurrentHP);
        Assert.Equal(full[friend], friend.Health.CurrentHP);
        Assert.True(world.Money.MoneyCollectedThisRound > 0);
    }

    [Fact]
    public void Fire_drops_five_bombs_0_6_s_apart_each_bursting_after_0_7_s_and_back_in_the_pool_3_s_after_its_drop()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        world.Place(true, UnitType.Melee, 0, 0, -7);
        world.Place(false, UnitType.Melee, 0, 0, 8);
        world.Step();
        world.Fight();
        var audio = (RecordingAudioOutput)world.Host.Audio;
        int Bursts() => audio.OneShots.Count(s => s.Clip == nameof(FxType.BOMB_EXPLOSION));
        var copies = GamePool.Instance!.POOL[GamePool.Instance.ENTRIES[EffectTemplates.FireBomb].uniqueID];
        // A copy that isn't ready is in use, so this counts the bombs between their drop and their
        // return to the pool.
        int Falling() => copies.Count(c => !c.ready);

        world.Game.SpawnSpinwheelPower(SpinwheelPowerType.FIRE, false);
        // (seconds since the grant, bombs out of the pool, bursts heard)
        var seen = new List<(float, int, int)>();
        var frame = 0;
        foreach (var at in new[] { 0.05f, 0.65f, 0.75f, 2.45f, 2.55f, 3.05f, 3.15f, 5.35f, 5.45f })
        {
            // Frames are counted from the grant and not from the last reading, so rounding errors
            // don't add up.
            var target = (int)MathF.Round(at * 60f);
            world.Step(target - frame);
            frame = target;
            seen.Add((at, Falling(), Bursts()));
        }

        // Drops come at 0, 0.6, 1.2, 1.8 and 2.4 s, bursts 0.7 s later and returns 3 s after each
        // drop. At 3.05 s, for example, the first bomb is back and four have burst; the fifth
        // bursts at 3.1 s.
        Assert.Equal(new[]
        {
            (0.05f, 1, 0), (0.65f, 2, 0), (0.75f, 2, 1), (2.45f, 5, 3), (2.55f, 5, 4), (3.05f, 4, 4), (3.15f, 4, 5), (5.35f, 1, 5), (5.45f, 0, 5),
        }, seen);
    }

    [Fact]
    public void The_extra_health_booster_lasts_three_level_ends_and_a_restart_between_them()
    {
        var store = new InMemorySettingsStore();
        var boosted = new List<bool>();
        var rounds = new List<int>();
        using (var scene = MainSceneFixture.Start(store, before: () =>
               {
                   Storage.LevelTotal.Value = 5;
                   Storage.LevelAttempts.Value = 8;
               }))
        {
            // The dragon sits in a stored slot, unlike units placed with no slot, so it comes back
            // at each level start and after the restart.
            PutOnBoard();
            // Paid for during the first battle, it helps at once.
            scene.Game.Click("BattleButton");
            scene.Game.RunSeconds(0.9f);
            scene.Game.Click("BoosterHealth");
            boosted.Add(IsBoosted());
            scene.GMgr.FailLevel();
            // The battle in which the booster was bought already counts as one of its three
            // rounds.
            rounds.Add(Storage.ExtraHealthBoosterRemainingRounds.Value);

            LoadLevel(scene);
            Lose(scene, boosted, rounds);
        }

        // The app starts again (its first level start rebuilds the board): the booster is there for its last round, and then no more.
        using (var scene = MainSceneFixture.Start(store))
        {
            // Starting the scene is itself a level start, so no LoadLevel is needed before this
            // battle.
            Lose(scene, boosted, rounds);
            LoadLevel(scene);
            Lose(scene, boosted, rounds);
            Assert.False(Storage.ExtraHealthBoosterActive.Value);
        }

        // Three boosted battles and then a plain one; the count stays at 0 and doesn't go below
        // it.
        Assert.Equal(new[] { true, true, true, false }, boosted);
        Assert.Equal(new[] { 2, 1, 0, 0 }, rounds);
    }

    /// <summary>The same level again, as closing the lost-level dialog loads it.</summary>
    private static void LoadLevel(MainSceneFixture scene)
    {
        // LoadLevel is a routine that runs over frames, so it needs the steps below before the
        // next battle can start.
        scene.GMgr.StartRoutine(scene.GMgr.LoadLevel(0f, playerWon: false));
        scene.Game.Step(2);
    }

    private static void Lose(MainSceneFixture scene, List<bool> boosted, List<int> rounds)
    {
        scene.GMgr.OnBattleButtonClicked();
        // Read between the start of the battle and its loss, while the army is alive and before
        // the round is counted off.
        boosted.Add(IsBoosted());
        scene.GMgr.FailLevel();
        rounds.Add(Storage.ExtraHealthBoosterRemainingRounds.Value);
    }

    /// <summary>A level-0 dragon in a free slot, stored there, so every level start brings it back.</summary>
    private static void PutOnBoard() => BattleMgr.Instance!.Spawn(UnitType.Melee, 0, true)!.Initialize(UnitMgr.Instance!.Slots.First(s => s.IsEmpty));

    /// <summary>Every unit of the player's army in the battle has 40 % more health than its level gives it.</summary>
    private static bool IsBoosted()
    {
        var army = BattleMgr.Instance!.AliveUnits.Where(u => u.PlayerSide).ToList();
        // All is true for an empty list, so a missing army would otherwise pass as boosted.
        Assert.NotEmpty(army);
        // One 1.4 is the ordinary start factor from the third level on, the other the booster's.
        // An unboosted unit has only the first and fails the comparison.
        return army.All(u => MathF.Abs(u.Health.MaxHP - u.StartHealth * 1.4f * 1.4f) < 1e-3f);
    }
}
