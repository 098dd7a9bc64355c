using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Keeps the controls along the bottom of the screen above an ad banner: the bottom panel, the side
/// buttons above it and the battle's row of offers rise by the banner's height while it shows and drop back when it goes. A
/// tutorial hand pointing at a panel button follows it.
/// </summary>
public sealed partial class UIMgr
{
    /// <summary>The battle screen's row of offers along the bottom.</summary>
    public SceneObject? battleBar;

    /// <summary>The row of side buttons above the bottom panel.</summary>
    public SceneObject? sideButtons;

    private Canvas? _canvas;

    /// <summary>Canvas units the bottom controls are raised by now.</summary>
    private float _bannerLift;

    private SceneObject? _pointedButton;
    private Vector2 _pointedOffset;

    private void KeepClearOfBanner()
    {
        var lift = BannerLift();
        if (MathF.Abs(lift - _bannerLift) < 0.01f) return;
        Raise(botPanel, lift - _bannerLift);
        Raise(battleBar, lift - _bannerLift);
        Raise(sideButtons, lift - _bannerLift);
        _bannerLift = lift;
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

    private static void Raise(SceneObject? node, float by)
    {
        if (node.IsAlive()) node.RectTransform().AnchoredPosition += new Vector2(0, by);
    }
}
