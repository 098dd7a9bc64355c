using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Harness;

/// <summary>
/// A monkey on the real main scene: the seeded random taps, drags and keys of <see cref="RandomInput"/>,
/// frame after frame. Nothing may throw (the test game fails on any failure the engine only logged),
/// and at every level start the board, the store and the balances must agree with each other.
/// </summary>
public sealed class RandomInputMonkeyTests
{
    [Fact]
    public void Random_taps_drags_and_keys_keep_units_money_keys_and_counters_consistent()
    {
        var frames = HarnessScale.Pick(quick: 20_000, full: 200_000);
        var store = new InMemorySettingsStore();
        var screen = new ScreenState();
        var monkey = new RandomInput(7, () => (screen.Width, screen.Height));
        var findings = new List<string>();
        var levelStarts = 0;
        var runs = 0;

        for (var frame = 0; frame < frames; runs++)
        {
            // The monkey finds the quit button now and then: the player starts the game again on the same save.
            using var scene = MainSceneFixture.Start(store, seed: runs, input: monkey);
            screen = scene.Game.Host.Screen;
            var started = 0;
            GMgr.OnLevelStart += () => started++;
            for (var checkedStarts = 0; frame < frames && !scene.Game.Host.QuitRequested; frame++)
            {
                scene.Game.Step();
                if (started == checkedStarts) continue;
                checkedStarts = started;
                levelStarts++;
                findings.AddRange(Inconsistencies().Select(f => $"frame {frame}, level {Storage.LevelTotal.Value}: {f}"));
            }
        }

        Assert.Empty(findings);
        Assert.True(levelStarts > 1, $"the monkey saw only {levelStarts} level starts in {frames} frames and {runs} runs");
    }

    /// <summary>What a level start must find: each slot's stored keys match its unit, every unit stands on one slot, balances and counters in range.</summary>
    private static IEnumerable<string> Inconsistencies()
    {
        var store = GameHost.Current!.Store;
        var slots = UnitMgr.Instance!.Slots;
        foreach (var slot in slots)
        {
            var unit = slot.OccupyingUnit;
            var stored = store.GetInt("SlotUnitExists" + slot.ID) == 1;
            if (stored != unit.IsAlive()) yield return $"slot {slot.ID} stores exists={stored} but holds {(unit.IsAlive() ? "a unit" : "none")}";
            if (!unit.IsAlive()) continue;
            if (store.GetInt("SlotUnitType" + slot.ID) != (int)unit.UnitType || store.GetInt("SlotUnitLevel" + slot.ID) != unit.Level)
                yield return $"slot {slot.ID} stores another unit than its {unit.UnitType} {unit.Level}";
            if (unit.Level is < 0 or > UpgradeList.Levels - 1) yield return $"slot {slot.ID} holds a unit of level {unit.Level}";
        }

        var onBoard = slots.Count(s => !s.IsEmpty);
        var playerUnits = SceneManager.FindObjectsOfType<UnitController>().Count(u => u.PlayerSide && !u.IsDead);
        if (playerUnits != onBoard) yield return $"{playerUnits} player units in the scene, {onBoard} on the board";
        if (Storage.Money < 0) yield return $"money is {Storage.Money}";
        if (Storage.Diamonds.Value < 0) yield return $"diamonds are {Storage.Diamonds.Value}";
        if (Storage.Keys is < 0 or > 3) yield return $"keys are {Storage.Keys}";
        if (Storage.LevelTotal.Value != Storage.LevelIndex.Value + 1) yield return $"levelTotal {Storage.LevelTotal.Value} and levelIndex {Storage.LevelIndex.Value} drifted apart";
        if (Storage.LevelAttempts.Value < Storage.LevelTotal.Value - 1) yield return $"{Storage.LevelAttempts.Value} battles for {Storage.LevelTotal.Value - 1} wins";
    }
}
