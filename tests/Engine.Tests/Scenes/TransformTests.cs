/*
 * Checks how positions, rotations and scales pass down a tree of scene nodes, and how sphere
 * colliders follow them. World positions are worked out lazily, so many tests vary what is read
 * between two moves: a stale value, or a change not passed on, would show only in some of those
 * orders. Colliders are checked from outside, by a small overlap query at the new place and
 * another at the place left behind. Tests that build scene objects start a host first and keep it
 * until they end.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(10, 200, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathX.ToEuler(MathX.Euler(x, y, z));
        var a = MathX.Euler(x, y, z);
        var b = MathX.Euler(back);
        // A quaternion and its negative are the same rotation, and the angles that come back may
        // differ from those given, so the rotations are compared by the size of their dot product,
        // which is near 1 when they agree.
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void Yaw_turns_forward_to_the_right_and_children_follow_their_parent()
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        parent.Transform.Rotation = MathX.Euler(0, 90, 0);
        parent.Transform.Position = new Vector3(5, 0, 0);

        AssertClose(new Vector3(1, 0, 0), parent.Transform.Forward);
        // The yaw of 90 turns the child's offset (0, 0, 1) into (1, 0, 0), and the parent's (5, 0,
        // 0) is added to it.
        AssertClose(new Vector3(6, 0, 0), child.Transform.Position);

        // Leaving the parent without a second argument keeps the world position, so the local one
        // has to change from (0, 0, 1) to (6, 0, 0).
        child.Transform.SetParent(null);
        AssertClose(new Vector3(6, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void A_collider_deep_in_a_model_follows_every_move_of_its_root_read_in_between_or_not()
    {
        using var host = TestHost.Start();
        var root = new SceneObject("unit");
        var body = new SceneObject("body", root.Transform);
        var part = new SceneObject("part", body.Transform) { Layer = Layers.NameToLayer("Unit") };
        part.Transform.LocalPosition = new Vector3(0, 0, 1);
        part.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        var hits = new Collider[1];
        var mask = Layers.GetMask("Unit");

        root.Transform.Position = new Vector3(10, 0, 0);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        // The three offsets add up to (10, 1, 1): 10 from the root, 1 up from the body, 1 forward
        // from the part. Nothing has read a position yet, so the query itself must bring the
        // collider up to date.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(10, 1, 1), 0.1f, hits, mask));
        // Moved twice before anyone reads it: the second move must not be lost below a node still dirty.
        root.Transform.Position = new Vector3(20, 0, 0);
        root.Transform.Position = new Vector3(30, 0, 0);
        AssertClose(new Vector3(30, 1, 1), part.Transform.Position);
        // The position was read just before, which must not make the collider's own pending update
        // look done.
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(new Vector3(10, 1, 1), 0.1f, hits, mask));
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(30, 1, 1), 0.1f, hits, mask));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_follows_its_node_moved_again_and_again_between_queries(bool readBetween)
    {
        using var host = TestHost.Start();
        var node = new SceneObject("unit") { Layer = Layers.NameToLayer("Unit") };
        node.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        var hits = new Collider[1];
        var mask = Layers.GetMask("Unit");
        // Queried once at the start, so the moves below act on a collider that has already been
        // placed.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, hits, mask));

        for (var x = 10; x <= 40; x += 10)
        {
            // A stop on the way, 5 units short of the end. The sphere and the query reach only 0.6
            // together, so a collider left here is found by the first query below and missed by
            // the second.
            node.Transform.Position = new Vector3(x - 5, 0, 0);
            // Read while its collider waits to be brought up to date: the next move must still reach it.
            if (readBetween) AssertClose(new Vector3(x - 5, 0, 0), node.Transform.Position);
            node.Transform.Position = new Vector3(x, 0, 0);
            // One more change on a node already waiting for its update; the sphere is centred on
            // the node, so turning must not shift it.
            node.Transform.LocalRotation = MathX.Euler(0, x, 0);
            Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(new Vector3(x - 5, 0, 0), 0.1f, hits, mask));
            Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(x, 0, 0), 0.1f, hits, mask));
        }
    }

    [Fact]
    public void Children_read_then_moved_to_another_parent_or_destroyed_leave_both_parents_moving_the_rest()
    {
        using var host = TestHost.Start();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var kept = new SceneObject("kept", a).Transform;
        var moved = new SceneObject("moved", a).Transform;
        var gone = new SceneObject("gone", a).Transform;
        foreach (var t in new[] { kept, moved, gone }) t.LocalPosition = new Vector3(0, 1, 0);
        // Reading gives the three children an up-to-date position under a, the state from which
        // one is then moved and one destroyed.
        foreach (var t in new[] { kept, moved, gone }) _ = t.Position;

        // Keeps the local (0, 1, 0) instead of the world position, so with b at (0, 0, 5) the
        // child must stand at (0, 1, 5).
        moved.SetParent(b, worldPositionStays: false);
        _ = moved.Position;
        gone.SceneObject.Destroy();
        host.Step();

        a.Position = new Vector3(5, 0, 0);
        b.Position = new Vector3(0, 0, 5);
        AssertClose(new Vector3(5, 1, 0), kept.Position);
        AssertClose(new Vector3(0, 1, 5), moved.Position);
        // A second round, now that both children have been read under their present parents: the
        // parents must still reach them after the first move.
        a.Position = new Vector3(7, 0, 0);
        b.Position = new Vector3(0, 0, 7);
        AssertClose(new Vector3(7, 1, 0), kept.Position);
        AssertClose(new Vector3(0, 1, 7), moved.Position);
    }

    [Theory]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 0, 4 })]
    [InlineData(new[] { 3, 1, 2 })]
    public void A_parent_moved_after_some_children_were_read_moves_them_all_and_leaves_alone_one_it_let_go(int[] read)
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("parent").Transform;
        var other = new SceneObject("other").Transform;
        var children = Enumerable.Range(0, 5).Select(i => new SceneObject($"c{i}", parent).Transform).ToList();
        for (var i = 0; i < 5; i++) children[i].LocalPosition = new Vector3(i, 0, 0);
        foreach (var i in read) _ = children[i].Position;

        // The first one read leaves, and is read under its new parent.
        var leaver = children[read[0]];
        leaver.SetParent(other, worldPositionStays: false);
        children.Remove(leaver);
        AssertClose(new Vector3(read[0], 0, 0), leaver.Position);
        // Taken after the read, when the leaver is up to date. Moves of its former parent must not
        // raise it, which would show that the old parent still reaches it.
        var version = leaver.Version;

        MoveAndCheck(10);
        MoveAndCheck(20);
        // Moved with none read since, then with one read since.
        parent.Position = new Vector3(0, 0, 30);
        // The list has already lost the leaver, so for the case 0, 4 this is c2. One child is now
        // up to date while its siblings still wait from the move to 30.
        _ = children[1].Position;
        MoveAndCheck(40);

        Assert.Equal(version, leaver.Version);
        AssertClose(new Vector3(read[0], 0, 0), leaver.Position);

        void MoveAndCheck(float z)
        {
            parent.Position = new Vector3(0, 0, z);
            // The children lie along x and the parent moves along z, so the expected point needs
            // no rotation or scale. Reading them here also leaves them up to date for the next
            // move.
            foreach (var child in children) AssertClose(new Vector3(child.LocalPosition.X, 0, z), child.Position);
        }
    }

    [Fact]
    public void Placing_a_node_and_turning_it_at_once_moves_what_hangs_below_it_and_its_collider()
    {
        using var host = TestHost.Start();
        var root = new SceneObject("unit");
        var wing = new SceneObject("wing", root.Transform);
        var tip = new SceneObject("tip", wing.Transform) { Layer = Layers.NameToLayer("Unit") };
        tip.Transform.LocalPosition = new Vector3(0, 0, 1);
        tip.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        var hits = new Collider[1];
        var mask = Layers.GetMask("Unit");
        // Read before the wing moves, so there is an old position that the single call below has
        // to replace.
        AssertClose(new Vector3(0, 0, 1), tip.Transform.Position);

        // Not a unit quaternion: stored turned to one, as the rotation setter stores it.
        wing.Transform.SetLocalPositionAndRotation(new Vector3(0, 2, 0), MathX.Euler(0, 90, 0) * 2f);
        // The wing's yaw turns the tip's (0, 0, 1) into (1, 0, 0), and its height of 2 is added.
        AssertClose(new Vector3(1, 2, 0), tip.Transform.Position);
        Assert.Equal(1f, wing.Transform.LocalRotation.Length(), 5);
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(1, 2, 0), 0.1f, hits, mask));
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0, 0, 1), 0.1f, hits, mask));
    }

    [Fact]
    public void Placing_under_a_parent_scaled_to_nothing_stays_finite_and_shows_once_it_grows()
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("popping panel").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalScale = new Vector3(0, 0, 1);
        var placed = new SceneObject("placed", parent).Transform;
        var moved = new SceneObject("moved in").Transform;
        moved.Position = new Vector3(1, 2, 5);

        // The offset from the parent is (3, 2, 4). No local x or y could give 3 or 2 under a scale
        // of 0, so they are stored as 0 and only z keeps its 4.
        placed.Position = new Vector3(4, 4, 7);
        moved.SetParent(parent, worldPositionStays: true);
        AssertClose(new Vector3(0, 0, 4), placed.LocalPosition);
        AssertClose(new Vector3(0, 0, 2), moved.LocalPosition);
        AssertClose(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(9, 9, 4)));

        // The zeros stored for x and y now count: placed appears at (1, 2, 7), not at the (4, 4,
        // 7) it was given, while moved had no offset in x and y to lose.
        parent.LocalScale = Vector3.One;
        AssertClose(new Vector3(1, 2, 7), placed.Position);
        AssertClose(new Vector3(1, 2, 5), moved.Position);
    }

    /// <summary>
    /// A NaN or infinite coordinate fails too, since the distance is then not below the limit.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
