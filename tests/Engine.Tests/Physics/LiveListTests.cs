namespace MergeArena.Engine.Tests.Physics;

public sealed class LiveListTests
{
    private sealed class Member(int id) : Component
    {
        public int Id { get; } = id;
    }

    [Theory]
    [InlineData(10)]
    [InlineData(300)]
    public void Members_keep_their_order_and_slots_through_removals_and_compactions(int count)
    {
        var list = new LiveList<Member>();
        var expected = new List<Member>();
        var next = 0;
        Join(count);
        // A few at a time, as a battle loses them, then many at once; members join between.
        for (var round = 0; round < 6; round++)
        {
            var leaving = expected.Where((_, i) => i % (round < 4 ? 7 : 2) == round % 2).ToList();
            foreach (var m in leaving)
            {
                list.Remove(m);
                expected.Remove(m);
            }

            list.Compact();
            AssertWalk();
            Join(count / 5 + 1);
            AssertWalk();
        }

        // Each member's slot is still its own: taking any one out empties exactly its slot.
        var picked = expected[expected.Count / 3];
        list.Remove(picked);
        expected.Remove(picked);
        AssertWalk();
        Assert.Equal(0, picked.LiveSlot);

        // Churned for long, holes do not pile up: the walk stays within about twice the members.
        for (var frame = 0; frame < 200; frame++)
        {
            var leaving = expected[(frame * 7) % expected.Count];
            list.Remove(leaving);
            expected.Remove(leaving);
            Join(1);
            list.Compact();
        }

        AssertWalk();
        Assert.InRange(list.Count, expected.Count, 2 * expected.Count + 16);

        void Join(int n)
        {
            for (var i = 0; i < n; i++)
            {
                var m = new Member(next++);
                list.Add(m);
                expected.Add(m);
            }
        }

        void AssertWalk()
        {
            var walked = new List<Member>();
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not { } m) continue;
                Assert.Equal(i + 1, m.LiveSlot);
                walked.Add(m);
            }

            Assert.Equal(expected.Select(m => m.Id), walked.Select(m => m.Id));
        }
    }
}
