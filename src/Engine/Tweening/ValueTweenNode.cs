/*
 * Animates one value of a transform, a coloured or faded object, or a custom getter and setter.
 * Setup must come first, since it fixes the kind that decides how Read and Write cast the subject
 * and setter; CaptureStart then fills the start and end values, and both render methods pass a
 * position to Apply. Every kind travels as a Vector4 with unused components at zero, so one
 * interpolation serves floats, vectors and colours. Punch, shake and rotation leave Apply early
 * with their own formulas.
 */
using System.Numerics;

namespace MergeArena.Engine;

/// <summary>A tween of one value: reads its start when it first moves, then writes eased values towards its end.</summary>
internal sealed class ValueTweenNode : TweenNode
{
    private Vector4 _from;
    private Vector4 _to;
    /// <summary>
    /// Filled by CaptureStart for LocalRotation alone, and read only in RotateMode.Fast; the other
    /// modes interpolate the Euler angles in _from and _to.
    /// </summary>
    private Quaternion _fromRotation;
    private Quaternion _toRotation;

    public ValueTweenNode(TweenRunner runner) : base(runner)
    {
    }

    public TweenValueKind Kind { get; private set; }

    /// <summary>The one component tweened (0 x … 3 w), or -1 for all of them.</summary>
    public int Axis { get; private set; }

    public float Length { get; private set; }

    /// <summary>
    /// Read at each render, but only while Curve is null.
    /// </summary>
    public Ease Ease { get; set; }

    public AnimationCurve? Curve { get; set; }

    /// <summary>
    /// Read only in CaptureStart, so a change after that has no effect; punch and shake ignore it
    /// because their End is an offset already.
    /// </summary>
    public bool Relative { get; set; }

    public RotateMode RotateMode { get; set; }

    /// <summary>The end value, or for a relative tween the change; punch amount or shake strength.</summary>
    public Vector4 End { get; private set; }

    /// <summary>
    /// A rate per unit of Length: Apply multiplies the two, so 10 over a length of 0.5 gives 5.
    /// </summary>
    public float Vibrato { get; set; }

    /// <summary>Elasticity of a punch, randomness (degrees) of a shake.</summary>
    public float Shape { get; set; }

    public bool FadeOut { get; set; }

    public int Seed { get; set; }

    /// <summary>The transform, the IHas* object, or the getter of a custom tween.</summary>
    private object? Subject { get; set; }

    private Delegate? Setter { get; set; }

    public override float Duration => Length;

    /// <summary>
    /// Nothing checks here that subject and setter fit the kind; a mismatch throws only when Read
    /// or Write casts them. A negative duration becomes 0.
    /// </summary>
    public void Setup(TweenValueKind kind, object subject, Delegate? setter, Vector4 end, int axis, float duration)
    {
        Kind = kind;
        Subject = subject;
        Setter = setter;
        End = end;
        Axis = axis;
        Length = Math.Max(0f, duration);
    }

    /// <summary>
    /// Drops the references so the node no longer keeps its subject, setter or curve alive.
    /// Vibrato, Shape, FadeOut and Seed keep their values, so whoever makes a punch or shake has to
    /// set them.
    /// </summary>
    protected override void ResetState()
    {
        Subject = null;
        Setter = null;
        Curve = null;
        Relative = false;
        RotateMode = RotateMode.Fast;
        Ease = Runner.DefaultEase;
    }

    protected override void CaptureStart()
    {
        _from = Read();
        switch (Kind)
        {
            case TweenValueKind.PunchScale:
            case TweenValueKind.ShakePosition:
                _to = _from;
                break;
            case TweenValueKind.LocalRotation:
                _to = Relative ? _from + End : End;
                _fromRotation = Transform.LocalRotation;
                _toRotation = MathX.Euler(_to.X, _to.Y, _to.Z);
                break;
            default:
                if (Axis < 0)
                {
                    _to = Relative ? _from + End : End;
                }
                else
                {
                    // A single-axis end value arrives in End.X whichever axis is meant. With Axis
                    // 1, a start of (2, 5, 0) and a relative End.X of 3, _to becomes (2, 8, 0).
                    _to = _from;
                    _to[Axis] = Relative ? _from[Axis] + End.X : End.X;
                }

                break;
        }
    }

    protected override void Render(float position, bool callbacks) => Apply(position);

    protected override void RenderSilently(float position) => Apply(position);

    private Transform Transform => (Transform)Subject!;

