/*
 * Checks how full-screen passes colour a camera's image. A pass turns its material's colour into a
 * tint, and TintOf multiplies the tints of the live passes on the camera's object, with white as
 * the result when none applies. Tints are read straight after a change, without a step.
 */
namespace MergeArena.Engine.Tests.Rendering;

public sealed class FullScreenPassTests
{
    /// <summary>
    /// Each channel runs from white to the colour by the alpha: 0.2 at strength 0.5 gives 1 + (0.2
    /// - 1) * 0.5 = 0.6. Strengths outside 0 to 1 are clamped, so 2 acts as 1 and -1 as 0. The
    /// tint's own alpha stays 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 0.6f, 1f, 0.2f, 0.4f, 0.6f)]
    [InlineData(0.2f, 0.4f, 0.6f, 0.5f, 0.6f, 0.7f, 0.8f)]
    [InlineData(0.2f, 0.4f, 0.6f, 0f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 2f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, -1f, 1f, 1f, 1f)]
    public void The_material_colour_multiplies_the_image_with_its_alpha_as_strength(
        float r, float g, float b, float a, float expectedR, float expectedG, float expectedB)
    {
        using var host = TestHost.Start();
        var pass = new SceneObject("Camera").AddComponent<FullScreenPass>(p => p.Material = new Material("Mask", new Color(r, g, b, a)));

        var tint = pass.Tint;

        Assert.Equal(expectedR, tint.R, 5);
        Assert.Equal(expectedG, tint.G, 5);
        Assert.Equal(expectedB, tint.B, 5);
        Assert.Equal(1f, tint.A);
    }

    [Fact]
    public void A_camera_takes_the_live_passes_on_its_own_object_only_and_follows_its_material()
    {
        using var host = TestHost.Start();
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        var mask = new Material("Mask", new Color(0.5f, 1f, 1f));
        var first = cameraObject.AddComponent<FullScreenPass>(p => p.Material = mask);
        var second = cameraObject.AddComponent<FullScreenPass>(p => p.Material = new Material("Dim", new Color(1f, 0.5f, 1f)));
        // Has no material, so it must leave the product as it is.
        cameraObject.AddComponent<FullScreenPass>();
        new SceneObject("Elsewhere").AddComponent<FullScreenPass>(p => p.Material = new Material("Black", Color.Black));

        // The product of the two passes, channel by channel. The black pass sits on another object
        // and would turn the result black if it were counted.
        Assert.Equal(new Color(0.5f, 0.5f, 1f), FullScreenPass.TintOf(camera));
        Assert.Equal(Color.White, FullScreenPass.TintOf(other));

        mask.Color = new Color(0.25f, 1f, 1f);
        second.Enabled = false;
        Assert.Equal(new Color(0.25f, 1f, 1f), FullScreenPass.TintOf(camera));

        // The tint must drop the pass at once, before the step that completes its removal. What
        // remains is switched off or has no material, hence white.
        SceneObject.Destroy(first);
        Assert.Equal(Color.White, FullScreenPass.TintOf(camera));
        host.Step();
        Assert.Equal(Color.White, FullScreenPass.TintOf(camera));
        foreach (var pass in RenderWorld.Current.FullScreenPasses) Assert.NotSame(first, pass);
    }
}
