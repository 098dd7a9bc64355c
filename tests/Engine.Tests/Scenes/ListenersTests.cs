/*
 * Checks the order, removal and allocation rules of ActionListeners and of its one-argument form.
 * In most tests the listeners write to a string list, the list is raised, and what was written is
 * compared with the expected sequence, so a missing, extra or misplaced call shows as a
 * difference. Two tests add a crowd of other listeners first, to hold a short list and an indexed
 * one to the same rules.
 */
namespace MergeArena.Engine.Tests.Scenes;

public sealed class ListenersTests
{
    // Past a few dozen listeners removals go through an index: both ways must keep the same rules.
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(300)]
    public void Listeners_run_in_order_and_a_removal_takes_the_last_added_copy(int others)
    {
        var log = new List<string>();
        var listeners = new ActionListeners();
        var crowd = Enumerable.Range(0, others).Select(i => (Action)(() => log.Add($"c{i}"))).ToArray();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        // A separate lambda, so not equal to a: Remove(a) must pass over it although it was added
        // last.
        Action aAgain = () => log.Add("a again");
        foreach (var c in crowd) listeners.Add(c);
        listeners.Add(a);
        listeners.Add(b);
        listeners.Add(a);
        listeners.Add(aAgain);
        // The four stand as a, b, a, a again. Taking the later a leaves a, b, a again; taking the
        // first would give b, a, a again.
        listeners.Remove(a);
        listeners.Remove(() => log.Add("never added"));
        // Most of the crowd leaves, every other one from the back: the rest keep their order.
        for (var i = others - 1; i >= 0; i -= 2) listeners.Remove(crowd[i]);
        listeners.Raise();
        // Removal began at the last index and went down by two, so of 40 the odd ones left and c0,
        // c2 up to c38 remain.
        var kept = Enumerable.Range(0, others).Where(i => (others - 1 - i) % 2 == 1).Select(i => $"c{i}");
        Assert.Equal(kept.Concat(new[] { "a", "b", "a again" }), log);

        log.Clear();
        listeners.Remove(a);
        // The call before took the one a still there, so this one finds none and must change
        // nothing. The a added next goes to the end, not back to its old place.
        listeners.Remove(a);
        listeners.Add(a);
        listeners.Raise();
        Assert.Equal(kept.Concat(new[] { "b", "a again", "a" }), log);
        Assert.Equal(others / 2 + 3, listeners.Count);
    }

    // With a crowd, the look-up goes through the index, which must tell listeners apart as a delegate's equality does.
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_removal_finds_an_equal_listener_made_anew_and_leaves_the_same_method_on_another_target(int others)
    {
        var log = new List<string>();
        var first = new Named("first", log);
        var second = new Named("second", log);
        var listeners = new ActionListeners();
        // The same method on other targets, each with a list of its own, so the crowd adds nothing
        // to log.
        for (var i = 0; i < others; i++) listeners.Add(new Named("crowd", new List<string>()).Say);
        listeners.Add(first.Say);
        listeners.Add(second.Say);
        listeners.Add(first.Say);
        listeners.Add(Named.Static);

        // Naming first.Say makes a new delegate, equal to the added ones by target and method, so
        // a comparison by reference would miss it.
        listeners.Remove(first.Say);
        listeners.Remove(new Named("stranger", log).Say);
        listeners.Remove(Named.Static);
        listeners.Raise();

        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void A_change_made_while_raising_counts_from_the_next_raise()
    {
        var log = new List<string>();
        var listeners = new ActionListeners<int>();
        Action<int> late = n => log.Add($"late {n}");
        Action<int> second = n => log.Add($"second {n}");
        // Assigned in a second step because the lambda captures the variable in order to remove
        // itself.
        Action<int>? first = null;
        first = n =>
        {
            log.Add($"first {n}");
            listeners.Remove(first);
            listeners.Remove(second);
            listeners.Add(late);
        };
        listeners.Add(first);
        listeners.Add(second);

        // This raise still calls second, though first has just removed it, and does not call late;
        // the next one finds late alone.
        listeners.Raise(1);
        listeners.Raise(2);

        Assert.Equal(new[] { "first 1", "second 1", "late 2" }, log);
    }

    [Fact]
    public void Adding_and_removing_allocate_nothing_once_the_list_has_grown()
    {
        var listeners = new ActionListeners();
        var handlers = Enumerable.Range(0, 64).Select(_ => (Action)(() => { })).ToArray();
        // Removes a handler in the middle of a raise. Churn adds it back afterwards, so its
        // closing removals empty the list and both rounds start alike.
        Action removeOne = () => listeners.Remove(handlers[0]);
        void Churn()
        {
            foreach (var h in handlers) listeners.Add(h);
            listeners.Add(removeOne);
            listeners.Raise();
            listeners.Add(handlers[0]);
            foreach (var h in handlers) listeners.Remove(h);
            listeners.Remove(removeOne);
        }

        // The first round grows the storage to its full size; the second, alone between the two
        // counter readings, must reuse it.
        Churn();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Named(string name, List<string> log)
    {
        public static void Static() => throw new InvalidOperationException("removed before the raise");

        public void Say() => log.Add(name);
    }
}
