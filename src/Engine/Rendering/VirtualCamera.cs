namespace MergeArena.Engine;

/// <summary>
/// A place the main camera can be: its node's position and rotation, with a lens. The camera's
/// <see cref="CameraBrain"/> follows the enabled virtual camera of the highest priority; among
/// equals, the one enabled or given its priority last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private int _priority = 10;

    public int Priority
    {
        get => _priority;
        set
        {
            if (_priority == value) return;
            _priority = value;
            if (IsActiveAndEnabled) RenderWorld.Current.VirtualCameras.MoveToEnd(this);
        }
    }

    public float FieldOfView { get; set; } = 60f;

    public float OrthographicSize { get; set; } = 5f;

    internal CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView, OrthographicSize);

    protected internal override void OnEnable() => RenderWorld.Current.VirtualCameras.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.VirtualCameras.Remove(this);
}
