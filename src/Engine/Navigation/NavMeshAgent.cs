using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// Walks its object over the walkable area towards a destination, in x and z (its height stays).
/// It steers straight, brakes to stop within <see cref="StoppingDistance"/>, keeps
/// <see cref="Radius"/> away from other agents and never leaves the area. Moved in the navigation
/// phase of each frame.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float SameDestination = 1e-3f;

    /// <summary>A standing agent this close to straight ahead (20 degrees) blocks the way; one further aside is slid past.</summary>
    private static readonly float BlockingCos = MathF.Cos(MathX.Rad(20f));

    private NavigationWorld? _world;
    private Vector2 _destination;
    private Vector2 _velocity;
    private float _restDistance;
    private bool _restsInCrowd;
    private bool _blocked;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared, for speeding up and braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second the object turns towards its way.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    /// <summary>Agents keep their centres at least the sum of their radii apart.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>False: the agent never turns its object.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Stopped agents stand still and keep their destination; clearing the flag resumes the walk.</summary>
    public bool IsStopped { get; set; }

    public bool HasDestination { get; private set; }

    /// <summary>The destination, on the walkable area (at height 0); setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => new(_destination.X, 0, _destination.Y);
        set => SetDestination(value);
    }

    /// <summary>Horizontal distance left to the destination; 0 without one.</summary>
    public float RemainingDistance => HasDestination ? Vector2.Distance(Planar(Transform.Position), _destination) : 0f;

    /// <summary>The agent's movement over the last step, in units per second.</summary>
    public Vector3 Velocity => new(_velocity.X, 0, _velocity.Y);

    /// <summary>Arrived, and standing still until the destination changes or it is pushed away.</summary>
    internal bool Resting { get; private set; }

    /// <summary>Stands still this step, so agents that walk give way to it.</summary>
    internal bool Stationary => !HasDestination || IsStopped || Resting;

    /// <summary>Heads for the walkable point nearest to <paramref name="target"/>; the same point again changes nothing.</summary>
    public void SetDestination(Vector3 target)
    {
        var world = _world ?? NavigationWorld.For(SceneObject.World!.Host);
        var snapped = world.Nearest(target.X, target.Z, NavMesh.AllAreas);
        if (HasDestination && Vector2.DistanceSquared(snapped, _destination) <= SameDestination * SameDestination) return;
        _destination = snapped;
        HasDestination = true;
        Resting = false;
    }

    /// <summary>Forgets the destination and stands still, going again, as a new agent stands.</summary>
    public void ResetPath()
    {
        HasDestination = false;
        IsStopped = false;
        Resting = false;
        _destination = Vector2.Zero;
        _velocity = Vector2.Zero;
        _restDistance = 0f;
        _restsInCrowd = false;
        _blocked = false;
    }

    protected internal override void OnEnable()
    {
        _world ??= NavigationWorld.For(SceneObject.World!.Host);
        _world.Register(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        _velocity = Vector2.Zero;
    }

    /// <summary>Speeds up or brakes towards the destination and returns where this step would take it.</summary>
    internal Vector2 Steer(Vector2 position, float dt)
    {
        _blocked = false;
        if (!HasDestination || IsStopped)
        {
            _velocity = Vector2.Zero;
            return position;
        }

        var toTarget = _destination - position;
        var distance = toTarget.Length();
        if (Resting)
        {
            if (distance <= _restDistance + Radius)
            {
                _velocity = Vector2.Zero;
                return position;
            }

            Resting = false;
        }

        var toGo = distance - StoppingDistance;
        if (toGo <= 1e-4f)
        {
            Rest(distance);
            return position;
        }

        var direction = toTarget / distance;
        var wanted = direction * MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * toGo));
        _velocity = MoveTowards(_velocity, wanted, Acceleration * dt);
        var step = _velocity * dt;
        if (step.Length() < toGo) return position + step;
        Rest(StoppingDistance);
        return _destination - direction * StoppingDistance;
    }

    /// <summary>
    /// Touching <paramref name="other"/>, which heads for (nearly) the same point: the way is blocked when the
    /// other stands right ahead. Resting side by side, a push between them moves where this one rests
    /// instead of waking it.
    /// </summary>
    internal void Touch(NavMeshAgent other, Vector2 position, Vector2 otherPosition)
    {
        if (!HasDestination || IsStopped || !other.HasDestination) return;
        if (Vector2.Distance(_destination, other._destination) > Radius + other.Radius) return;
        if (Resting && other.Resting) _restDistance = MathF.Max(_restDistance, Vector2.Distance(position, _destination));
        if (!other.Stationary) return;
        var way = _destination - position;
        var toOther = otherPosition - position;
        if (Vector2.Dot(way, toOther) >= BlockingCos * way.Length() * toOther.Length()) _blocked = true;
    }

    /// <summary>Applies the step's outcome: the actual velocity, and the turn towards the way it walked.</summary>
    internal void Finish(Vector2 from, Vector2 to, float dt)
    {
        // A crowd settles instead of jostling: an agent rests behind one that stands in its way, bound for
        // the same point, and walks on once none does. Crowd-mates beside it never stop it, so nobody
        // rests short of a point it could still reach.
        if (_blocked && !Resting) Rest(Vector2.Distance(to, _destination), inCrowd: true);
        else if (!_blocked && Resting && _restsInCrowd) Resting = false;

        var heading = _velocity;
        _velocity = (to - from) / dt;
        // The facing is read before the move: read after it, it would lay out the whole placement again.
        var turning = UpdateRotation && heading.LengthSquared() > 1e-6f;
        var forward = turning ? Transform.Forward : default;
        if (to != from)
        {
            var position = Transform.Position;
            Transform.Position = new Vector3(to.X, position.Y, to.Y);
        }

        if (turning) TurnTowards(forward, heading, dt);
    }

    internal static Vector2 Planar(Vector3 v) => new(v.X, v.Z);

    private void Rest(float distance, bool inCrowd = false)
    {
        Resting = true;
        _restsInCrowd = inCrowd;
        _restDistance = distance;
        _velocity = Vector2.Zero;
    }

    private void TurnTowards(Vector3 forward, Vector2 heading, float dt)
    {
        var current = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        var target = MathF.Atan2(heading.X, heading.Y) * MathX.Rad2Deg;
        var delta = (target - current + 540f) % 360f - 180f;
        var turn = Math.Clamp(delta, -AngularSpeed * dt, AngularSpeed * dt);
        if (MathF.Abs(turn) < 1e-4f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(current + turn));
    }

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var delta = target - current;
        var length = delta.Length();
        return length <= maxDelta || length < 1e-9f ? target : current + delta / length * maxDelta;
    }
}
