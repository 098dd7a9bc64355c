using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// The host's walkable area and its agents. Each frame every agent steers, then touching agents are
/// pushed apart (an agent that walks gives way to one that stands), then each is kept on the area.
/// </summary>
public sealed class NavigationWorld
{
    private const int SeparationPasses = 2;

    private readonly GameHost _host;
    private readonly LiveList<NavMeshAgent> _agents = new();
    private readonly AgentGrid _grid = new();
    private WalkableRect[] _area = Array.Empty<WalkableRect>();
    private NavMeshAgent[] _stepAgents = new NavMeshAgent[16];
    private Vector2[] _from = new Vector2[16];
    private Vector2[] _to = new Vector2[16];
    // Beside the positions, so a pair too far apart to touch is told without a look at either agent.
    private float[] _radius = new float[16];

    private NavigationWorld(GameHost host)
    {
        _host = host;
        host.AddPhaseHandler(FramePhase.Navigation, Step);
    }

    public static NavigationWorld Current => For(GameHost.Require());

    internal static NavigationWorld For(GameHost host) => host.Service(h => new NavigationWorld(h));

    public void SetWalkableArea(params WalkableRect[] rects) => _area = (WalkableRect[])rects.Clone();

    public bool SamplePosition(Vector3 position, float maxDistance, out NavMeshHit hit, int areaMask)
    {
        var nearest = Nearest(position.X, position.Z, areaMask);
        var point = new Vector3(nearest.X, 0, nearest.Y);
        var distance = Vector3.Distance(position, point);
        var found = !float.IsPositiveInfinity(nearest.X) && distance <= maxDistance;
        hit = found ? new NavMeshHit(point, distance, true) : new NavMeshHit(new Vector3(float.PositiveInfinity), float.PositiveInfinity, false);
        return found;
    }

    /// <summary>The walkable (x, z) nearest to the given one; infinity when no area of the mask exists.</summary>
    internal Vector2 Nearest(float x, float z, int areaMask)
    {
        if (_area.Length == 0) return new Vector2(x, z);
        var best = new Vector2(float.PositiveInfinity);
        var bestDistance = float.PositiveInfinity;
        foreach (var rect in _area)
        {
            if ((areaMask & (1 << rect.Area)) == 0) continue;
            var p = rect.Closest(x, z);
            var d = Vector2.DistanceSquared(p, new Vector2(x, z));
            if (d >= bestDistance) continue;
            best = p;
            bestDistance = d;
        }

        return best;
    }

    internal void Register(NavMeshAgent agent) => _agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    private void Step()
    {
        var dt = _host.Clock.DeltaTime;
        if (dt <= 0) return;
        _agents.Compact();
        var n = Gather();
        if (n == 0) return;

        var maxRadius = 0f;
        for (var i = 0; i < n; i++)
        {
            var agent = _stepAgents[i];
            _from[i] = NavMeshAgent.Planar(agent.Transform.Position);
            _to[i] = agent.Steer(_from[i], dt);
            _radius[i] = agent.Radius;
            maxRadius = MathF.Max(maxRadius, _radius[i]);
        }

        if (maxRadius > 0)
        {
            // A cell as wide as the largest contact distance: every touching pair shares a 3 x 3 block.
            _grid.Build(_to.AsSpan(0, n), maxRadius * 2f);
            for (var pass = 0; pass < SeparationPasses; pass++) Separate(n);
        }

        for (var i = 0; i < n; i++)
        {
            var p = _to[i];
            if (_area.Length > 0) p = Nearest(p.X, p.Y, NavMesh.AllAreas);
            _stepAgents[i].Finish(_from[i], p, dt);
        }

        Array.Clear(_stepAgents, 0, n);
    }

    private int Gather()
    {
        var n = 0;
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (agent is null || agent.IsDestroyed) continue;
            if (n == _stepAgents.Length)
            {
                Array.Resize(ref _stepAgents, n * 2);
                Array.Resize(ref _from, n * 2);
                Array.Resize(ref _to, n * 2);
                Array.Resize(ref _radius, n * 2);
            }

            _stepAgents[n++] = agent;
        }

        return n;
    }

    private void Separate(int n)
    {
        Span<int> seen = stackalloc int[9];
        var items = _grid.Items;
        for (var i = 0; i < n; i++)
        {
            var cx = _grid.Cell(_to[i].X);
            var cz = _grid.Cell(_to[i].Y);
            var buckets = 0;
            for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                var bucket = _grid.Bucket(cx + dx, cz + dz);
                if (Contains(seen, buckets, bucket)) continue;
                seen[buckets++] = bucket;
                var end = _grid.End(bucket);
                for (var k = _grid.Start(bucket); k < end; k++)
                    if (items[k] > i) Push(i, items[k]);
            }
        }
    }

    // At most eight buckets to look through: a plain loop beats a span search's call.
    private static bool Contains(Span<int> seen, int count, int bucket)
    {
        for (var k = 0; k < count; k++)
            if (seen[k] == bucket) return true;
        return false;
    }

    private void Push(int i, int j)
    {
        var contact = _radius[i] + _radius[j];
        var between = _to[j] - _to[i];
        var distanceSquared = between.LengthSquared();
        // A little slack, so agents that were just pushed apart still count as touching.
        var touch = contact * 1.05f;
        if (distanceSquared >= touch * touch) return;

        var a = _stepAgents[i];
        var b = _stepAgents[j];
        a.Touch(b, _to[i], _to[j]);
        b.Touch(a, _to[j], _to[i]);
        if (distanceSquared >= contact * contact) return;

        var distance = MathF.Sqrt(distanceSquared);
        var normal = distance > 1e-5f ? between / distance : Fallback(i, j);
        var overlap = contact - distance;
        var share = a.Stationary == b.Stationary ? 0.5f : a.Stationary ? 0f : 1f;
        _to[i] -= normal * (overlap * share);
        _to[j] += normal * (overlap * (1f - share));
    }

    /// <summary>Agents on the very same spot: part them along a direction fixed by their order.</summary>
    private static Vector2 Fallback(int i, int j)
    {
        var angle = (i * 31 + j * 17) * 2.39996f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
