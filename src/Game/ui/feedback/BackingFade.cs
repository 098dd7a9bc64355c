namespace MergeArena.Game;

/// <summary>
/// Keeps a label's backing (a dark pill behind a pale text) as visible as the label: the dialogs fade
/// a "No thanks" text in after a while, and its backing comes and goes with it, reaching full
/// strength once the text is as opaque as the dialogs ever make it.
/// </summary>
public sealed class BackingFade : Component
{
    /// <summary>The label's opacity from which the backing shows at full strength.</summary>
    public const float FullFrom = 0.6f;

    public Text label = null!;
    public Image backing = null!;
    public Color color = GameColors.PanelOutline;

    protected override void LateUpdate() =>
        backing.Color = color.WithAlpha(color.A * MathF.Min(1f, label.Color.A / FullFrom));
}
