namespace MergeArena.Engine;

/// <summary>The current host's scene-wide lighting.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides, added to the directional lights.</summary>
    public static Color AmbientColor
    {
        get => RenderWorld.Current.AmbientColor;
        set => RenderWorld.Current.AmbientColor = value;
    }
}
