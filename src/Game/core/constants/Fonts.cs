namespace Brimel.Constants.Generated;

/// <summary>A line in each script the game writes, drawn once before the game's scene so both fonts are warm.</summary>
public sealed class Fonts
{
    public List<string> samples { get; init; } = new();
}
