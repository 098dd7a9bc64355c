namespace MergeArena.Game;

/// <summary>A jelly-like breathing of the scale: x and y pulse on their own curves and times.</summary>
public class FloatingWarpAnimation : Component
{
    public float timeX = 1f;

    public float timeY = 1f;

    protected override void Start()
    {
        Transform.TweenScaleX(1f, timeX).SetRelative().SetEase(UiCurves.warpX).SetLoops(-1);
        Transform.TweenScaleY(1f, timeY).SetRelative().SetEase(UiCurves.warpY).SetLoops(-1);
    }
}

/// <summary>The same breathing for small controls; only its authored times differ.</summary>
public sealed class SmallFloatingWarpAnimation : FloatingWarpAnimation
{
}
