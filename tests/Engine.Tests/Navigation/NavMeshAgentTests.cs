/*
 * Checks how NavMeshAgents walk to a destination, keep apart from each other and stay on the
 * walkable area. A test starts a TestHost, places agents through the Agent helper, gives them
 * destinations and steps the host at 60 frames a second before it reads their positions. Most step
 * counts leave ample time to arrive, so the results describe the state at rest and not the path.
 * The walkable area is set statically on NavMesh, while other tests walk to points outside it, so
 * it must not outlast its host.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    private static NavMeshAgent Agent(Vector3 position, Action<NavMeshAgent>? init = null)
    {
        var obj = new SceneObject("agent");
        // Positioned before the agent is added, so the agent never exists at the origin first.
        obj.Transform.Position = position;
        return obj.AddComponent(init);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_reaches_its_destination_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        using var host = TestHost.Start();
        var agent = Agent(new Vector3(0, 0.25f, 0), a => a.StoppingDistance = stoppingDistance);
        // The way is 10 units long on the plane, from the 6-8-10 triangle. At no more than 3.5
        // units a second, at least 6.5 are left after the first 60 steps, beyond either stopping
        // distance.
        agent.SetDestination(new Vector3(8, 0, 6));

        host.Step(60);
        Assert.True(agent.RemainingDistance > stoppingDistance, "still on its way after a second");
        Assert.InRange(agent.Velocity.Length(), 3f, 3.5f);

        host.Step(240);
        var rest = agent.Transform.Position;
        host.Step(30);

        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.01f, stoppingDistance + 0.01f);
        Assert.Equal(rest, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Agents move in the plane only: the starting height stays, and RemainingDistance still
        // comes down to the stopping distance although the requested point lies at height 0.
        Assert.Equal(0.25f, rest.Y);
    }

    [Theory]
    [InlineData(2, 6f)]
    [InlineData(7, 6f)]
    [InlineData(3, 0f)]
    public void Agents_sent_to_one_point_settle_around_it_without_overlapping(int count, float startDistance)
    {
        using var host = TestHost.Start();
        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < count; i++)
        {
            // Spreads the agents evenly over a circle; two of them start at 0 and 180 degrees.
            var angle = i * MathF.Tau / count;
            agents.Add(Agent(new Vector3(startDistance * MathF.Cos(angle), 0, startDistance * MathF.Sin(angle))));
        }

        foreach (var agent in agents) agent.SetDestination(Vector3.Zero);
        host.Step(600);

        for (var i = 0; i < count; i++)
        {
            Assert.True(agents[i].Velocity.Length() < 0.01f, $"agent {i} still moves");
            for (var j = i + 1; j < count; j++)
            {
                var gap = Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position);
                // Two agents of the default size touch at a distance of 1; the 0.01 allows for
                // small errors in settling.
                Assert.True(gap >= 0.99f, $"agents {i} and {j} overlap: {gap}");
            }
        }

        Assert.True(agents.Min(a => a.RemainingDistance) <= 1.01f, "the crowd stands around the point");
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0.5f)]
    [InlineData(5, 0.5f)]
    public void Agents_chasing_one_that_stands_all_come_to_touch_it(int count, float stoppingDistance)
    {
        using var host = TestHost.Start();
        // It is given a destination below but stays stopped, so it must neither walk nor be pushed
        // aside by the chasers.
        var standing = Agent(Vector3.Zero, a => { a.Radius = 0.3f; a.IsStopped = true; });
        standing.SetDestination(new Vector3(0, 0, -6));
        var chasers = new List<NavMeshAgent>();
        // Lines the chasers up one unit apart and centred on x = 0: two stand at -0.5 and 0.5,
        // five at -2 to 2. The stopping distance of 0.5 is less than the 0.6 at which the bodies
        // touch, so contact is what holds them.
        for (var i = 0; i < count; i++)
            chasers.Add(Agent(new Vector3(i - (count - 1) / 2f, 0, 8), a => { a.Radius = 0.3f; a.StoppingDistance = stoppingDistance; }));

        foreach (var chaser in chasers) chaser.SetDestination(Vector3.Zero);
        host.Step(600);

        // Six of this size fit around it, so none is kept back by the others.
        foreach (var chaser in chasers)
            Assert.InRange(Vector3.Distance(chaser.Transform.Position, Vector3.Zero), 0.59f, 0.64f);
        Assert.Equal(Vector3.Zero, standing.Transform.Position);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_destination_and_resumes_towards_it()
    {
        using var host = TestHost.Start();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10, 0, 0));
        host.Step(30);

        agent.IsStopped = true;
        // One step passes before the position is taken, so the check covers the frames after the
        // stop has taken effect.
        host.Step();
        var halted = agent.Transform.Position;
        host.Step(60);
        Assert.Equal(halted, agent.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 0), agent.Destination);

        agent.IsStopped = false;
        host.Step(300);
        // Exact equality: the agent lands on the point itself, without overshooting or halting
        // just short of it.
        Assert.Equal(new Vector3(10, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_does_not_move_and_walks_on_once_enabled()
    {
        using var host = TestHost.Start();
        var agent = Agent(Vector3.Zero, a => a.Enabled = false);
        // A destination given while the agent is disabled is kept and followed once it is enabled.
        agent.SetDestination(new Vector3(0, 0, 5));
        host.Step(60);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.Enabled = true;
        host.Step(200);
        Assert.Equal(new Vector3(0, 0, 5), agent.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_turns_its_object_only_when_told_to(bool updateRotation)
    {
        using var host = TestHost.Start();
        var agent = Agent(Vector3.Zero, a => { a.UpdateRotation = updateRotation; a.AngularSpeed = 720; });
        agent.SetDestination(new Vector3(-10, 0, 0));

        // A quarter turn at 720 degrees a second takes about 0.125 s, so a second is plenty.
        host.Step(60);

        var facing = agent.Transform.Forward;
        if (updateRotation) Assert.True(Vector3.Distance(facing, -Vector3.UnitX) < 1e-3f, $"faces {facing}");
        else Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
    }

    [Fact]
    public void Agents_stay_on_the_walkable_area()
    {
        using var host = TestHost.Start();
        // The rectangles are given as least x, least z, greatest x, greatest z: a square from -5
        // to 5 with a strip leading out of its right side up to x = 9.
        NavMesh.SetWalkableArea(new WalkableRect(-5, -5, 5, 5), new WalkableRect(5, -1, 9, 1));
        var agent = Agent(Vector3.Zero);
        // Stands near the corner with nowhere to go, so the arriving agent presses it against two
        // edges. Their radii add up to 1.5, which is why a gap above 1.4 is expected.
        var pushed = Agent(new Vector3(4.6f, 0, 4.6f), a => a.Radius = 1);

        agent.SetDestination(new Vector3(4.8f, 0, 20));
        // The destination is moved to the nearest walkable point as soon as it is set, before any
        // step.
        Assert.Equal(new Vector3(4.8f, 0, 5), agent.Destination);
        host.Step(400);

        foreach (var p in new[] { agent.Transform.Position, pushed.Transform.Position })
            Assert.True(p.X is >= -5 and <= 5 && p.Z is >= -5 and <= 5, $"left the area: {p}");
        Assert.True(Vector3.Distance(agent.Transform.Position, pushed.Transform.Position) > 1.4f);

        // Out of reach again, so it becomes the strip's end at x = 9; the agent has to leave the
        // square through the opening between z = -1 and 1.
        agent.SetDestination(new Vector3(12, 0, 0.5f));
        host.Step(400);
        Assert.Equal(new Vector3(9, 0, 0.5f), agent.Transform.Position);
    }

    /// <summary>
    /// Reach is measured in three dimensions. From (7, 0, 0) the edge at x = 5 is 2 away, so 2.1
    /// finds it and 1.9 does not; a point 3 above the area is missed with 2.9. The expected
    /// position is ignored when nothing is found.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, 3, 3, 1, true)]
    [InlineData(7, 0, 0, 2.1f, 5, 0, true)]
    [InlineData(7, 0, 0, 1.9f, 0, 0, false)]
    [InlineData(0, 3, 0, 2.9f, 0, 0, false)]
    public void Sampling_finds_the_nearest_walkable_point_within_reach(
        float x, float y, float z, float maxDistance, float expectedX, float expectedZ, bool found)
    {
        using var host = TestHost.Start();
        NavMesh.SetWalkableArea(new WalkableRect(-5, -5, 5, 5));

        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), maxDistance, out var hit));
        Assert.Equal(found, hit.Hit);
        if (found) Assert.Equal(new Vector3(expectedX, 0, expectedZ), hit.Position);
    }
}
