/*
 * Drives the event system with scripted mouse and touch input and compares the pointer events that
 * reach the nodes, in order. Each fixture button carries an image for the pointer to hit and a
 * recorder that writes to one shared log. Press, MoveTo and Release step the host once, so their
 * events are logged before the assertion. Clearing the log does not clear the hover state, which
 * is why a second phase can begin with an exit line.
 */
namespace MergeArena.Engine.Tests.UI;

public sealed class EventSystemTests
{
    [Fact]
    public void A_click_needs_down_and_up_on_the_same_element()
    {
        using var ui = new UiFixture();
        ui.Button("A", -200, 0);
        ui.Button("B", 200, 0);

        ui.Press(-200, 0);
        ui.Release();
        Assert.Equal(["A enter", "A down", "A up", "A click"], ui.Log);

        ui.Log.Clear();
        ui.Press(0, 0); // on nothing
        // The press began on nothing, so B hears only the enter: releasing over it sends neither
        // up nor click.
        ui.MoveTo(200, 0);
        ui.Release();
        Assert.Equal(["A exit", "B enter"], ui.Log);
    }

    [Theory]
    [InlineData(false, new[] { "A enter", "A down", "A up", "A click", "A exit" })]
    [InlineData(true, new[] { "A enter", "A down", "A up", "A exit" })]
    public void A_finger_clicks_when_it_lifts_and_a_cancelled_touch_does_not(bool cancel, string[] expected)
    {
        using var ui = new UiFixture();
        // With the mouse absent, the finger is the only pointer that can cause events.
        ui.Pointer.MousePresent = false;
        ui.Button("A", 0, 0);

        ui.Pointer.TouchDown(0, ui.Screen(0, 0));
        ui.Host.Step(2);
        if (cancel) ui.Pointer.TouchCancel(0);
        else ui.Pointer.TouchUp(0);
        // A lifted or cancelled finger hovers over nothing, so the exit follows the up in both
        // cases; only the click depends on how the touch ended.
        ui.Host.Step(2);

        Assert.Equal(expected, ui.Log);
    }

    [Fact]
    public void Leaving_the_element_sends_exit_and_cancels_the_click_even_when_the_pointer_comes_back()
    {
        using var ui = new UiFixture();
        ui.Button("A", 0, 0);

        ui.Press(0, 0);
        ui.MoveTo(300, 300);
        ui.MoveTo(0, 0);
        ui.Release();

        // The up still goes to the pressed node after the pointer returns, but the click was lost
        // with the first exit.
        Assert.Equal(["A enter", "A down", "A exit", "A enter", "A up"], ui.Log);
    }

    [Fact]
    public void The_topmost_sibling_gets_the_event_and_moving_to_front_changes_which_that_is()
    {
        using var ui = new UiFixture();
        var below = ui.Button("Below", 0, 0);
        ui.Button("Above", 0, 0);

        ui.Press(0, 0);
        ui.Release();
        Assert.Contains("Above click", ui.Log);

        // The pointer still hovers over Above from the first click, so the next step sends its
        // exit before Below gets the enter.
        below.Transform.SetAsLastSibling();
        ui.Log.Clear();
        ui.Press(0, 0);
        ui.Release();
        Assert.Equal(["Above exit", "Below enter", "Below down", "Below up", "Below click"], ui.Log);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through_and_one_that_is_not_interactable_swallows_it()
    {
        using var ui = new UiFixture();
        ui.Button("Board", 0, 0, size: 800);
        // The dialog is a later sibling of the board, not its child, so it lies on top and an
        // event that it swallows cannot climb to the board.
        var dialog = ui.Button("Dialog", 0, 0, size: 400);
        var group = dialog.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);

        ui.Press(0, 0);
        ui.Release();
        Assert.Equal(["Board enter", "Board down", "Board up", "Board click"], ui.Log);

        // Blocking but not interactable: the dialog catches the pointer and nothing hears it.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        ui.Log.Clear();
        ui.Press(0, 0);
        ui.Release();
        Assert.Equal(["Board exit"], ui.Log);
        Assert.True(EventSystem.Current.IsPointerOverUI);
    }

    [Fact]
    public void Events_go_to_the_nearest_node_with_a_handler_above_the_graphic_hit()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Button", 0, 0, size: 300);
        // The icon has an image but no handler, so a hit on it has to climb to its parent to be
        // heard.
        var icon = UiNode.Create("Icon", button.Transform);
        icon.AddComponent<Image>();

        ui.Press(0, 0);
        ui.Release();

        Assert.Contains("Button click", ui.Log);
    }

    [Fact]
    public void The_input_lock_blocks_every_event_and_forgets_the_press_in_progress()
    {
        using var ui = new UiFixture();
        ui.Button("A", 0, 0);
        ui.Press(0, 0);
        ui.Log.Clear();

        // The lock comes while A is hovered and pressed. No exit or up is sent for that state, and
        // a fresh enter after unlocking shows that the hover was forgotten too.
        EventSystem.Current.InputLocked = true;
        ui.Release();
        ui.Press(0, 0);
        ui.Release();
        Assert.Empty(ui.Log);
        Assert.True(EventSystem.Current.IsPointerOverUI);

        EventSystem.Current.InputLocked = false;
        ui.Press(0, 0);
        ui.Release();
        Assert.Equal(["A enter", "A down", "A up", "A click"], ui.Log);
    }

    [Fact]
    public void Inactive_and_disabled_graphics_take_no_pointer()
    {
        using var ui = new UiFixture();
        ui.Button("Below", 0, 0);
        // Both are later siblings at the same place as Below, so either would be hit first if it
        // still took the pointer.
        var hidden = ui.Button("Hidden", 0, 0);
        var off = ui.Button("Off", 0, 0);
        hidden.SetActive(false);
        off.GetComponent<Image>()!.Enabled = false;

        ui.Press(0, 0);
        ui.Release();

        Assert.Contains("Below click", ui.Log);
        Assert.DoesNotContain(ui.Log, line => line.StartsWith("Hidden") || line.StartsWith("Off"));
    }
}
