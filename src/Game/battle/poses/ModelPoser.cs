using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Poses a model's parts each frame, after the animators have moved on, from its animator's state and
/// time, blending through cross-fades: every pose is the parts' rest placement moved by the clip's
/// <see cref="Pose"/> at that moment, so nothing drifts. A unit that dies hands its model over through
/// <see cref="Fall"/>: the unit is gone at the end of that frame, the model tips over, sinks into the
/// ground and goes.
/// </summary>
public sealed class ModelPoser : Component, IPooledUnitPart
{
    /// <summary>A state entered without a cross-fade (played at once) still eases in over this long.</summary>
    private const float SnapBlendSeconds = 0.15f;

    /// <summary>The fall blends in over this fraction of its length, as a unit's cross-fades do.</summary>
    private const float FallFade = 0.1f;

    private const float DefaultFallSeconds = 1.4f;

    /// <summary>How far back a full draw pulls the string, in the bow's units.</summary>
    private const float StringPull = 0.16f;

    private readonly PosedPart[] _parts = new PosedPart[(int)PosePart.Arrow + 1];
    private Animator? _animator;
    private float _crowdPhase;
    private Pose _pose = Pose.Rest;
    private AnimatorState? _state;
    private Pose _snapFrom;
    private float _snapLeft;
    private Pose _fallFrom;
    private float _fallTime;
    private float _fallSeconds;

    /// <summary>The model left its unit and is falling.</summary>
    public bool Fallen { get; private set; }

    /// <summary>Takes <paramref name="node"/>'s placement now as its rest. A turn pivots on <paramref name="pivot"/>, in the node's own units (its centre by default).</summary>
    internal void Rig(PosePart part, Transform node, Vector3 pivot = default) =>
        _parts[(int)part] = new PosedPart(node, node.LocalPosition + Vector3.Transform(pivot * node.LocalScale, node.LocalRotation));

    /// <summary>The model is an archer's: its attack is a shot rather than a bite.</summary>
    internal bool IsArcher { get; set; }

    /// <summary>The animator whose states the model plays.</summary>
    internal void Follow(Animator animator) => _animator = animator;

    /// <summary>The unit died: the model leaves it, keeping its place in the world, and falls by itself.</summary>
    public void Fall()
    {
        if (Fallen) return;
        Fallen = true;
        _fallFrom = _pose;
        _fallSeconds = DeathSeconds();
        _fallTime = 0f;
        _animator = null;
        Transform.SetParent(null);
    }

    /// <summary>Back at rest with no state played yet; the parts are back at rest already, and Start runs again.</summary>
    void IPooledUnitPart.OnReused()
    {
        _pose = Pose.Rest;
        _state = null;
        _snapFrom = default;
        _snapLeft = 0f;
    }

    protected override void Start()
    {
        // Units standing side by side breathe and cheer out of step; the shift is fixed where the model first stood.
        var at = Transform.Position;
        _crowdPhase = Fraction(0.37f * at.X + 0.61f * at.Z);
    }

    protected override void LateUpdate()
    {
        if (Fallen)
        {
            FallStep();
            return;
        }

        if (!_animator.IsAlive() || _animator.CurrentState is not { } state) return;
        var pose = Sample(state, _animator.NormalizedTime);
        if (_animator.PreviousState is { } previous)
            pose = Pose.Lerp(Sample(previous, _animator.PreviousNormalizedTime), pose, _animator.TransitionBlend);
        else if (_state is not null && state != _state)
        {
            _snapFrom = _pose;
            _snapLeft = SnapBlendSeconds;
        }

        _state = state;
        if (_snapLeft > 0f)
        {
            _snapLeft -= Time.DeltaTime;
            pose = Pose.Lerp(_snapFrom, pose, 1f - MathX.Clamp01(_snapLeft / SnapBlendSeconds));
        }

        Apply(pose);
    }

    private void FallStep()
    {
        _fallTime += Time.DeltaTime;
        var progress = _fallTime / _fallSeconds;
        Apply(Pose.Lerp(_fallFrom, BattlePoses.Death(MathX.Clamp01(progress)), MathX.Clamp01(progress / FallFade)));
        if (progress >= 1f) SceneObject.Destroy();
    }

