/*
 * Checks that a paged scroll view turns its pages on swipes and calls, reports each change once
 * and clips what lies outside it. View builds three pages in a 600 x 400 view and collects
 * PageChanged in a list, and Drag plays a swipe through the fixture's pointer. The change is
 * reported on release, but the position needs more frames to settle, so tests step the host before
 * reading it.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.UI;

public sealed class PagedScrollViewTests
{
    [Fact]
    public void Swipes_and_calls_turn_pages_and_each_change_is_reported_once()
    {
        using var ui = new UiFixture();
        var (view, changes) = View(ui);

        Drag(ui, from: 100, to: -100); // 200 of 600: a third of a page to the left
        Assert.Equal([1], changes);
        ui.Host.Step(60);
        Assert.Equal(1f, view.ScrollPosition, 3);

        Drag(ui, from: 0, to: -40); // too short: snaps back
        ui.Host.Step(60);
        Assert.Equal([1], changes);
        Assert.Equal(1f, view.ScrollPosition, 3);

        view.ScrollToPage(1);
        // Page 1 is already current, so the call above reports nothing. Page 9 is past the end and
        // lands on the last index, 2, which is current by then, so only one change is added.
        view.ScrollToPage(2, animated: false);
        view.ScrollToPage(9, animated: false);
        Assert.Equal([1, 2], changes);
        Assert.Equal(2f, view.ScrollPosition);

        Drag(ui, from: -100, to: 100);
        ui.Host.Step(60);
        Assert.Equal([1, 2, 1], changes);
        Assert.Equal(1, view.CurrentPage);
    }

    [Fact]
    public void Pages_outside_the_view_are_clipped_and_a_drag_that_starts_on_a_button_cancels_its_click()
    {
        using var ui = new UiFixture();
        var (view, _) = View(ui);
        ui.Button("Skin", 0, 0, parent: view.Content.GetChild(0));
        ui.Button("Hidden", 0, 0, parent: view.Content.GetChild(1));
        ui.Host.Step();

        var hidden = UiSystem.Current.DrawItems.ToArray().Single(i => i.Graphic.Name == "Hidden");
        Assert.True(hidden.IsClipped);
        Assert.False(hidden.Contains(hidden.Pivot));

        ui.Press(0, 0);
        ui.MoveTo(-50, 0);
        ui.MoveTo(-150, 0);
        ui.Release();
        Assert.Equal(["Skin enter", "Skin down", "Skin exit", "Skin up"], ui.Log);
    }

    private static (PagedScrollView View, List<int> Changes) View(UiFixture ui)
    {
        var node = UiNode.Create("Pages", ui.Canvas.Transform);
        node.RectTransform().SizeDelta = new Vector2(600, 400);
        node.AddComponent<Image>(i => i.Color = Color.Clear);
        var view = node.AddComponent<PagedScrollView>();
        for (var i = 0; i < 3; i++) UiNode.Create($"Page{i}", view.Content).AddComponent<Image>();
        var changes = new List<int>();
        // Subscribing before the first step means that a report made while the view sets itself up
        // would show in the list.
        view.PageChanged += changes.Add;
        ui.Host.Step();
        return (view, changes);
    }

    private static void Drag(UiFixture ui, float from, float to)
    {
        ui.Press(from, 0);
        // Four equal moves, one frame each: from 100 to -100 the pointer passes 50, 0 and -50.
        for (var i = 1; i <= 4; i++) ui.MoveTo(from + (to - from) * i / 4, 0);
        ui.Release();
    }
}
