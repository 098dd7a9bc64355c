namespace MergeArena.Engine;

/// <summary>
/// Passes the image of the camera on its object through a material once the camera has drawn it,
/// before the UI: the image is multiplied by the material's colour, its alpha the strength (0 leaves
/// the image as it is, 1 multiplies fully). Several passes on one camera multiply together; a pass
/// without a material, or on an object with no camera, changes nothing.
/// </summary>
public sealed class FullScreenPass : Component
{
    public Material? Material { get; set; }

    /// <summary>What this pass multiplies the image by, opaque.</summary>
    public Color Tint
    {
        get
        {
            if (Material is null) return Color.White;
            var color = Material.Color;
            var strength = MathX.Clamp01(color.A);
            return Color.Lerp(Color.White, color with { A = 1f }, strength);
        }
    }

    /// <summary>What the backend multiplies <paramref name="camera"/>'s image by: every live pass on its object.</summary>
    public static Color TintOf(Camera camera)
    {
        var tint = Color.White;
        foreach (var pass in RenderWorld.Current.FullScreenPasses)
        {
            if (pass.IsDestroyed || !pass.IsActiveAndEnabled || pass.SceneObject != camera.SceneObject) continue;
            tint *= pass.Tint;
        }

        return tint;
    }

    protected internal override void OnEnable() => RenderWorld.Current.FullScreenPasses.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.FullScreenPasses.Remove(this);
}
