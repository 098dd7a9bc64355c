/*
 * Checks ViewFit, which looks for a camera pose that shows each point inside its own part of the
 * view, from as near as possible within a distance range. The tests build bounds from boxes, ask
 * for a pose, and then measure it with a real Camera and with the distance along its line of
 * sight. When no distance in the range works, the result is null.
 */
using System.Numerics;

namespace MergeArena.Game.Tests.util;

public sealed class ViewFitTests
{
    /// <summary>
    /// Must match the 1080 by 1920 pixels that Shown divides by.
    /// </summary>
    private const float Aspect = 1080f / 1920f;

    /// <summary>A field like the game's: a wide board near the camera and an army across the field, the army kept to the upper half.</summary>
    private static List<ViewBound> Field()
    {
        var bounds = new List<ViewBound>();
        FieldBox.Of(new Vector3(-4f, 0f, -6f), new Vector3(4f, 0.5f, -1f)).AddBounds(bounds, -0.95f, 0.95f, -0.7f, 0.8f);
        FieldBox.Of(new Vector3(-5f, 0f, 2f), new Vector3(5f, 3f, 7f)).AddBounds(bounds, -0.95f, 0.95f, 0f, 0.8f);
        return bounds;
    }

    /// <summary>Where the engine's camera shows a point, in viewport units.</summary>
    private static Vector2 Shown(Camera camera, Vector3 point)
    {
        // Pixels become a range from -1 to 1 on both axes: x = 540 gives 540 / 1080 * 2 - 1 = 0,
        // the centre.
        var screen = camera.WorldToScreenPoint(point);
        return new Vector2(screen.X / 1080f * 2f - 1f, screen.Y / 1920f * 2f - 1f);
    }

    private static Camera CameraAt((Vector3 Position, Quaternion Rotation) pose, float fieldOfView)
    {
        var node = new SceneObject("Camera");
        node.Transform.Position = pose.Position;
        node.Transform.Rotation = pose.Rotation;
        return node.AddComponent<Camera>(c => c.FieldOfView = fieldOfView);
    }

    /// <summary>How far the camera stands from the point it looks at on the ground.</summary>
    private static float DistanceToGround((Vector3 Position, Quaternion Rotation) pose)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        // Follows the view direction down to height 0, so the camera must look downwards. From
        // height 8 with forward.Y = -0.8 the distance is 10.
        return pose.Position.Y / -forward.Y;
    }

    [Theory]
    [InlineData(55f, 60f)]
    [InlineData(40f, 30f)]
    public void Every_bound_shows_inside_its_part_of_the_view_and_a_step_closer_loses_one(float pitch, float fieldOfView)
    {
        using var game = TestGame.Start();
        var bounds = Field();

        var pose = ViewFit.Fit(bounds, pitch, fieldOfView, Aspect, 0f, 0f, 100f)!.Value;

        var camera = CameraAt(pose, fieldOfView);
        foreach (var b in bounds)
        {
            var p = Shown(camera, b.Point);
            // The small margin absorbs float rounding for points lying exactly on a limit.
            Assert.InRange(p.X, b.MinX - 1e-3f, b.MaxX + 1e-3f);
            Assert.InRange(p.Y, b.MinY - 1e-3f, b.MaxY + 1e-3f);
        }

        Assert.Equal(-MathF.Sin(MathX.Rad(pitch)), Vector3.Transform(Vector3.UnitZ, pose.Rotation).Y, 3);
        // Capping the distance at 98% of the one found must leave no solution, which shows that
        // the pose was the nearest possible to within 2%.
        Assert.Null(ViewFit.Fit(bounds, pitch, fieldOfView, Aspect, 0f, 0f, DistanceToGround(pose) * 0.98f));
    }

    [Fact]
    public void A_small_box_is_seen_from_the_least_distance_and_bounds_that_cannot_all_hold_give_no_view()
    {
        using var game = TestGame.Start();
        var small = new List<ViewBound>();
        FieldBox.Of(new Vector3(-0.2f, 0f, -0.2f), new Vector3(0.2f, 0.4f, 0.2f)).AddBounds(small, -1f, 1f, -1f, 1f);
        // The box is only 0.4 wide and would fit from much closer, so the lower limit of 16
        // decides.
        var pose = ViewFit.Fit(small, 50f, 32f, Aspect, 0f, 16f, 80f)!.Value;
        Assert.Equal(16f, DistanceToGround(pose), 2);

        // The points are 0.1 apart but must show at least half the view's height apart. Even at
        // distance 1 a 32 degree view is about 0.57 high, so no allowed distance manages it.
        var torn = new List<ViewBound>
        {
            new(new Vector3(0f, 0f, 0f), -1f, 1f, 0.5f, 1f),
            new(new Vector3(0f, 0f, 0.1f), -1f, 1f, -1f, -0.5f),
        };
        Assert.Null(ViewFit.Fit(torn, 50f, 32f, Aspect, 0f, 1f, 80f));
    }
}
