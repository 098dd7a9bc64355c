namespace MergeArena.Game.Tests.Battle;

/// <summary>
/// A real battle on the main scene allocates nothing from frame to frame once it is under way:
/// melee units and archers run, strike, shoot and die, every model posed each frame and the fallen
/// ones sinking away, hunters find new foes, the money label counts up, and no frame leaves garbage
/// for the collector to stop the game for. The battle's
/// opening, up to its first fall, meets every first once (each blow's money label, the pools'
/// first copies), and its last frames bring the outcome's dialogs; both are left out.
/// </summary>
public class BattleAllocationTests
{
    private const int PerSide = 15;

    [Fact]
    public void A_battle_of_fifteen_a_side_allocates_nothing_from_its_first_fall_to_its_end()
    {
        // A first battle in this process meets what the runtime makes once (compiled code, shared comparers).
        Fight(out _, out _);
        var frames = Fight(out var bytes, out var firstFall);
        Assert.True(frames - firstFall > 120, "The battle ended too soon after its first fall to show anything.");
        for (var frame = firstFall + 10; frame < frames - 5; frame++)
            Assert.True(bytes[frame] == 0, $"Battle frame {frame} of {frames} allocated {bytes[frame]} B.");
    }

    [Fact]
    public void A_battle_of_forty_a_side_has_its_effects_made_before_it_starts_and_makes_none_while_it_runs()
    {
        using var world = BattleWorld.Start(levelTotal: 12, withEnemyArmy: false);
        for (var i = 0; i < 40; i++)
        {
            var type = i % 3 == 2 ? UnitType.Ranged : UnitType.Melee;
            var x = (i % 8 - 3.5f) * 1.2f;
            var z = 1.5f + i / 8 * 1.2f;
            world.Place(true, type, 0, x, -z);
            world.Place(false, type, 0, x, z);
        }

        var pool = GamePool.Instance!;
        string Copies() => string.Join(", ", pool.ENTRIES.Values.Select(e => $"{e.templateName} {pool.POOL[e.uniqueID].Count}"));
        world.Step();
        var before = pool.POOL[pool.ENTRIES[ArrowTemplate.Name].uniqueID].Count;
        world.Fight();
        var made = Copies();
        Assert.True(pool.POOL[pool.ENTRIES[ArrowTemplate.Name].uniqueID].Count > before, "No arrows were made for the archers before the fight.");
        world.RunToOutcome(120f);
        Assert.Single(world.Outcomes);
        Assert.Equal(made, Copies());
    }

    private static int Fight(out long[] bytes, out int firstFall)
    {
        using var world = BattleWorld.Start(levelTotal: 12, prepareStore: _ => Storage.Money = 4_321, withEnemyArmy: false);
        // The program's start-up reserves the tweens in "InitialScene", which the fixture goes past.
        Tweens.SetCapacity(InitialScript.TweenCapacity, InitialScript.SequenceCapacity);
        for (var i = 0; i < PerSide; i++)
        {
            var type = i % 3 == 2 ? UnitType.Ranged : UnitType.Melee;
            var x = (i % 4 - 1.5f) * 1.2f;
            var z = 1.5f + i / 4 * 1.2f;
            world.Place(true, type, 0, x, -z);
            world.Place(false, type, 0, x, z);
        }

        // The board as a player finds it a few seconds in, the scene's delayed start-up work done.
        world.Test.RunSeconds(3f);
        // The test's sound recorder keeps every blow's sound: room for them all, so only the game is measured.
        ((RecordingAudioOutput)world.Host.Audio).OneShots.Capacity = 10_000;
        var label = world.Money.moneyText!.text!;
        var shownBefore = label.Value;
        world.Fight();

        bytes = new long[60 * 120];
        firstFall = -1;
        var frames = 0;
        while (world.Outcomes.Count == 0 && frames < bytes.Length)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            bytes[frames++] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (firstFall < 0 && world.Battle.AliveUnits.Count < 2 * PerSide) firstFall = frames;
        }

        Assert.Single(world.Outcomes);
        Assert.True(world.Count(playerSide: true) + world.Count(playerSide: false) < PerSide, "Too few units died for a real battle.");
        Assert.NotEqual(shownBefore, label.Value);
        return frames;
    }
}
