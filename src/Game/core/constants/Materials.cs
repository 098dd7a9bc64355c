namespace Brimel.Constants.Generated;

/// <summary>The shared materials code refers to by name.</summary>
public sealed class Materials
{
    public Material cube { get; init; } = new("cube", Color.White);

    public List<Material> enemyMaterials { get; init; } = new();

    public Material AllyMat { get; init; } = new("AllyMat", Color.White);
}