    private Pose Sample(AnimatorState state, float time)
    {
        var clip = PoseClips.ForState(state.Name);
        var crowd = clip is PoseClip.Idle or PoseClip.Run or PoseClip.Victory ? _crowdPhase : 0f;
        var phase = state.Loop ? Fraction(time + crowd) : MathX.Clamp01(time);
        var impact = clip == PoseClip.Attack && state.Events.Count > 0 ? state.Events[0].Time / state.Length : 0f;
        return PoseClips.Sample(clip, IsArcher, phase, impact);
    }

    private float DeathSeconds()
    {
        var states = _animator?.Controller?.States;
        if (states is null) return DefaultFallSeconds;
        for (var i = 0; i < states.Count; i++)
            if (PoseClips.ForState(states[i].Name) == PoseClip.Death) return states[i].Length;
        return DefaultFallSeconds;
    }

    private void Apply(in Pose pose)
    {
        _pose = pose;
        // In a large battle each part's node is a trip to memory: asked for together, the trips overlap.
        for (var i = 0; i < _parts.Length; i++) _parts[i].Node?.ReadAhead();
        Place(PosePart.Body, pose.BodyShift, pose.BodyTurn);
        Place(PosePart.Head, Vector3.Zero, pose.HeadTurn);
        Place(PosePart.WingL, Vector3.Zero, new Vector3(0f, -pose.WingSweep, -pose.WingL));
        Place(PosePart.WingR, Vector3.Zero, new Vector3(0f, pose.WingSweep, pose.WingR));
        Place(PosePart.Tail, Vector3.Zero, new Vector3(0f, pose.Tail, 0f));
        Place(PosePart.FootL, pose.FootL, Vector3.Zero);
        Place(PosePart.FootR, pose.FootR, Vector3.Zero);
        Place(PosePart.Bow, pose.BowShift, pose.BowTurn);
        var pull = new Vector3(0f, 0f, -StringPull * pose.Draw);
        Place(PosePart.String, pull, Vector3.Zero);
        Place(PosePart.Arrow, pull, Vector3.Zero);
        Size(PosePart.Torso, 1f + pose.Breath);
        Size(PosePart.Arrow, pose.Arrow);
    }

    /// <summary>
    /// Moves a part by <paramref name="shift"/> and turns it by <paramref name="turn"/> (degrees, in its
    /// parent's axes) about its pivot. A part already placed so is left alone: most clips hold some parts still.
    /// </summary>
    private void Place(PosePart part, Vector3 shift, Vector3 turn)
    {
        ref var p = ref _parts[(int)part];
        // A part the model lacks (an archer's wings) is passed by before its placement is read.
        if (p.Node is not { } node) return;
        var turned = turn != p.Turn;
        var moved = shift != p.Shift;
        if (!turned && !moved) return;
        p.Shift = shift;
        p.Turn = turn;
        if (turn == Vector3.Zero)
        {
            if (turned) node.SetLocalPositionAndRotation(p.Position + shift, p.Rotation);
            else node.LocalPosition = p.Position + shift;
            return;
        }

        var q = MathX.Euler(turn);
        // A part turning about its own centre stays where it is.
        if (moved || p.Pivot != p.Position) node.SetLocalPositionAndRotation(p.Pivot + Vector3.Transform(p.Position - p.Pivot, q) + shift, q * p.Rotation);
        else node.LocalRotation = q * p.Rotation;
    }

    private void Size(PosePart part, float factor)
    {
        ref var p = ref _parts[(int)part];
        if (p.Node is not { } node || factor == p.Factor) return;
        p.Factor = factor;
        node.LocalScale = p.Scale * factor;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

    /// <summary>A part's node, where it stands at rest in its parent's space, and how it was placed last.</summary>
    private struct PosedPart
    {
        public readonly Transform? Node;
        public readonly Vector3 Position;
        public readonly Quaternion Rotation;
        public readonly Vector3 Scale;
        public readonly Vector3 Pivot;
        public Vector3 Shift;
        public Vector3 Turn;
        public float Factor;

        public PosedPart(Transform node, Vector3 pivot)
        {
            Node = node;
            Position = node.LocalPosition;
            Rotation = node.LocalRotation;
            Scale = node.LocalScale;
            Pivot = pivot;
            Factor = 1f;
        }
    }
}
