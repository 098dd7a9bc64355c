using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Keeps the controls along the bottom of the screen above an ad banner: the bottom panel rises by the
/// banner's height while it shows and drops back when it goes. Risen, the panel takes the backpack
/// button's place next to the board, so the backpack waits under the money panel meanwhile. A tutorial
/// hand pointing at a panel button follows it.
/// </summary>
public sealed partial class UIMgr
{
    /// <summary>The backpack's place under the money panel while a banner shows (top-left corner, canvas units).</summary>
    private static readonly Vector2 BackpackBesideBanner = new(50, -320);

    private Canvas? _canvas;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)? _backpackHome;

    /// <summary>Canvas units the bottom controls are raised by now.</summary>
    private float _bannerLift;

    private SceneObject? _pointedButton;
    private Vector2 _pointedOffset;

    private void KeepClearOfBanner()
    {
        var lift = BannerLift();
        if (MathF.Abs(lift - _bannerLift) < 0.01f) return;
        Raise(botPanel, lift - _bannerLift);
        _bannerLift = lift;
        PlaceBackpack(besideBanner: lift > 0f);
        if (tutorialHand.IsAlive() && tutorialHand.SceneObject.ActiveSelf && _pointedButton.IsAlive() && _pointedButton.ActiveInHierarchy)
            PointAt(_pointedButton, _pointedOffset);
    }

    private float BannerLift()
    {
        var covered = AdBannerSpace.CoveredPixels;
        if (covered <= 0f) return 0f;
        if (!_canvas.IsAlive()) _canvas = SceneObject.GetComponentInParent<Canvas>();
        return _canvas.IsAlive() && _canvas.ScaleFactor > 0f ? covered / _canvas.ScaleFactor : 0f;
    }

    private void PlaceBackpack(bool besideBanner)
    {
        if (!backpackButton.IsAlive()) return;
        var rect = backpackButton.RectTransform();
        _backpackHome ??= (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
        var home = _backpackHome.Value;
        rect.AnchorMin = besideBanner ? new Vector2(0, 1) : home.AnchorMin;
        rect.AnchorMax = besideBanner ? new Vector2(0, 1) : home.AnchorMax;
        rect.Pivot = besideBanner ? new Vector2(0, 1) : home.Pivot;
        rect.AnchoredPosition = besideBanner ? BackpackBesideBanner : home.Position;
    }

    private static void Raise(SceneObject? node, float by)
    {
        if (node.IsAlive()) node.RectTransform().AnchoredPosition += new Vector2(0, by);
    }
}
