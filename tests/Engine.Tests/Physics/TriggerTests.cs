/*
 * Checks when a trigger collider tells the handlers on its object that a solid collider has
 * entered it. A test places objects in a fresh host, steps it so that the physics pass sees them,
 * and compares the names an EnterLog has gathered with those expected. Positions, switches and
 * parts are changed between steps, since a contact is judged by what stands at the next step. The
 * numbers rest on the default shapes: half a unit for a sphere's or capsule's radius and for a
 * box's half side.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private sealed class EnterLog : Component, ITriggerEnterHandler
    {
        public readonly List<string> Entered = new();

        public void OnTriggerEnter(Collider other) => Entered.Add(other.Name);
    }

    // Gives its object a log at the first contact it hears.
    private sealed class Recruiter : Component, ITriggerEnterHandler
    {
        public int Heard;

        /// <summary>
        /// The null check keeps the log to one at a time: a second contact finds the first log and
        /// only raises the count.
        /// </summary>
        public void OnTriggerEnter(Collider other)
        {
            Heard++;
            if (GetComponent<EnterLog>() is null) SceneObject.AddComponent<EnterLog>();
        }
    }

    /// <summary>
    /// Has no handler. It only takes a place in the part list ahead of the handlers, so that its
    /// removal shifts them.
    /// </summary>
    private sealed class Badge : Component;

    private static SceneObject Unit(string name, Vector3 position)
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer("Unit") };
        obj.Transform.Position = position;
        obj.AddComponent<CapsuleCollider>();
        return obj;
    }

    // A reach at the origin that logs what steps into it.
    private static SphereCollider Striker(float radius, out EnterLog log)
    {
        var striker = new SceneObject("striker");
        var reach = striker.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = radius; });
        log = striker.AddComponent<EnterLog>();
        return reach;
    }

    /// <summary>
    /// Names are logged only for solid colliders of other objects. The striker's own capsule lies
    /// inside its reach, and the other reach overlaps it at distance 1, yet neither may appear. The
    /// bystander is inside from the start, at a distance of about 1.8 against a radius of 2.
    /// </summary>
    [Fact]
    public void A_trigger_reports_each_overlapping_collider_once_and_again_after_they_met_anew()
    {
        using var host = TestHost.Start();
        var striker = Unit("striker", Vector3.Zero);
        striker.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 2; });
        var log = striker.AddComponent<EnterLog>();
        var foe = Unit("foe", new Vector3(10, 0, 0));
        Unit("bystander", new Vector3(1.5f, 0, 1));
        var otherReach = new SceneObject("other reach");
        otherReach.Transform.Position = new Vector3(1, 0, 0);
        otherReach.AddComponent<SphereCollider>(c => c.IsTrigger = true);

        // Three steps rather than one, so that an overlap reported anew at each step would show as
        // repeated names.
        host.Step(3);
        Assert.Equal(new[] { "bystander" }, log.Entered);

        foe.Transform.Position = new Vector3(2, 0, 0);
        host.Step(3);
        Assert.Equal(new[] { "bystander", "foe" }, log.Entered);

        // One step at distance 8 ends the overlap. Without it the jump from 2 to -2 would be one
        // unbroken contact and give no second "foe".
        foe.Transform.Position = new Vector3(8, 0, 0);
        host.Step();
        foe.Transform.Position = new Vector3(-2, 0, 0);
        host.Step(2);
        Assert.Equal(new[] { "bystander", "foe", "foe" }, log.Entered);
    }

    /// <summary>
    /// Compares the reports with a simple model, the inside array, over 30 frames of random moves.
    /// Sizes 3 and 40 run the same checks on a small and a large crowd.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void A_crowd_that_steps_in_and_out_of_a_reach_in_shuffled_order_is_reported_exactly_as_each_steps_in(int crowd)
    {
        using var host = TestHost.Start();
        Striker(3, out var log);
        // Spreads the bodies at distances of 0.5, 1, 1.5 and 2 in turn, so the whole crowd starts
        // within the reach of 3. Body 3, for instance, lies at 0.5 + 3 * 0.5 = 2.
        var bodies = Enumerable.Range(0, crowd)
            .Select(i => Unit($"u{i}", new Vector3(MathF.Cos(i * 2.4f), 0, MathF.Sin(i * 2.4f)) * (0.5f + i % 4 * 0.5f)))
            .ToArray();
        var inside = bodies.Select(_ => true).ToArray();
        // A fixed seed repeats the same moves from run to run, so a failure can be replayed.
        var random = new Random(5);
        // This step reports the whole crowd once. Clearing the log leaves the loop with new
        // entries only.
        host.Step();
        log.Entered.Clear();

        for (var frame = 0; frame < 30; frame++)
        {
            // A copy, because inside is changed below. A body drawn twice in a frame is judged by
            // where it began and where it ended, not by its stops between.
            var was = inside.ToArray();
            // Switching off and on refiles a body at the end of its cells, so the pass meets the crowd in a new order.
            var changes = frame % 5 == 4 ? crowd : 1 + random.Next(3);
            for (var k = 0; k < changes; k++)
            {
                var i = random.Next(crowd);
                var collider = bodies[i].GetComponent<CapsuleCollider>()!;
                collider.Enabled = false;
                // A body outside always comes in, while one inside stays in about half the time.
                // Those that stay are still switched off and on, and must not be reported again,
                // as no step ran in between.
                inside[i] = !inside[i] || random.Next(2) == 0;
                // Inside means x = 1, at most about 1.07 from the centre with the largest z of
                // 0.39. Outside means x = 20, far past the edge.
                bodies[i].Transform.Position = new Vector3(inside[i] ? 1 : 20, 0, i * 0.01f);
                collider.Enabled = true;
            }

            host.Step();
            var entered = Enumerable.Range(0, crowd).Where(i => inside[i] && !was[i]).Select(i => $"u{i}");
            // Both sides are sorted, so the test fixes who is reported and how often, but not in
            // which order.
            Assert.Equal(entered.Order(), log.Entered.Order());
            log.Entered.Clear();
        }
    }

    /// <summary>
    /// The foe never moves, so the second report can come only from the switch. The step taken
    /// while the reach is off is what ends the old overlap.
    /// </summary>
    [Fact]
    public void A_trigger_that_was_switched_off_reports_its_overlaps_again_when_switched_on()
    {
        using var host = TestHost.Start();
        var reach = Striker(2, out var log);
        Unit("foe", new Vector3(1, 0, 0));
        host.Step();

        reach.Enabled = false;
        host.Step();
        reach.Enabled = true;
        host.Step();

        Assert.Equal(new[] { "foe", "foe" }, log.Entered);
    }

    /// <summary>
    /// The foe leaves and comes back while the reach is solid, which must add nothing. Turning the
    /// reach into a trigger again then counts the overlap as new, though the foe has stood still
    /// since the last step.
    /// </summary>
    [Fact]
    public void A_switched_on_collider_made_solid_stops_reporting_and_made_a_trigger_again_reports_anew()
    {
        using var host = TestHost.Start();
        var reach = Striker(2, out var log);
        var foe = Unit("foe", new Vector3(1, 0, 0));
        host.Step();

        reach.IsTrigger = false;
        foe.Transform.Position = new Vector3(9, 0, 0);
        host.Step();
        foe.Transform.Position = new Vector3(1, 0, 0);
        host.Step();
        Assert.Equal(new[] { "foe" }, log.Entered);

        reach.IsTrigger = true;
        host.Step();
        Assert.Equal(new[] { "foe", "foe" }, log.Entered);
    }

    [Fact]
    public void Handlers_that_join_or_leave_an_object_hear_its_contacts_as_its_parts_stand_at_each()
    {
        using var host = TestHost.Start();
        var striker = new SceneObject("striker");
        var badge = striker.AddComponent<Badge>();
        striker.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 2; });
        var recruiter = striker.AddComponent<Recruiter>();
        var foe = Unit("foe", new Vector3(10, 0, 0));
        // Moves the foe out for a step before bringing it in, as a foe that is already inside
        // would give no new contact.
        void Meet()
        {
            foe.Transform.Position = new Vector3(10, 0, 0);
            host.Step();
            foe.Transform.Position = new Vector3(1, 0, 0);
            host.Step();
        }

        Meet();
        // The log joined while the contact was being told, after its recruiter, so it hears that contact too.
        var first = striker.GetComponent<EnterLog>()!;
        Assert.Equal(new[] { "foe" }, first.Entered);

        // A handler added between contacts hears only later ones, so its log stays one entry
        // behind the first.
        var second = striker.AddComponent<EnterLog>();
        Meet();
        Assert.Equal(new[] { "foe", "foe" }, first.Entered);
        Assert.Equal(new[] { "foe" }, second.Entered);

        // Parts leaving before the handlers move them up the list.
        SceneObject.Destroy(badge);
        SceneObject.Destroy(first);
        // This step carries out the removals. The foe still stands inside from the last meeting,
        // so the step itself adds no entry.
        host.Step();
        Meet();
        // The destroyed log can still be read, and it must have stopped at two entries. The
        // recruiter stayed through three meetings, hence 3.
        Assert.Equal(new[] { "foe", "foe" }, first.Entered);
        Assert.Equal(new[] { "foe", "foe" }, second.Entered);
        Assert.Equal(3, recruiter.Heard);
    }

    /// <summary>
    /// Each contact distance is the sum of the two shapes' extents along x. A box turned by 45
    /// degrees points a corner along x, at 0.7071, and a capsule along x reaches 1. So "capsule
    /// along x" with "turned box" gives 1 + 0.7071 = 1.7071. The body must be missed 0.05 beyond
    /// that distance and met 0.05 within it.
    /// </summary>
    [Theory]
    [InlineData("sphere", "box", 1.0f)]
    [InlineData("box", "capsule along x", 1.5f)]
    [InlineData("box", "turned box", 1.2071f)]
    [InlineData("capsule along x", "capsule", 1.5f)]
    [InlineData("turned box", "sphere", 1.2071f)]
    [InlineData("capsule along x", "turned box", 1.7071f)]
    public void Every_pair_of_shapes_meets_exactly_where_their_surfaces_touch(string trigger, string solid, float contact)
    {
        using var host = TestHost.Start();
        var reach = Shaped("reach", trigger, Vector3.Zero);
        // Fetched by the base type, since the shape differs from case to case.
        reach.GetComponent<Collider>()!.IsTrigger = true;
        var log = reach.AddComponent<EnterLog>();
        var body = Shaped("body", solid, new Vector3(contact + 0.05f, 0, 0));

        host.Step();
        Assert.Empty(log.Entered);

        body.Transform.Position = new Vector3(contact - 0.05f, 0, 0);
        host.Step();
        Assert.Equal(new[] { "body" }, log.Entered);
    }

    // A wide reach spans many cells, some only at a corner; the round edge counts wherever it falls.
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(70f)]
    [InlineData(225f)]
    public void A_wide_reach_meets_bodies_exactly_at_its_edge_in_every_direction(float degrees)
    {
        using var host = TestHost.Start();
        // Off the origin on both axes, so the edge falls at uneven coordinates. At 225 degrees the
        // body starts near (-4.33, 0, -5.33), on the negative side of both.
        var centre = new Vector3(0.3f, 0, -0.7f);
        var striker = new SceneObject("striker");
        striker.Transform.Position = centre;
        striker.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 6; });
        var log = striker.AddComponent<EnterLog>();
        var direction = new Vector3(MathF.Cos(degrees * MathF.PI / 180f), 0, MathF.Sin(degrees * MathF.PI / 180f));
        // A capsule's radius is 0.5, so its surface meets the reach 6.5 from the centre.
        var body = Unit("body", centre + direction * 6.55f);
        host.Step();
        Assert.Empty(log.Entered);

        body.Transform.Position = centre + direction * 6.45f;
        host.Step();
        Assert.Equal(new[] { "body" }, log.Entered);
    }

    /// <summary>
    /// The first step runs with both objects close together, and only then does the stray stretch
    /// the field by thousands of units. Each of the two enters after that, so a lookup broken by
    /// the spread would leave a name out.
    /// </summary>
    [Fact]
    public void A_reach_still_meets_bodies_after_something_far_off_the_field_spreads_the_grid()
    {
        using var host = TestHost.Start();
        Striker(2, out var log);
        var near = Unit("near", new Vector3(5, 0, 0));
        host.Step();
        var stray = Unit("stray", new Vector3(4000, 0, -4000));
        host.Step();
        near.Transform.Position = new Vector3(2, 0, 0);
        host.Step();
        stray.Transform.Position = new Vector3(0, 0, 2);
        host.Step();

        Assert.Equal(new[] { "near", "stray" }, log.Entered);
    }

    /// <summary>
    /// The default case makes the capsule along x, so any name not listed above it gives that shape
    /// too.
    /// </summary>
    private static SceneObject Shaped(string name, string shape, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        switch (shape)
        {
            case "sphere": obj.AddComponent<SphereCollider>(); break;
            case "box": obj.AddComponent<BoxCollider>(); break;
            case "turned box":
                obj.Transform.EulerAngles = new Vector3(0, 45, 0);
                obj.AddComponent<BoxCollider>();
                break;
            case "capsule": obj.AddComponent<CapsuleCollider>(); break;
            default: obj.AddComponent<CapsuleCollider>(c => c.Direction = CapsuleDirection.X); break;
        }

        return obj;
    }
}
