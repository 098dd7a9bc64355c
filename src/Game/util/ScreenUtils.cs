namespace MergeArena.Game;

/// <summary>
/// Captures the main camera's view size once, when created, for the layout code: percentages of
/// the view (0 the left or bottom edge, 100 the right or top) to world units from its centre, and
/// back. The values are not refreshed afterwards; a new host starts with none captured.
/// </summary>
public sealed class ScreenUtils : Component
{
    static ScreenUtils() => StaticState.Register(() => Capture(null, 0f, 0f));

    public static Camera? MainCamera { get; private set; }

    /// <summary>Half the view height, in world units.</summary>
    public static float orthographicSize { get; private set; }

    /// <summary>The view's width ÷ height.</summary>
    public static float aspect { get; private set; }

    /// <summary>The view's width ÷ height in world units.</summary>
    public static float ASPECT_RATIO { get; private set; }

    public static float ScreenWidth() => orthographicSize * 2f * aspect;

    public static float ScreenHeight() => orthographicSize * 2f;

    public float PercentToX(float p) => TransformUtils.PercentToX(p);

    public float PercentToY(float p) => TransformUtils.PercentToY(p);

    public System.Numerics.Vector2 PercentToXY(float px, float py) => TransformUtils.PercentToXY(px, py);

    // Before a capture the view has no size; 0 rather than an infinite percentage.
    public float WidthToPercent(float w) => ScreenWidth() > 0 ? w / ScreenWidth() * 100f : 0f;

    public float HeightToPercent(float h) => ScreenHeight() > 0 ? h / ScreenHeight() * 100f : 0f;

    /// <summary>Takes the view of <paramref name="camera"/>; with none, every size is 0.</summary>
    internal static void Capture(Camera? camera, float size, float viewAspect)
    {
        MainCamera = camera;
        orthographicSize = size;
        aspect = viewAspect;
        var height = ScreenHeight();
        ASPECT_RATIO = height > 0 ? ScreenWidth() / height : 0f;
    }

    protected override void Awake()
    {
        var camera = Camera.Main;
        if (!camera.IsAlive())
        {
            Logs.W("ScreenUtils: no main camera to measure the view by");
            return;
        }

        Capture(camera, camera.OrthographicSize, camera.Aspect);
    }
}
