namespace MergeArena.Game.Tests.core;

public sealed class StaticResetTests
{
    /// <summary>Statics a new host may leave as they are, and why.</summary>
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["UiBuild.pending"] = "one thread's scratch list during a layout build, null whenever no build runs",
        ["DragDrop.NoSlots (contents)"] = "the empty stand-in for the board's slots while there is no board; nothing adds to it",
        ["LongProperty._parsedText"] = "a parse cache keyed by the very text the store handed back: right in any host",
        ["LongProperty._parsedValue"] = "a parse cache keyed by the very text the store handed back: right in any host",
    };

    [Fact]
    public void A_new_host_resets_every_mutable_static_of_the_game_assembly()
    {
        var found = GameStatic.All();
        var names = found.ConvertAll(s => s.Name);
        // One of each kind the finder must see: an event, a singleton's instance, a flag, a throttle inside a shared object, a cache.
        Assert.Contains("GMgr._battleEndListeners (contents)", names);
        Assert.Contains("SceneSingleton<GMgr>._instance", names);
        Assert.Contains("DeveloperTools.DebugMode", names);
        Assert.Contains("RangedUnit.Sound.hitSoundThrottle", names);
        Assert.Contains("HitMoneyEffectPool.Labels (contents)", names);

        // Those kept are left alone: dirtied, they would stay so for the tests after this one.
        var statics = found.FindAll(s => !Kept.ContainsKey(s.Name) && !Kept.ContainsKey(s.Member));
        var fresh = new Dictionary<GameStatic, object?>();
        var dirty = new Dictionary<GameStatic, object?>();
        using (NewHost())
        {
            foreach (var s in statics) fresh[s] = s.Snapshot();
            foreach (var s in statics)
            {
                dirty[s] = s.Dirty();
                if (!s.IsCollection) s.Value = dirty[s];
            }
        }

        using var next = NewHost();
        var left = statics.Where(s => !s.IsResetTo(fresh[s], dirty[s])).Select(s => s.Name).ToList();
        Assert.True(left.Count == 0, "Not reset by a new host:\n" + string.Join("\n", left));
    }

    private static GameHost NewHost() => new(new HostOptions { Clock = new FixedClock(1.0 / 60.0) });
}
