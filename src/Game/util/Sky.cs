namespace MergeArena.Game;

/// <summary>A background's sky and ambient light, applied to the main camera while the background is shown.</summary>
public sealed class Sky : Component
{
    public Color Color = GameColors.SkyTop;
    public Color Ambient = new(0.45f, 0.5f, 0.6f);

    protected override void OnEnable()
    {
        var camera = Camera.Main;
        if (camera.IsAlive()) camera.BackgroundColor = Color;
        RenderSettings.AmbientColor = Ambient;
    }
}