    private void Apply(float position)
    {
        // A zero length counts as finished, which also avoids dividing by zero.
        var progress = Length > 0f ? position / Length : 1f;
        var eased = Curve?.EvaluateProgress(progress) ?? Easing.Evaluate(Ease, progress);
        switch (Kind)
        {
            case TweenValueKind.PunchScale:
                // Added to the captured start, not the current scale, so offsets do not pile up
                // from frame to frame.
                Transform.LocalScale = Xyz(_from) + Oscillation.Punch(Xyz(End), eased, Math.Max(1f, Vibrato * Length), Shape);
                return;
            case TweenValueKind.ShakePosition:
                var steps = Math.Max(2, (int)MathF.Round(Vibrato * Length));
                Transform.LocalPosition = Xyz(_from) + Oscillation.Shake(Xyz(End), eased, steps, Shape, FadeOut, Seed);
                return;
            case TweenValueKind.LocalRotation:
                // Fast turns the shorter way, the others follow the angles: from 0 to 270 degrees
                // about one axis, halfway is -45 in Fast and 135 otherwise.
                Transform.LocalRotation = RotateMode == RotateMode.Fast
                    ? Quaternion.Slerp(_fromRotation, _toRotation, eased)
                    : MathX.Euler(Xyz(Vector4.Lerp(_from, _to, eased)));
                return;
        }

        // Not clamped, so an eased value of 1.1 takes 10 to 20 as far as 21.
        var value = _from + (_to - _from) * eased;
        // Reads the value again so that only this axis is overwritten; tweens on x and y of the
        // same position can then run together. A custom getter is therefore called at each render
        // here, but only at capture when Axis is -1.
        if (Axis >= 0)
        {
            var current = Read();
            current[Axis] = value[Axis];
            value = current;
        }

        Write(value);
    }

    private Vector4 Read() => Kind switch
    {
        TweenValueKind.Position => new Vector4(Transform.Position, 0f),
        TweenValueKind.LocalPosition or TweenValueKind.ShakePosition => new Vector4(Transform.LocalPosition, 0f),
        TweenValueKind.LocalScale or TweenValueKind.PunchScale => new Vector4(Transform.LocalScale, 0f),
        TweenValueKind.LocalRotation => new Vector4(Transform.LocalEulerAngles, 0f),
        TweenValueKind.Color => FromColor(((IHasColor)Subject!).Color),
        TweenValueKind.Alpha => new Vector4(((IHasAlpha)Subject!).Alpha, 0f, 0f, 0f),
        TweenValueKind.FillAmount => new Vector4(((IHasFillAmount)Subject!).FillAmount, 0f, 0f, 0f),
        TweenValueKind.NormalizedValue => new Vector4(((IHasNormalizedValue)Subject!).NormalizedValue, 0f, 0f, 0f),
        TweenValueKind.Float => new Vector4(((Func<float>)Subject!)(), 0f, 0f, 0f),
        TweenValueKind.Vector2 => new Vector4(((Func<Vector2>)Subject!)(), 0f, 0f),
        TweenValueKind.Vector3 => new Vector4(((Func<Vector3>)Subject!)(), 0f),
        TweenValueKind.CustomColor => FromColor(((Func<Color>)Subject!)()),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// Has no case for punch, shake or rotation, which Apply writes itself before returning; a new
    /// kind needs a case both here and in Read.
    /// </summary>
    private void Write(Vector4 v)
    {
        switch (Kind)
        {
            case TweenValueKind.Position: Transform.Position = Xyz(v); break;
            case TweenValueKind.LocalPosition: Transform.LocalPosition = Xyz(v); break;
            case TweenValueKind.LocalScale: Transform.LocalScale = Xyz(v); break;
            case TweenValueKind.Color: ((IHasColor)Subject!).Color = ToColor(v); break;
            case TweenValueKind.Alpha: ((IHasAlpha)Subject!).Alpha = v.X; break;
            case TweenValueKind.FillAmount: ((IHasFillAmount)Subject!).FillAmount = v.X; break;
            case TweenValueKind.NormalizedValue: ((IHasNormalizedValue)Subject!).NormalizedValue = v.X; break;
            case TweenValueKind.Float: ((Action<float>)Setter!)(v.X); break;
            case TweenValueKind.Vector2: ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenValueKind.Vector3: ((Action<Vector3>)Setter!)(Xyz(v)); break;
            case TweenValueKind.CustomColor: ((Action<Color>)Setter!)(ToColor(v)); break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
