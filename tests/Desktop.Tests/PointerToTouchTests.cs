/*
 * Feeds a short run of pointer positions and button states through one PointerToTouch and collects
 * the touches it puts in each frame. The converter carries the last position and button state
 * between frames, so the order of the steps matters.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop.Tests;

public class PointerToTouchTests
{
    [Fact]
    public void A_held_button_is_one_finger_that_begins_moves_rests_and_ends()
    {
        var touch = new PointerToTouch();
        var phases = new List<(TouchPhase, Vector2)>();
        (Vector2 At, bool Held)[] frames =
        [
            (new(10, 10), false), (new(10, 10), true), (new(15, 12), true), (new(15, 12), true), (new(20, 20), false), (new(30, 30), false),
        ];

        foreach (var (at, held) in frames)
        {
            var frame = new InputFrame();
            touch.Fill(frame, at, held);
            Assert.True(frame.Touches.Count <= 1);
            foreach (var t in frame.Touches)
            {
                Assert.Equal(0, t.FingerId);
                phases.Add((t.Phase, t.DeltaPosition));
            }
        }

        // Frames with the button up before the press and after the release add nothing. The
        // release still reports its movement: (15, 12) to (20, 20) gives (5, 8).
        Assert.Equal(
        [
            (TouchPhase.Began, Vector2.Zero), (TouchPhase.Moved, new Vector2(5, 2)), (TouchPhase.Stationary, Vector2.Zero), (TouchPhase.Ended, new Vector2(5, 8)),
        ], phases);
    }
}
