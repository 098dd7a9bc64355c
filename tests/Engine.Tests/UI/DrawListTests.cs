/*
 * Checks the draw items that the UI system holds after a frame: where they land on screen, how
 * group alpha reaches them and in what order they come. Each test builds nodes on the fixture's
 * host, steps it so that the list reflects them, then reads UiSystem.Current.DrawItems.
 * World-space cases add a camera tagged as the main one and take expected positions or depths from
 * that same camera, so they compare two paths to one result.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void The_overlay_scales_from_the_reference_resolution_and_places_graphics_in_screen_pixels()
    {
        // Half the reference size of 1080 x 1920 in both directions, which gives the scale factor
        // of 0.5 that the numbers below rest on.
        using var ui = new UiFixture(540, 960);
        var node = UiNode.Create("Panel", ui.Canvas.Transform);
        node.RectTransform().SizeDelta = new Vector2(200, 100);
        node.RectTransform().AnchoredPosition = new Vector2(100, 0);
        node.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        node.AddComponent<Image>();
        ui.Host.Step();

        var item = Assert.Single(UiSystem.Current.DrawItems.ToArray());
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor);
        // The screen centre is (270, 480), and 100 canvas units at scale 0.5 are 50 pixels, so the
        // pivot lies at x = 320.
        Close.Equal(new Vector2(320, 480), item.Pivot);
        // The rectangle is given before rotation: 200 x 100 units become 100 x 50 pixels centred
        // on the pivot. Contains does apply the 90 degrees, so the graphic reaches 50 pixels up
        // and down but only 25 to each side.
        Close.Equal(new Rect(270, 455, 100, 50), item.Rect);
        Assert.Equal(90f, item.Rotation, 3);
        Close.Equal(new Vector2(0.5f, 0.5f), item.Scale);
        Assert.True(item.Contains(new Vector2(320, 520)));   // turned upright: 50 pixels above the pivot is inside
        Assert.False(item.Contains(new Vector2(360, 480)));  // and 40 to the right is not
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_items_come_in_sibling_order_across_sorted_canvases()
    {
        using var ui = new UiFixture();
        var top = UiNode.CreateCanvas("Top");
        top.SortOrder = 1;
        // This image is made before the others, so its last place in the list must come from the
        // canvas's sort order and not from the order in which graphics were created.
        UiNode.Create("OnTop", top.Transform).AddComponent<Image>();

        var outer = UiNode.Create("Outer", ui.Canvas.Transform);
        outer.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        outer.AddComponent<Image>();
        var inner = UiNode.Create("Inner", outer.Transform);
        inner.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        inner.AddComponent<Image>(i => i.Color = new Color(1, 1, 1, 0.8f));
        UiNode.Create("Sibling", ui.Canvas.Transform).AddComponent<Image>();
        ui.Host.Step();

        var items = UiSystem.Current.DrawItems.ToArray();
        // A parent comes before its child, and a whole subtree before the next sibling.
        Assert.Equal(["Outer", "Inner", "Sibling", "OnTop"], items.Select(i => i.Graphic.Name));
        // Two nested groups of 0.5 give 0.25, and the image's own 0.8 brings the final colour to
        // 0.2. The sibling stands outside both groups and keeps 1.
        Assert.Equal(0.25f, items[1].GroupAlpha, 5);
        Assert.Equal(0.2f, items[1].Color.A, 5);
        Assert.Equal(1f, items[2].Color.A);
    }

    [Fact]
    public void A_world_canvas_follows_its_node_faces_the_camera_and_lands_where_the_camera_sees_it()
    {
        using var ui = new UiFixture();
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var unit = new SceneObject("Unit");
        unit.Transform.Position = new Vector3(2, 0, 1);
        var bar = UiNode.CreateCanvas("Bar", CanvasRenderMode.WorldSpace);
        // The followed position (2, 0, 1) plus the offset of 1.5 upwards gives (2, 1.5, 1), the
        // point that the assertions project through the camera.
        bar.Follow = unit.Transform;
        bar.FollowOffset = new Vector3(0, 1.5f, 0);
        bar.FaceCamera = true;
        // At this scale the 100 x 20 canvas units measure 1 x 0.2 in the world.
        bar.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        bar.RectTransform.SizeDelta = new Vector2(100, 20);
        bar.SceneObject.AddComponent<Image>(i => i.Type = ImageType.Filled);
        ui.Host.Step();

        var item = Assert.Single(UiSystem.Current.DrawItems.ToArray());
        var expected = camera.WorldToScreenPoint(new Vector3(2, 1.5f, 1));
        Close.Equal(new Vector2(expected.X, expected.Y), item.Pivot);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped; a value near 1 means that the two rotations match.
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Transform.Rotation, bar.Transform.Rotation)) > 0.9999f);
        Assert.Equal(0f, item.Rotation, 2);
        Assert.False(item.Raycastable);
        // Canvas points count from the canvas centre while the pivot counts from the screen's
        // corner. At scale 1 the two differ by half the screen, (540, 960).
        Close.Equal(item.Pivot - new Vector2(540, 960), ui.Canvas.WorldToCanvasPoint(new Vector3(2, 1.5f, 1)));
    }

    // A canvas's own node can hold the group that fades the whole canvas, as a unit's health bar does.
    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 0.5f)]
    [InlineData(CanvasRenderMode.WorldSpace, 0.5f)]
    [InlineData(CanvasRenderMode.WorldSpace, 0f)]
    public void A_group_on_the_canvas_s_own_node_reaches_every_graphic_on_the_canvas(CanvasRenderMode mode, float alpha)
    {
        using var ui = new UiFixture();
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var canvas = UiNode.CreateCanvas("Faded", mode);
        canvas.SceneObject.AddComponent<CanvasGroup>(g => (g.Alpha, g.BlocksRaycasts, g.Interactable) = (alpha, false, false));
        // One image shares the node with the group and the other sits on a child, so both the
        // group's own node and the nodes below it are covered.
        canvas.SceneObject.AddComponent<Image>();
        UiNode.Create("Child", canvas.Transform).AddComponent<Image>();
        ui.Host.Step();

        var items = UiSystem.Current.DrawItems.ToArray().Where(i => i.Canvas == canvas).ToArray();
        if (alpha == 0f)
        {
            // A fully transparent group leaves no items at all, so the test must return before it
            // indexes items[1] below.
            Assert.Empty(items);
            return;
        }

        Assert.Equal(["Faded", "Child"], items.Select(i => i.Graphic.Name));
        Assert.All(items, i => Assert.Equal((alpha, alpha, false, false), (i.GroupAlpha, i.Color.A, i.Raycastable, i.Interactable)));
        // The pointer passes through a group that does not block it.
        Assert.False(UiSystem.Current.HitTest(items[1].Pivot, out _));
    }

    // A battle's bars change places a little each frame, now and then a lot; they come, go and tie in depth.
    // Some draw a fill over their frame and some draw no frame, so a canvas's items come as one run of none, one or two.
    [Fact]
    public void World_canvases_draw_far_to_near_and_in_enabling_order_at_equal_depth_as_a_crowd_moves()
    {
        using var ui = new UiFixture();
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        // The fixed seed repeats the same moves on each run, so a failing frame can be reproduced.
        var random = new Random(3);
        // Live bars in the order they were enabled, which is the tie-break at equal depth.
        // Removing one keeps the order of the rest, and a new one goes to the end.
        var enabled = new List<Canvas>();
        Canvas Bar(int n)
        {
            var bar = UiNode.CreateCanvas($"Bar{n}", CanvasRenderMode.WorldSpace);
            // The two remainders give each mix of images: bar 1 has only its frame, bar 3 frame
            // and fill, bar 5 neither, and bar 15 only the fill.
            bar.SceneObject.AddComponent<Image>(i => i.Enabled = n % 5 != 0);
            if (n % 3 == 0) UiNode.Create($"Fill{n}", bar.Transform).AddComponent<Image>();
            enabled.Add(bar);
            return bar;
        }

        // Next excludes its upper bound, so x and z are whole numbers from -4 to 4. Sixty bars
        // share nine z values, which makes ties in depth likely.
        Vector3 Somewhere() => new(random.Next(-4, 5), 0, random.Next(-4, 5));
        for (var i = 0; i < 60; i++) Bar(i).Transform.Position = Somewhere();

        for (var frame = 0; frame < 24; frame++)
        {
            // In frames 7, 15 and 23 all bars jump, which upsets the whole order at once. In the
            // others about one in ten jumps and the rest shift by at most 0.04 along z, so the
            // order stays nearly sorted.
            foreach (var bar in enabled)
                if (frame % 8 == 7 || random.Next(10) == 0) bar.Transform.Position = Somewhere();
                else bar.Transform.Position += new Vector3(0, 0, 0.02f * random.Next(-2, 3));
            // Every third frame one bar leaves and one joins, so the count stays at sixty. Leaving
            // alternates between deactivation (frames 0, 6, 12, 18) and destruction (3, 9, 15,
            // 21), and either must show in the list after the very next step.
            if (frame % 3 == 0)
            {
                var gone = enabled[random.Next(enabled.Count)];
                enabled.Remove(gone);
                if (frame % 2 == 0) gone.SceneObject.SetActive(false);
                else gone.SceneObject.Destroy();
                Bar(100 + frame).Transform.Position = Somewhere();
            }

            ui.Host.Step();
            // The expected order is sorted afresh from the current positions each frame, so it
            // carries nothing over from earlier frames. A bar whose images are disabled adds no
            // entry.
            var expected = enabled
                .Select((bar, order) => (Bar: bar, Depth: camera.WorldToScreenPoint(bar.Transform.Position).Z, order))
                .OrderByDescending(b => b.Depth).ThenBy(b => b.order)
                .SelectMany(b => b.Bar.SceneObject.GetComponentsInChildren<Image>().Where(i => i.Enabled).Select(i => $"{b.Bar.Name}/{i.Name}"));
            var drawn = UiSystem.Current.DrawItems.ToArray().Where(i => !i.Canvas.IsOverlay).Select(i => $"{i.Canvas.Name}/{i.Graphic.Name}");
            Assert.Equal(expected, drawn);
        }
    }
}
