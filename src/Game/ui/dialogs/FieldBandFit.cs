using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Keeps a dialog's content in the part of the screen the main screen's controls leave free, the same
/// band the field is framed in (the preparation screen's, or the battle screen's while that shows):
/// centred in it, shrunk when the band is shorter than the content (a banner below, a squat window),
/// so a dialog never sits half over the top bar or the bottom controls, and grown a little (within the
/// screen's width) when the band is taller, as over the battle screen. Without a main
/// screen (a bare test host) the content stays as laid out.
/// </summary>
public sealed class FieldBandFit : Component
{
    /// <summary>How much bigger than laid out the content may grow where there is room.</summary>
    public const float MaxGrowth = 1.15f;

    private BoardFraming? _board;
    private BattleFraming? _battle;

    protected override void LateUpdate()
    {
        if (!_board.IsAlive()) _board = SceneManager.FindObjectOfType<BoardFraming>();
        if (!_battle.IsAlive()) _battle = SceneManager.FindObjectOfType<BattleFraming>();
        if (!_board.IsAlive() || !_battle.IsAlive() || Transform.Parent is not RectTransform parent) return;
        var battleShown = _battle.below.Count > 0 && _battle.below[0].SceneObject.ActiveInHierarchy;
        var band = battleShown ? ScreenBand.Between(_battle.above, _battle.below) : ScreenBand.Between(_board.above, _board.below);
        var rect = SceneObject.RectTransform();
        var unit = parent.LossyScale.Y;
        if (unit <= 0f || rect.Rect.Height <= 0f) return;
        var (bottom, top) = ((band.Bottom + 1f) * 0.5f * Screen.Height, (band.Top + 1f) * 0.5f * Screen.Height);
        if (top <= bottom) return;
        // Shrunk to the band's height; grown a little where the band and the screen's width leave room (after a battle).
        var across = Screen.Width * (1f - 2f * ScreenBand.Gap) / unit / MathF.Max(1f, rect.Rect.Width);
        var scale = MathF.Min(MathF.Min(MaxGrowth, across), (top - bottom) / unit / rect.Rect.Height);
        rect.LocalScale = new Vector3(scale, scale, 1f);
        var centre = rect.Position.Y + (0.5f - rect.Pivot.Y) * rect.Rect.Height * unit * scale;
        rect.Position += new Vector3(0f, (top + bottom) * 0.5f - centre, 0f);
    }
}
