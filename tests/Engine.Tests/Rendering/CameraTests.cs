/*
 * Checks that a camera's conversions between world and screen agree with each other, and how the
 * main camera is chosen. The screen size comes from the host and is set before a camera is asked
 * to convert. No test steps the host, so the answers must follow from the current state alone.
 */
using System.Numerics;
using MergeArena.Engine.Tests.UI;

namespace MergeArena.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 0, 10, -10, 45, 0, 2, 0, 1)]
    [InlineData(false, 3, 4, -8, 30, -20, -1.5f, 0.5f, 4)]
    [InlineData(true, 0, 10, -10, 45, 0, 2, 0, 1)]
    [InlineData(true, -5, 20, 3, 80, 35, 4, 0, -2)]
    public void A_world_point_seen_on_the_screen_lies_on_the_picking_ray_through_that_screen_point(
        bool orthographic, float cx, float cy, float cz, float pitch, float yaw, float px, float py, float pz)
    {
        using var host = TestHost.Start();
        host.Screen.Width = 540;
        host.Screen.Height = 960;
        // Both the orthographic size and the field of view are set, so the same body serves both
        // kinds of projection.
        var camera = new SceneObject("Camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 7;
            c.FieldOfView = 50;
        });
        camera.Transform.Position = new Vector3(cx, cy, cz);
        camera.Transform.Rotation = MathX.Euler(pitch, yaw, 0);
        var point = new Vector3(px, py, pz);

        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(screen.Z > 0, "the point is in front of the camera");
        // The distance along the ray to the spot nearest the point, given a direction of unit
        // length. Going that far along the ray returns the point itself only if it lies on the
        // ray.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Close.Equal(point, ray.GetPoint(along));
        // The way back needs the depth in screen.Z, because x and y alone fix only a ray.
        Close.Equal(point, camera.ScreenToWorldPoint(screen));
    }

    /// <summary>
    /// The size of 5 is half the view's height, so with an aspect of 0.5 half its width is 2.5. A
    /// unit is then 100 pixels, and (2.5, 5) lands at 250 + 250 and 500 + 500. The depth of 3
    /// passes through unchanged.
    /// </summary>
    [Fact]
    public void The_view_centre_and_edges_map_to_the_screen_centre_and_edges()
    {
        using var host = TestHost.Start();
        host.Screen.Width = 500;
        host.Screen.Height = 1000;
        var camera = new SceneObject("Camera").AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 5; });

        Assert.Equal(0.5f, camera.Aspect);
        Close.Equal(new Vector3(250, 500, 3), camera.WorldToScreenPoint(new Vector3(0, 0, 3)));
        Close.Equal(new Vector3(500, 1000, 3), camera.WorldToScreenPoint(new Vector3(2.5f, 5, 3)));
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_camera_or_else_the_first_enabled_one()
    {
        using var host = TestHost.Start();
        Assert.Null(Camera.Main);
        var first = new SceneObject("First").AddComponent<Camera>();
        // Made second, so it can be chosen only for its tag and not for coming first.
        var tagged = new SceneObject("Tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
    }
}
