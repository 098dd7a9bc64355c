using System.Numerics;

namespace MergeArena.Engine;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}

/// <summary>
/// A view of the world from its node, looking along the node's forward axis with the node's up as
/// up. Screen points are pixels of the host's screen from the bottom-left corner, y up; a screen
/// point's z is the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.56f, 0.83f, 1f);

    public bool Orthographic
    {
        get => Projection == CameraProjection.Orthographic;
        set => Projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    public int PixelWidth => ScreenOf().Width;

    public int PixelHeight => ScreenOf().Height;

    /// <summary>Width over height of the host's screen.</summary>
    public float Aspect
    {
        get
        {
            var screen = ScreenOf();
            return screen.Height > 0 ? (float)screen.Width / screen.Height : 1f;
        }
    }

    /// <summary>The enabled camera tagged "MainCamera", otherwise the first enabled camera, otherwise null.</summary>
    public static Camera? Main
    {
        get
        {
            var host = GameHost.Current;
            if (host is null) return null;
            var cameras = RenderWorld.Current.Cameras;
            Camera? first = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (!camera.IsActiveAndEnabled) continue;
                if (camera.SceneObject.Tag == MainCameraTag) return camera;
                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>The screen point of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => new ScreenMapping(this).WorldToScreenPoint(world);

    /// <summary>The world point under a screen point at <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(float x, float y, float depth)
    {
        var ndcX = PixelWidth > 0 ? x / PixelWidth * 2f - 1f : 0f;
        var ndcY = PixelHeight > 0 ? y / PixelHeight * 2f - 1f : 0f;
        var (halfWidth, halfHeight) = HalfExtentsAt(depth);
        var local = new Vector3(ndcX * halfWidth, ndcY * halfHeight, depth);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(screen.X, screen.Y, screen.Z);

    /// <summary>The ray from the near plane through a screen point, for picking.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(screen.X, screen.Y, NearClip);
        if (Orthographic) return new Ray(origin, Transform.Forward);
        return new Ray(origin, origin - Transform.Position);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);

    /// <summary>Half the view's width and height in world units at a depth.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(MathX.Rad(FieldOfView) * 0.5f);
        return (halfHeight * Aspect, halfHeight);
    }

    private ScreenState ScreenOf() => (SceneObject.World?.Host ?? GameHost.Require()).Screen;
}
