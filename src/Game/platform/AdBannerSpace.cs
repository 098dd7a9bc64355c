namespace MergeArena.Game;

/// <summary>
/// The strip along the bottom of the screen that an ad banner covers while it is shown, so the screens
/// can keep what a player taps above it. The network's banner reports itself here; with none shown,
/// nothing is covered.
/// </summary>
public static class AdBannerSpace
{
    private static RectTransform? _banner;

    static AdBannerSpace() => StaticState.Register(() => _banner = null);

    /// <summary>How far up from the bottom edge of the screen the banner reaches now, in screen pixels; 0 with none shown.</summary>
    public static float CoveredPixels
    {
        get
        {
            if (!_banner.IsAlive() || !_banner.SceneObject.ActiveInHierarchy) return 0f;
            var top = _banner.Position.Y + _banner.Rect.YMax * _banner.LossyScale.Y;
            return Math.Clamp(top, 0f, Screen.Height);
        }
    }

    /// <summary>The banner's strip on an overlay canvas; it counts only while it is active.</summary>
    internal static void Track(RectTransform banner) => _banner = banner;
}
