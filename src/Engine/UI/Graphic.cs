namespace MergeArena.Engine;

/// <summary>
/// Something drawn in a UI node's rectangle (an image or a text); one per node. Its colour's alpha
/// is multiplied by the canvas groups above it. A raycast target takes pointer events (and hides
/// what is below from them) even when fully transparent.
/// </summary>
public abstract class Graphic : Component, IHasColor, IHasAlpha
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public abstract bool RaycastTarget { get; set; }

    public RectTransform RectTransform => this.RectTransform();

    protected internal override void Awake()
    {
        if (Transform is not RectTransform rect)
        {
            EngineLog.Error($"{GetType().Name} on '{Name}' needs a UI node (UiNode.Create).");
            return;
        }

        if (rect.Graphic.IsAlive()) EngineLog.Error($"'{Name}' already has a {rect.Graphic.GetType().Name}; only one graphic is drawn per node.");
        else rect.Graphic = this;
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && rect.Graphic == this) rect.Graphic = null;
    }
}
