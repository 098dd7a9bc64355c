/*
 * Checks raycasts and sphere overlaps against box, sphere and capsule colliders. Each test starts
 * a TestHost and puts colliders in the scene, then queries at once without stepping a frame, so
 * the queries themselves must take account of moves, resizes, disabling and destruction made since
 * the last one. Layer masks and the trigger flag decide which colliders count. Default spheres and
 * capsules have a radius of 0.5, which many of the expected distances rest on.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    /// <summary>
    /// Looked up once for the class, so the layer numbers have to stay the same from one host to
    /// the next.
    /// </summary>
    private static readonly int Unit = Layers.NameToLayer("Unit");
    private static readonly int Slot = Layers.NameToLayer("Slot");

    private static T Place<T>(string name, Vector3 position, int layer, Action<T>? init = null) where T : Collider, new()
    {
        // Layer and position are set before the collider is added, so it joins the scene where it
        // belongs.
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent(init);
    }

    [Fact]
    public void Ray_hits_the_nearest_collider_of_the_masked_layers_only()
    {
        using var host = TestHost.Start();
        Place<BoxCollider>("slot", new Vector3(0, 0, 2), Slot);
        // A trigger whose surface at z = 2.5 lies in front of the near unit: the first ray must
        // pass through it, and the last one, which includes triggers, must stop at it.
        Place<SphereCollider>("reach", new Vector3(0, 0, 4), Unit, c => { c.IsTrigger = true; c.Radius = 1.5f; });
        var near = Place<CapsuleCollider>("near unit", new Vector3(0, 0, 6), Unit);
        Place<SphereCollider>("far unit", new Vector3(0, 0, 9), Unit);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Engine.Physics.Raycast(ray, 1000, Layers.GetMask("Unit"), out var hit));
        Assert.Same(near, hit.Collider);
        // The capsule's centre is at 6 and its radius is 0.5, so the ray enters it at 5.5; the
        // limit of 5 in the next query ends just short of that.
        Assert.Equal(5.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 5.5f), hit.Point);

        Assert.False(Engine.Physics.Raycast(ray, 5f, Layers.GetMask("Unit"), out _));
        Assert.True(Engine.Physics.Raycast(ray, 1000, Layers.GetMask("Unit", "Slot"), out hit));
        Assert.Equal("slot", hit.Collider.Name);
        Assert.True(Engine.Physics.Raycast(ray, 1000, Layers.GetMask("Unit"), out hit, includeTriggers: true));
        Assert.Equal("reach", hit.Collider.Name);
    }

    /// <summary>
    /// The ray starts 9 units from the centre, so each distance is 9 less the shape's extent
    /// towards it: 1 for the sphere and the straight box, 2 for the capsule's radius doubled by the
    /// scale, and 1.4142, half the diagonal, for the turned box.
    /// </summary>
    [Theory]
    [InlineData("sphere", 8f)]
    [InlineData("box", 8f)]
    [InlineData("capsule lying along x, scaled by 2", 7f)]
    [InlineData("box turned 45 degrees", 7.5857864f)]
    public void Each_shape_is_hit_where_its_surface_is(string shape, float expected)
    {
        using var host = TestHost.Start();
        var obj = new SceneObject(shape) { Layer = Unit };
        obj.Transform.Position = new Vector3(40, 0, 10);
        switch (shape)
        {
            case "sphere": obj.AddComponent<SphereCollider>(c => c.Radius = 1); break;
            case "box": obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 2)); break;
            case "box turned 45 degrees":
                obj.Transform.EulerAngles = new Vector3(0, 45, 0);
                obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
                break;
            default:
                obj.Transform.LocalScale = new Vector3(2, 2, 2);
                // Lying along x, the capsule is met on its side, so its height plays no part in
                // the distance.
                obj.AddComponent<CapsuleCollider>(c => { c.Direction = CapsuleDirection.X; c.Radius = 1; c.Height = 4; });
                break;
        }

        // The ray runs along z through the object's centre, starting far from the origin's cells.
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(40, 0, 1), Vector3.UnitZ), 100, Layers.Everything, out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void Colliders_follow_their_transform_and_are_gone_once_inactive_or_destroyed()
    {
        using var host = TestHost.Start();
        var unit = Place<SphereCollider>("unit", new Vector3(0, 0, 5), Unit);
        var down = new Ray(new Vector3(20, 10, 20), -Vector3.UnitY);
        Assert.False(Engine.Physics.Raycast(down, 1000, Layers.Everything, out _));

        unit.Transform.Position = new Vector3(20, 0, 20);
        Assert.True(Engine.Physics.Raycast(down, 1000, Layers.Everything, out var hit));
        // From height 10 down to the top of a sphere of radius 0.5.
        Assert.Equal(9.5f, hit.Distance, 4);
        // This ray starts at the sphere's centre: a collider that holds the ray's origin is not
        // reported as a hit.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(20, 0, 20), Vector3.UnitX), 1000, Layers.Everything, out _));

        unit.SceneObject.SetActive(false);
        Assert.False(Engine.Physics.Raycast(down, 1000, Layers.Everything, out _));
        unit.SceneObject.SetActive(true);
        Assert.True(Engine.Physics.Raycast(down, 1000, Layers.Everything, out _));
        unit.SceneObject.Destroy();
        Assert.False(Engine.Physics.Raycast(down, 1000, Layers.Everything, out _));
    }

    [Fact]
    public void Queries_see_colliders_carried_by_a_moving_parent_and_shapes_changed_since_the_last_query()
    {
        using var host = TestHost.Start();
        var army = new SceneObject("army");
        var body = new SceneObject("body") { Layer = Unit };
        body.Transform.SetParent(army.Transform);
        var capsule = body.AddComponent<CapsuleCollider>();
        var reach = body.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        var found = new Collider[4];
        Assert.Equal(2, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, found, Layers.Everything));

        // Moved twice through its parent, read by nobody in between.
        army.Transform.Position = new Vector3(10, 0, 0);
        army.Transform.Position = new Vector3(30, 0, 0);
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, found, Layers.Everything));
        Assert.Equal(2, Engine.Physics.OverlapSphereNonAlloc(new Vector3(30, 0, 0), 0.1f, found, Layers.Everything));

        // Three changes with no query between them: one collider switched off, the other enlarged,
        // and their parent moved. The next query has to pick up all of them together.
        capsule.Enabled = false;
        reach.Radius = 3f;
        army.Transform.Position = new Vector3(40, 0, 0);
        // The point is 2.5 from the new centre, so only the enlarged radius of 3 reaches it; with
        // the old 0.2 nothing would be found.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(42.5f, 0, 0), 0.1f, found, Layers.Everything));
        Assert.Same(reach, found[0]);
    }

    [Fact]
    public void A_horizontal_ray_finds_a_collider_many_cells_away_and_a_huge_ground_from_anywhere()
    {
        using var host = TestHost.Start();
        // Lies behind the ray's origin, so it must not be taken for a hit although it is nearer
        // than the distant one.
        Place<SphereCollider>("stray", new Vector3(-30, 0, 0), Unit);
        Place<BoxCollider>("ground", new Vector3(0, -1, 0), Layers.NameToLayer("Ground"), c => c.Size = new Vector3(200, 1, 200));
        Place<SphereCollider>("distant", new Vector3(60, 0, 0), Unit);

        Assert.True(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), 1000, Layers.GetMask("Unit"), out var hit));
        Assert.Equal("distant", hit.Collider.Name);
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(70, 5, -80), -Vector3.UnitY), 1000, Layers.GetMask("Ground"), out hit));
        // The ground is 1 thick around y = -1, so its top is at -0.5, 5.5 below the start. The ray
        // comes down at (70, -80), far from the box's centre but within its half size of 100.
        Assert.Equal(5.5f, hit.Distance, 4);
    }

    [Theory]
    [InlineData(15, 10)]
    [InlineData(4, 4)]
    public void Overlap_returns_the_colliders_in_reach_never_more_than_the_buffer_holds(int inReach, int expected)
    {
        using var host = TestHost.Start();
        // Rows of five at x from -2 to 2, with z rising by 1 per row. The farthest of 15 is about
        // 2.83 away, inside the sphere of 4, so only the buffer's 10 places limit the count.
        for (var i = 0; i < inReach; i++) Place<CapsuleCollider>($"in {i}", new Vector3(i % 5 - 2, 0, i / 5), Unit);
        // These begin at x = 10, well out of reach. The two colliders placed after them are within
        // reach but must be left out, one by its layer and the other as a trigger.
        for (var i = 0; i < 6; i++) Place<SphereCollider>($"out {i}", new Vector3(10 + i, 0, 0), Unit);
        Place<SphereCollider>("slot", Vector3.Zero, Slot);
        Place<SphereCollider>("own reach", Vector3.Zero, Unit, c => c.IsTrigger = true);
        var buffer = new Collider[10];

        var count = Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 4, buffer, Layers.GetMask("Unit"));

        Assert.Equal(expected, count);
        for (var i = 0; i < count; i++) Assert.StartsWith("in ", buffer[i].Name);
    }

    [Fact]
    public void Overlap_sees_box_and_capsule_edges()
    {
        using var host = TestHost.Start();
        Place<BoxCollider>("box", new Vector3(3, 0, 0), Unit, c => c.Size = new Vector3(2, 2, 2));
        // With its centre at 3.2, a radius of 0.5 alone would come no nearer than 2.7. It is found
        // at 2.3 only because its length along z counts, while the box's near face is at 2.
        Place<CapsuleCollider>("capsule", new Vector3(0, 0, 3.2f), Unit, c => c.Direction = CapsuleDirection.Z);
        var buffer = new Collider[10];

        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1.9f, buffer, Layers.Everything));
        Assert.Equal(2, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2.3f, buffer, Layers.Everything));
    }
}
