namespace MergeArena.Engine;

/// <summary>
/// Sits beside a <see cref="Camera"/> and puts it where the live virtual camera (the enabled one of
/// the highest priority) is. When the live one changes, the camera travels from wherever it is to
/// the new one over <see cref="BlendTime"/> game seconds, easing in and out; the first live camera is
/// taken at once. With no virtual camera enabled the camera stays where it is.
/// </summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? _live;
    private CameraPose _blendFrom;
    private float _blendElapsed;
    private bool _blending;

    /// <summary>Seconds a change of live camera takes; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>The virtual camera the camera follows or blends to, or null.</summary>
    public VirtualCamera? Live => _live.OrNone();

    public bool IsBlending => _blending;

    protected internal override void OnEnable() => RenderWorld.Current.Brains.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Brains.Remove(this);

    internal void Settle(float deltaTime)
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        var next = HighestPriority();
        if (next is null)
        {
            _live = null;
            _blending = false;
            return;
        }

        if (next != _live)
        {
            _blending = _live is not null && BlendTime > 0;
            _blendFrom = CameraPose.Of(camera);
            _blendElapsed = 0;
            _live = next;
        }

        if (_blending)
        {
            _blendElapsed += deltaTime;
            var t = MathX.Clamp01(_blendElapsed / BlendTime);
            CameraPose.Lerp(_blendFrom, next.Pose, EaseInOut(t)).ApplyTo(camera);
            if (t >= 1f) _blending = false;
            return;
        }

        next.Pose.ApplyTo(camera);
    }

    private static float EaseInOut(float t) => t * t * (3f - 2f * t);

    private static VirtualCamera? HighestPriority()
    {
        var cameras = RenderWorld.Current.VirtualCameras;
        VirtualCamera? best = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var candidate = cameras[i];
            if (!candidate.IsActiveAndEnabled) continue;
            if (best is null || candidate.Priority >= best.Priority) best = candidate;
        }

        return best;
    }
}
