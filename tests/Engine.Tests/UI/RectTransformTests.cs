/*
 * Checks how a rectangle's place follows from its anchors, pivot, size and anchored position, and
 * that these stay consistent when one of them or the parent changes. Child makes a node under a
 * 1000 x 500 parent, and InParent expresses its rectangle in the parent's space, where the
 * expected numbers are given. Property changes show at once, while a resized parent is followed by
 * a step of the host before the child is read.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // Parent: 1000 x 500, its rectangle (-500, -250) to (500, 250) in its own space.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, -50, -25, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100, 50, 10, 20, -490, -230, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -40, 0, 0, -490, -230, 980, 460)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100, 50, -10, -10, 390, 190, 100, 50)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0, 80, 0, 30, -500, 30, 1000, 80)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 1f, 10, 0, 5, -5, -245, -255, 510, 500)]
    public void The_rectangle_follows_anchors_pivot_size_and_anchored_position(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float width, float height)
    {
        using var ui = new UiFixture();
        var child = Child(ui);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        // In the last row the anchors span half the parent's width, 500, and a size delta of 10
        // makes it 510. The pivot is the top-left corner, at anchor point (-250, 250) plus (5,
        // -5), so the left edge is -245 and the bottom 245 - 500 = -255.
        Close.Equal(new Rect(x, y, width, height), InParent(child));
    }

    [Fact]
    public void Zero_offsets_stretch_a_node_over_its_parent()
    {
        using var ui = new UiFixture();
        var child = Child(ui);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // An off-centre pivot and leftover size and position make sure that the two offsets alone
        // decide the result.
        child.Pivot = new Vector2(0.3f, 0.8f);
        child.SizeDelta = new Vector2(200, 120);
        child.AnchoredPosition = new Vector2(15, -40);

        child.OffsetMin = Vector2.Zero;
        child.OffsetMax = Vector2.Zero;

        Close.Equal(new Rect(-500, -250, 1000, 500), InParent(child));
        Close.Equal(Vector2.Zero, child.SizeDelta);
        Close.Equal(Vector2.Zero, child.OffsetMin);
    }

    [Fact]
    public void Local_and_anchored_position_stay_one_move_and_a_resized_parent_keeps_the_anchored_position()
    {
        using var ui = new UiFixture();
        var child = Child(ui);
        // Anchors and pivot all sit in the parent's top-right corner, (500, 250) in its space, so
        // an anchored position of (-20, -20) is the local position (480, 230).
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(100, 100);
        child.AnchoredPosition = new Vector2(-20, -20);
        Close.Equal(new Vector3(480, 230, 0), child.LocalPosition);

        // A tween of the local position moves the anchored position with it.
        child.LocalPosition = new Vector3(400, 200, 0);
        // Measured from the corner at (500, 250), the local position (400, 200) is (-100, -50).
        Close.Equal(new Vector2(-100, -50), child.AnchoredPosition);

        // The parent grows: the node stays 100 x 50 inside the top-right corner.
        ((RectTransform)child.Parent!).SizeDelta = new Vector2(2000, 1000);
        // After the step the corner lies at (1000, 500), and the unchanged anchored position puts
        // the node at (900, 450).
        ui.Host.Step();
        Close.Equal(new Vector3(900, 450, 0), child.LocalPosition);
        Close.Equal(new Vector2(-100, -50), child.AnchoredPosition);
    }

    [Fact]
    public void A_ui_template_keeps_a_rectangle_root_in_its_stored_tree_and_in_every_copy()
    {
        using var ui = new UiFixture();
        var template = UiNode.RegisterTemplate("Panel", root => root.RectTransform().SizeDelta = new Vector2(300, 200));

        Assert.IsType<RectTransform>(template.Asset.Transform);
        var copy = Templates.Instantiate(template, parent: ui.Canvas.Transform);
        // The rectangle is in the copy's own space, measured from its centred pivot, so it starts
        // at minus half the size wherever the copy is placed.
        Close.Equal(new Rect(-150, -100, 300, 200), copy.RectTransform().Rect);
    }

    private static RectTransform Child(UiFixture ui)
    {
        var parent = UiNode.Create("Parent", ui.Canvas.Transform);
        parent.RectTransform().SizeDelta = new Vector2(1000, 500);
        return UiNode.Create("Child", parent.Transform).RectTransform();
    }

    /// <summary>
    /// Rect is relative to the node's pivot and LocalPosition says where that pivot lies in the
    /// parent, so their sum is the rectangle in the parent's space. It ignores rotation and scale,
    /// so it holds only for nodes that have neither.
    /// </summary>
    private static Rect InParent(RectTransform child)
    {
        var r = child.Rect;
        return new Rect(child.LocalPosition.X + r.X, child.LocalPosition.Y + r.Y, r.Width, r.Height);
    }
}
