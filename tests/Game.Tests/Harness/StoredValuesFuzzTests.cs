using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Harness;

/// <summary>
/// Seeded rounds that write random and extreme values into the keys the game reads, then play a
/// level through the real main scene: nothing may throw (the test game fails on any failure the
/// engine only logged), the battle must end, and each counter out of its range is logged exactly once.
/// Keys the game reads for the first time in a round join the fuzzed set of the rounds after it.
/// </summary>
public sealed class StoredValuesFuzzTests
{
    private static readonly int[] ExtremeInts = [int.MinValue, int.MinValue + 1, -1_000_000, -2, -1, 0, 1, 2, 3, 9, 10, 15, 1000, 1_000_000_001, int.MaxValue - 1, int.MaxValue];

    private static readonly string[] ExtremeTexts =
        ["", " ", "abc", "-1", "0", "1", "9223372036854775807", "-9223372036854775808", "99999999999999999999", "1e9", "NaN", "-", "0x10", "金币"];

    private static readonly float[] ExtremeFloats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1f, 0f, 1e30f, float.Epsilon];

    [Fact]
    public void Random_and_extreme_stored_values_never_break_a_level_and_each_bad_counter_is_logged_once()
    {
        var keys = new Dictionary<string, ReadRecordingStore.Kind>();
        foreach (var (key, _, _) in StoredRanges.Keys()) keys[key] = ReadRecordingStore.Kind.Int;
        var rounds = HarnessScale.Pick(quick: 10, full: 400);
        var findings = new List<string>();

        for (var round = 0; round < rounds; round++)
        {
            var random = new Random(round);
            var store = new ReadRecordingStore();
            var written = new Dictionary<string, object>();
            foreach (var (key, kind) in keys)
                if (random.Next(3) == 0) written[key] = Fuzz(store, key, kind, random);

            using (var scene = MainSceneFixture.Start(store, seed: round))
            {
                var player = new Player(scene);
                // A fuzzed time away can offer offline earnings first.
                Assert.True(scene.CloseDialogs(), $"round {round}: a dialog would not close");
                player.BuyAndMerge();
                if (!BattleEnds(scene)) findings.Add($"round {round}: the battle did not end; {Describe(written)}");
                findings.AddRange(CountersOutOfRange(store).Select(f => $"round {round}: {f}"));
                foreach (var (key, value) in written)
                {
                    var lines = scene.Game.LogLines.Count(l => l.StartsWith($"Stored {key} ", StringComparison.Ordinal));
                    var bad = StoredRanges.Keys().Any(r => r.Key == key && !(value is int i && i >= r.Min && i <= r.Max));
                    if (lines != (bad ? 1 : 0)) findings.Add($"round {round}: {key}={value} logged {lines} times");
                }
            }

            foreach (var (key, kind) in store.Reads) keys.TryAdd(key, kind);
        }

        Assert.Empty(findings);
    }

    /// <summary>Presses battle and plays until it ends, at most two minutes of game time.</summary>
    private static bool BattleEnds(MainSceneFixture scene)
    {
        scene.Game.Click("BattleButton");
        Assert.True(scene.GMgr.IsDuringFight, "The battle button did not start the battle.");
        return scene.Game.Host.StepUntil(() => !scene.GMgr.IsDuringFight, maxFrames: 120 * 60);
    }

    private static string Describe(Dictionary<string, object> written) => string.Join(", ", written.Select(w => $"{w.Key}={w.Value}"));

    private static object Fuzz(ReadRecordingStore store, string key, ReadRecordingStore.Kind kind, Random random)
    {
        // Now and then a value of another kind than the game reads.
        if (random.Next(8) == 0) kind = (ReadRecordingStore.Kind)random.Next(3);
        switch (kind)
        {
            case ReadRecordingStore.Kind.Int:
                var i = random.Next(2) == 0 ? ExtremeInts[random.Next(ExtremeInts.Length)] : random.Next(-50, 50);
                store.SetInt(key, i);
                return i;
            case ReadRecordingStore.Kind.Float:
                var f = ExtremeFloats[random.Next(ExtremeFloats.Length)];
                store.SetFloat(key, f);
                return f;
            default:
                var s = random.Next(2) == 0 ? ExtremeTexts[random.Next(ExtremeTexts.Length)] : random.NextInt64(long.MinValue, long.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
                store.SetString(key, s);
                return s;
        }
    }

    /// <summary>A level starts every counter in its range and moves each by a few steps (a purchase a slot at most): none wraps round or runs off.</summary>
    private static IEnumerable<string> CountersOutOfRange(ISettingsStore store)
    {
        const int stepsOfALevel = 30;
        foreach (var (key, min, max) in StoredRanges.Keys())
            if (store.HasKey(key) && store.GetInt(key, min) is var v && (v < min || v > max + stepsOfALevel))
                yield return $"{key} is {v} after the level, outside {min} to {max}";
    }
}
