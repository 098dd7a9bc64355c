/*
 * Checks that the outline matrix from OutlineGrowth widens a part by a fixed number of screen
 * pixels. A camera and a part are set up inside a game host, the same edge point is projected
 * through the plain and the grown transform, and the gap between the two is compared with the
 * expected width. The cases vary projection, window size, part scale and distance.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop.Tests;

public class OutlineGrowthTests
{
    // The dragged unit's outline is 3 wide: it must stand a few pixels out of the part, at any window
    // size, part size or distance, never metres out of it.
    [Theory]
    [InlineData(false, 540, 960, 0.3f, 12f)]
    [InlineData(false, 1080, 1920, 1.2f, 30f)]
    [InlineData(true, 540, 960, 0.5f, 20f)]
    public void An_outline_stands_its_width_in_reference_pixels_out_of_the_shape_on_screen(
        bool orthographic, int width, int height, float partScale, float distance)
    {
        using var host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0) });
        host.Screen.Width = width;
        host.Screen.Height = height;
        var camera = new SceneObject("Camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 8f;
            c.FieldOfView = 40f;
        });
        // The pitch turns only about X, so the part's local X axis stays level on screen and the
        // gap can be measured in X alone.
        camera.Transform.Rotation = MathX.Euler(35f, 0f, 0f);
        var part = new SceneObject("Part").AddComponent<MeshRenderer>(r => r.OutlineWidth = 3f);
        part.Transform.Position = camera.Transform.Forward * distance + new Vector3(1.5f, 0f, 0f);
        part.Transform.LocalScale = new Vector3(partScale, partScale * 1.6f, partScale);

        // System.Numerics applies the left matrix first, so the growth acts in the part's own
        // space before its placement.
        var grown = OutlineGrowth.Of(part, camera) * part.Transform.LocalToWorld;
        var edge = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(0.5f, 0f, 0f), part.Transform.LocalToWorld));
        var outlineEdge = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(0.5f, 0f, 0f), grown));

        Assert.Equal(3f * height / OutlineGrowth.ReferenceHeight, outlineEdge.X - edge.X, 0.5f);
    }
}
