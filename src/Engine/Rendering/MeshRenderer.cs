namespace MergeArena.Engine;

/// <summary>
/// Draws a primitive shape at its node with a shared material. Enabled renderers on active objects
/// are listed in <see cref="RenderWorld.Renderers"/> for the backend.
/// </summary>
public sealed class MeshRenderer : Component, IHasColor
{
    private Color? _colorOverride;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>Shared with other renderers; never copied. A renderer starts with a white one of its own.</summary>
    public Material Material { get; set; } = new("Default", Color.White);

    /// <summary>This renderer's own colour in place of the material's, until cleared (a hit flash).</summary>
    public Color? ColorOverride => _colorOverride;

    /// <summary>The colour the backend draws: the override when set, otherwise the material's.</summary>
    public Color EffectiveColor => _colorOverride ?? Material.Color;

    /// <summary>A selection outline around the shape, in pixels of a 960-pixel-high screen; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Drops a round blob shadow on the ground below the node.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Reads the drawn colour; writing sets the override, so the shared material stays as it is.</summary>
    public Color Color
    {
        get => EffectiveColor;
        set => _colorOverride = value;
    }

    public void SetColorOverride(Color color) => _colorOverride = color;

    public void ClearColorOverride() => _colorOverride = null;

    // Looked up once, as a collider's world is: a unit's parts are switched off and on by the dozen at every level load.
    private RenderWorld? _world;

    protected internal override void Awake() => (_world ??= RenderWorld.Current).Renderers.Reserve();

    protected internal override void OnDestroy() => _world?.Renderers.Release();

    protected internal override void OnEnable() => (_world ??= RenderWorld.Current).Renderers.Add(this);

    protected internal override void OnDisable() => _world?.Renderers.Remove(this);
}
