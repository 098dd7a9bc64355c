/*
 * Drives MoneySlide by hand, frame by frame, with no scene. JumpTo sets an amount at once, SlideTo
 * starts a count towards a new one, and Step moves it on and returns the amount to show, or null
 * when there is nothing to write.
 */
namespace MergeArena.Game.Tests.Screens;

public sealed class MoneySlideTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_slide_counts_linearly_over_a_third_of_a_second_and_then_rests()
    {
        var slide = new MoneySlide();
        slide.JumpTo(100);
        slide.SlideTo(400);
        var shown = new List<long>();
        // 25 steps run past the 20 that the slide needs, so the count of results also proves that
        // the remaining steps return null.
        for (var i = 0; i < 25; i++)
            if (slide.Step(Frame) is { } v) shown.Add(v);

        Assert.Equal(20, shown.Count);          // 1/3 s at 60 fps
        Assert.Equal(115, shown[0]);             // 100 + 300 × 0.05
        Assert.Equal(250, shown[9]);             // half way
        Assert.Equal(400, shown[^1]);
        Assert.False(slide.IsSliding);
        Assert.Null(slide.Step(Frame));          // nothing is written at rest
    }

    [Fact]
    public void A_new_target_during_a_slide_starts_from_the_previous_target_not_the_shown_value()
    {
        var slide = new MoneySlide();
        slide.JumpTo(1000);
        slide.SlideTo(500);
        slide.Step(Frame * 5);
        slide.SlideTo(2000);
        Assert.Equal(500f, slide.previousValue);
        // One frame is a twentieth of the slide, so 500 + 75 = 575 is due. Starting from the shown
        // 875 would give about 931 instead.
        Assert.Equal(500 + 1500 * 0.05, (double)slide.Step(Frame)!.Value, 0);
    }

    [Fact]
    public void A_negative_start_counts_from_zero_and_a_jump_shows_the_target_at_once()
    {
        var slide = new MoneySlide();
        slide.JumpTo(-50);
        slide.SlideTo(100);
        Assert.Equal(0f, slide.previousValue);
        // The jump comes while the slide to 100 is still under way: it must cancel that slide and
        // leave 7 as the start of the next one.
        slide.JumpTo(7);
        Assert.False(slide.IsSliding);
        Assert.Equal(7, slide.NextPreviousValue);
    }
}
