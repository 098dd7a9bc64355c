using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A particle effect, simulated here and drawn by the backend from <see cref="Particles"/>. Its looks
/// are set by the template; the particles live in one array of <see cref="MaxParticles"/>, made once,
/// so playing allocates nothing. Advanced in the particles phase.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _maxParticles = 1000;
    private ParticleWorld? _world;
    private float _time;
    private float _emissionDebt;
    private bool _emitting;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever its object becomes active (a pooled effect plays when taken).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>The colour new particles start with.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Tints from birth to death, multiplied with a particle's start colour.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;

    public Color ColorOverLifeEnd { get; set; } = Color.White;

    /// <summary>Size factors from birth to death, multiplied with a particle's start size.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;

    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Multiples of the earth's gravity pulling particles down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = Array.Empty<ParticleBurst>();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length != 0) EnsureBuffer();
        }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle has ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>Starts emitting from the start of the cycle; a system already playing goes on as it is.</summary>
    public void Play(bool withChildren = true) => Apply(Transform, withChildren ? Op.Play : Op.PlaySelf, this);

    /// <summary>Stops emitting and playing; the live particles play out their lives.</summary>
    public void Stop(bool withChildren = true) => Apply(Transform, withChildren ? Op.Stop : Op.StopSelf, this);

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => Apply(Transform, withChildren ? Op.Clear : Op.ClearSelf, this);

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not (as many as there is room for).</summary>
    public void Emit(int count)
    {
        if (_world is null) return;
        EnsureBuffer();
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        var world = SimulationSpace == ParticleSimulationSpace.World;
        for (var i = 0; i < count && ParticleCount < _particles.Length; i++)
        {
            var (position, direction) = SpawnPoint(_world.Random);
            if (world)
            {
                position = origin + Vector3.Transform(position, rotation);
                direction = Vector3.Transform(direction, rotation);
            }

            var size = StartSize.Pick(_world.Random);
            _particles[ParticleCount++] = new Particle
            {
                Position = position,
                Velocity = direction * StartSpeed.Pick(_world.Random),
                Lifetime = StartLifetime.Pick(_world.Random),
                StartSize = size,
                Size = size * SizeOverLifeStart,
                StartColor = StartColor,
                Color = StartColor * ColorOverLifeStart,
            };
        }
    }

    protected internal override void Awake()
    {
        _world = ParticleWorld.For(SceneObject.World!.Host);
        _world.Systems.Reserve();
        EnsureBuffer();
    }

    protected internal override void OnEnable()
    {
        _world!.Systems.Add(this);
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void OnDestroy() => _world?.Systems.Release();

    protected internal override void OnDisable()
    {
        _world?.Systems.Remove(this);
        // A parked pooled effect must not show its old particles when it is taken again.
        IsPlaying = false;
        _emitting = false;
        ParticleCount = 0;
    }

    internal void Simulate(float dt)
    {
        Age(dt);
        if (_emitting) Advance(dt);
        if (IsPlaying && !_emitting && ParticleCount == 0) IsPlaying = false;
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -Gravity * GravityModifier * dt, 0);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));

        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--ParticleCount];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * MathX.Lerp(SizeOverLifeStart, SizeOverLifeEnd, t);
            p.Color = p.StartColor * Color.Lerp(ColorOverLifeStart, ColorOverLifeEnd, t);
            i++;
        }
    }

    /// <summary>Moves the cycle on by <paramref name="dt"/>, emitting the bursts and the steady rate it passes.</summary>
    private void Advance(float dt)
    {
        var from = _time;
        _time += dt;
        if (Duration <= 0)
        {
            _emitting = Looping;
            return;
        }

        while (_time >= Duration)
        {
            EmitBetween(from, Duration);
            if (!Looping)
            {
                _emitting = false;
                return;
            }

            _time -= Duration;
            from = 0;
        }

        EmitBetween(from, _time);
    }

    private void EmitBetween(float from, float to)
    {
        var bursts = Bursts;
        for (var i = 0; i < bursts.Count; i++)
            if (bursts[i].Time >= from && bursts[i].Time < to)
                Emit(bursts[i].Count);

        _emissionDebt += (to - from) * EmissionRate;
        var due = (int)_emissionDebt;
        _emissionDebt -= due;
        Emit(due);
    }

    private (Vector3 Position, Vector3 Direction) SpawnPoint(GameRandom random)
    {
        if (Shape == ParticleShape.Sphere)
        {
            var p = random.InsideUnitSphere;
            var direction = p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : Vector3.UnitY;
            return (p * ShapeRadius, direction);
        }

        // A cone along z: the farther out on the base, the more a particle leans outwards.
        var disc = random.InsideUnitCircle;
        var spread = MathF.Tan(MathX.Rad(Math.Clamp(ConeAngle, 0f, 89f)));
        return (new Vector3(disc * ShapeRadius, 0), Vector3.Normalize(new Vector3(disc * spread, 1)));
    }

    private void EnsureBuffer()
    {
        if (_particles.Length == _maxParticles) return;
        Array.Resize(ref _particles, _maxParticles);
        ParticleCount = Math.Min(ParticleCount, _maxParticles);
    }

    private void PlaySelf()
    {
        if (!IsActiveAndEnabled || (IsPlaying && _emitting)) return;
        IsPlaying = true;
        _emitting = true;
        _time = 0;
        _emissionDebt = 0;
    }

    private enum Op
    {
        Play,
        PlaySelf,
        Stop,
        StopSelf,
        Clear,
        ClearSelf,
    }

    private static void Apply(Transform node, Op op, ParticleSystem self)
    {
        if (op is Op.PlaySelf or Op.StopSelf or Op.ClearSelf)
        {
            Run(self, op);
            return;
        }

        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem system && !system.IsDestroyed) Run(system, op);
        for (var i = 0; i < node.ChildCount; i++) Apply(node.GetChild(i), op, self);
    }

    private static void Run(ParticleSystem system, Op op)
    {
        switch (op)
        {
            case Op.Play or Op.PlaySelf:
                system.PlaySelf();
                break;
            case Op.Stop or Op.StopSelf:
                system._emitting = false;
                system.IsPlaying = false;
                break;
            default:
                system.ParticleCount = 0;
                break;
        }
    }
}
