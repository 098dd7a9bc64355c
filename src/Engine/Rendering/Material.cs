namespace MergeArena.Engine;

/// <summary>
/// A surface look shared by many renderers: changing its colour recolours every renderer that uses
/// it. A per-renderer tint goes through <see cref="MeshRenderer.SetColorOverride"/> instead.
/// </summary>
public sealed class Material : IHasColor
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public override string ToString() => $"Material {Name}";
}
