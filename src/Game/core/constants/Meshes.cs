namespace Brimel.Constants.Generated;

/// <summary>The shapes the game's models are built from, drawn once before the game's scene so none is new to its first frame.</summary>
public sealed class Meshes
{
    public List<PrimitiveShape> shapes { get; init; } = new();
}
