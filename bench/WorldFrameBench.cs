using System.Numerics;
using BenchmarkDotNet.Attributes;
using MergeArena.Engine;

namespace MergeArena.Bench;

/// <summary>
/// One frame of navigation, physics and trigger reports for an army: every agent carries a body
/// capsule, a reach sphere trigger and a nav agent chasing a point that circles its home.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class WorldFrameBench
{
    private const float Spacing = 2f;

    private GameHost _host = null!;
    private NavMeshAgent[] _agents = null!;
    private Vector3[] _homes = null!;
    private readonly Collider[] _buffer = new Collider[10];
    private int _unitMask;
    private float _time;

    [Params(30, 300, 3000)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Seed = 1 });
        var side = (int)MathF.Ceiling(MathF.Sqrt(Agents));
        var extent = side * Spacing;
        NavMesh.SetWalkableArea(new WalkableRect(-2, -2, extent + 2, extent + 2));
        _agents = new NavMeshAgent[Agents];
        _homes = new Vector3[Agents];
        var unit = Layers.NameToLayer("Unit");
        _unitMask = Layers.GetMask("Unit");
        for (var i = 0; i < Agents; i++)
        {
            var obj = new SceneObject($"unit {i}") { Layer = unit };
            _homes[i] = new Vector3(i % side * Spacing, 0, i / side * Spacing);
            obj.Transform.Position = _homes[i];
            obj.AddComponent<CapsuleCollider>();
            obj.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.2f; });
            obj.AddComponent<ReachCounter>();
            _agents[i] = obj.AddComponent<NavMeshAgent>();
        }

        // Let the lists, grids and cells grow to their working size first.
        for (var i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _time += 1f / 60f;
        for (var i = 0; i < _agents.Length; i++)
        {
            var phase = _time * 1.3f + i * 0.7f;
            _agents[i].SetDestination(_homes[i] + new Vector3(MathF.Cos(phase), 0, MathF.Sin(phase)) * 2f);
        }

        _host.Step();
    }

    /// <summary>A pick through the middle of the army from a camera above it.</summary>
    [Benchmark]
    public bool Pick()
    {
        var middle = _homes[_homes.Length / 2];
        return Engine.Physics.Raycast(new Ray(middle + new Vector3(0, 20, -12), new Vector3(0, -20, 12)), 1000, _unitMask, out _);
    }

    /// <summary>An area blow in the middle of the army, into a buffer of 10.</summary>
    [Benchmark]
    public int AreaBlow() => Engine.Physics.OverlapSphereNonAlloc(_homes[_homes.Length / 2], 2f, _buffer, _unitMask);

    private sealed class ReachCounter : Component, ITriggerEnterHandler
    {
        public int Entered;

        public void OnTriggerEnter(Collider other) => Entered++;
    }
}
