/*
 * Follows the tint of a camera's image while a MaskEffect on the same object is recoloured,
 * switched off and on, and destroyed. FullScreenPass.TintOf gives the material's colour while the
 * effect is active and white otherwise.
 */
namespace MergeArena.Game.Tests.util;

public sealed class MaskEffectTests
{
    [Fact]
    public void The_mask_runs_its_camera_image_through_its_material_while_enabled()
    {
        using var game = TestGame.Start();
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var red = new Material("Red mask", new Color(1f, 0f, 0f));
        var effect = cameraObject.AddComponent<MaskEffect>(m => m.mat = red);
        Assert.Equal(red.Color, FullScreenPass.TintOf(camera));

        var blue = new Material("Blue mask", new Color(0f, 0f, 1f));
        effect.mat = blue;
        Assert.Equal(blue.Color, FullScreenPass.TintOf(camera));

        effect.Enabled = false;
        Assert.Equal(Color.White, FullScreenPass.TintOf(camera));
        // Enabling the effect on an inactive object and then activating the object must bring the
        // mask back too.
        cameraObject.SetActive(false);
        effect.Enabled = true;
        cameraObject.SetActive(true);
        Assert.Equal(blue.Color, FullScreenPass.TintOf(camera));

        SceneObject.Destroy(effect);
        // The checks follow a game step, after which no pass may be left behind.
        game.Step();
        Assert.Equal(Color.White, FullScreenPass.TintOf(camera));
        Assert.Equal(0, RenderWorld.Current.FullScreenPasses.Count);
    }
}
