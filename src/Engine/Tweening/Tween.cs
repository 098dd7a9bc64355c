using System.Numerics;

namespace MergeArena.Engine;

/// <summary>What <see cref="Tween"/> and <see cref="Sequence"/> handles share, for the common settings in <see cref="TweenHandleExtensions"/>.</summary>
public interface ITweenHandle
{
    /// <summary>The node, while the tween it was made for is alive; null once it has been killed.</summary>
    internal TweenNode? Node { get; }
}

/// <summary>
/// A handle to a tween. It stays valid while that tween lives; once the tween is killed (or has
/// ended and killed itself) the handle is inactive for good, and every call on it does nothing,
/// even after the pooled tween behind it has been reused. <c>default</c> is an inactive handle.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenNode? _node;
    private readonly int _generation;

    internal Tween(TweenNode node)
    {
        _node = node;
        _generation = node.Generation;
    }

    TweenNode? ITweenHandle.Node => Live;

    /// <summary>Alive: not killed (a kept tween that has ended is still active).</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { IsPlaying: true };

    public bool IsComplete => Live is { IsComplete: true };

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Live?.Duration ?? 0f;

    internal TweenNode? Live => _node is not null && _node.Generation == _generation ? _node : null;

    /// <summary>Any float, through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Create(TweenValueKind.Float, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Create(TweenValueKind.Vector2, getter, setter, new Vector4(to, 0f, 0f), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Create(TweenValueKind.Vector3, getter, setter, new Vector4(to, 0f), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Create(TweenValueKind.CustomColor, getter, setter, new Vector4(to.R, to.G, to.B, to.A), duration);

    public Tween SetEase(Ease ease)
    {
        if (Live is ValueTweenNode node && !node.Started)
        {
            node.Ease = ease;
            node.Curve = null;
        }

        return this;
    }

    /// <summary>Eases by an authored curve: the tween's progress runs across the curve's keys.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (Live is ValueTweenNode node && !node.Started) node.Curve = curve;
        return this;
    }

    /// <summary>The end value is a change from the start value read when the tween starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is ValueTweenNode node && !node.Started) node.Relative = relative;
        return this;
    }

    internal static Tween Create(TweenValueKind kind, object subject, Delegate? setter, Vector4 end, float duration,
        object? target = null, int axis = -1)
    {
        var node = TweenRunner.Current.RentTween(target);
        node.Setup(kind, subject, setter, end, axis, duration);
        return new Tween(node);
    }
}
