namespace MergeArena.Desktop.Tests;

public class PressLatchTests
{
    /// <summary>
    /// Each window frame is written as the presses raylib queued and the key's state then (d down, u up);
    /// the game's frames read H for held and . for up.
    /// </summary>
    [Theory]
    [InlineData("1d 0d 0d 0u 0u", "HHH..")]
    [InlineData("1u 0u 0u", "H..")]
    [InlineData("1d 1d 0d 0u", "H.H.")]
    [InlineData("2u 0u 0u 0u 0u", "H.H..")]
    [InlineData("1u 1u 0u 0u 0u", "H.H..")]
    [InlineData("0d 0d 0u", "HH.")]
    public void Every_press_counts_once_even_when_it_is_released_before_the_next_frame(string window, string game)
    {
        var latch = new PressLatch();
        var seen = "";
        foreach (var step in window.Split(' '))
        {
            latch.Observe(step[0] - '0', step[1] == 'd');
            seen += latch.Held ? "H" : ".";
        }

        Assert.Equal(game, seen);
    }
}
