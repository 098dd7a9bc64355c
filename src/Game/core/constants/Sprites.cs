namespace Brimel.Constants.Generated;

/// <summary>Sprites by name, as the UI images take them.</summary>
public sealed class Sprites
{
    /// <summary>The helmet-skin pictures, by skin id.</summary>
    public List<string> skinsHelmet { get; init; } = new();

    public List<string> flags { get; init; } = new();

    public List<string> boosterIcons { get; init; } = new();
}
