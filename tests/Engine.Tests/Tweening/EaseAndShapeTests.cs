/*
 * Checks the curves that shape a tween's progress: the built-in eases, keyed animation curves,
 * rotation modes, and the punch and shake motions. The pure functions are evaluated directly,
 * while the rest run on a host with a fixed step, so a number of frames stands for an exact time.
 * Values are compared within small tolerances where rounding matters, and exactly where a motion
 * must land on its start again.
 */
using System.Numerics;
using static MergeArena.Engine.Tests.Tweening.TweenFixture;

namespace MergeArena.Engine.Tests.Tweening;

public sealed class EaseAndShapeTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_0_to_1_without_jumps(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The ends must be exact, but close to them an ease may leave the 0 to 1 range slightly.
        // The three narrow samples catch a formula whose pieces don't meet at the start, the end
        // or the middle.
        Assert.InRange(Easing.Evaluate(ease, 0.0005f), -0.02f, 0.02f);
        Assert.InRange(Easing.Evaluate(ease, 0.9995f), 0.98f, 1.02f);
        Assert.InRange(Easing.Evaluate(ease, 0.5001f) - Easing.Evaluate(ease, 0.4999f), -0.01f, 0.01f);
    }

    /// <summary>
    /// Worked by hand: OutQuad gives 1 - 0.5² = 0.75, InOutSine (1 - cos 45°) / 2 = 0.1464, and
    /// OutExpo 1 - 2^-5 = 0.96875. OutBack lies above 1 at 0.7 because it overshoots before
    /// settling.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBack, 0.7f, 1.0802f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_have_their_shapes(Ease ease, float t, float expected) => Near(expected, Easing.Evaluate(ease, t));

    [Fact]
    public void Tweens_without_an_ease_take_the_default_ease_of_the_moment_they_are_made()
    {
        using var host = Host();
        var quad = Node("quad");
        var linear = Node("linear");
        quad.TweenLocalMoveX(1f, 1f);
        // Changed after the first tween is made but before any frame runs, so the first must have
        // taken OutQuad already: halfway it stands at 0.75 and the second at 0.5.
        Tweens.DefaultEase = Ease.Linear;
        linear.TweenLocalMoveX(1f, 1f);
        host.Step(5);
        Near(0.75f, quad.LocalPosition.X);
        Near(0.5f, linear.LocalPosition.X);
    }

    /// <summary>
    /// With flat tangents the curve is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Times
    /// before the first key or after the last take that key's value.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void An_ease_in_out_curve_is_a_flat_ended_hermite_held_beyond_its_keys(float time, float expected) =>
        Near(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time));

    [Fact]
    public void Curves_follow_their_tangents_whatever_order_the_keys_come_in()
    {
        Near(1f, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(0.5f));
        // The later key is passed first, so the curve has to order them by time. The start leaves
        // with slope 2, which adds 0.125 × 2 = 0.25 at the middle.
        var hump = new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f, 0f, 2f));
        Near(0.25f, hump.Evaluate(0.5f));
    }

    [Fact]
    public void An_authored_curve_eases_a_tween_across_its_keys()
    {
        using var host = Host();
        var node = Node();
        // The keys span 0 to 4, not 0 to 1, so progress is stretched over them: 0.5 reads the key
        // at 2 and gives the full 5, and 1 reads the last key and brings the node back to 0.
        var jump = new AnimationCurve(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(2f, 1f), new Keyframe(4f, 0f, -4f, -4f));
        node.TweenLocalMoveY(5f, 1f).SetRelative().SetEase(jump);
        host.Step(5);
        Near(5f, node.LocalPosition.Y);
        host.Step(5);
        Near(0f, node.LocalPosition.Y);
    }

    /// <summary>
    /// Fast goes from 350 to 10 by +20, so a quarter of the way is 355. FastBeyond360 takes the
    /// plain difference of -340, so a quarter is 350 - 85 = 265, and 0 to -360 makes a whole turn
    /// back.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 355f)]
    [InlineData(RotateMode.FastBeyond360, 350f, 10f, 265f)]
    [InlineData(RotateMode.FastBeyond360, 0f, -360f, 270f)]
    [InlineData(RotateMode.Fast, 0f, -4f, 359f)]
    public void Rotations_take_the_short_way_or_run_the_angles_beyond_a_turn(RotateMode mode, float fromZ, float toZ, float quarterZ)
    {
        using var quarter = TestHost.Start(step: 0.25);
        var turned = Node();
        turned.LocalEulerAngles = new Vector3(0, 0, fromZ);
        turned.TweenLocalRotate(new Vector3(0, 0, toZ), 1f, mode).SetEase(Ease.Linear);
        quarter.Step();
        Assert.InRange(AngleBetween(quarterZ, turned.LocalEulerAngles.Z), 0f, 0.05f);
        quarter.Step(3);
        Assert.InRange(AngleBetween(toZ, turned.LocalEulerAngles.Z), 0f, 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_punch_swings_out_and_comes_back_to_where_it_started(float elasticity)
    {
        using var host = TestHost.Start(step: 0.02);
        var node = Node();
        node.TweenPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 1f, vibrato: 3f, elasticity: elasticity);
        var (low, high) = (float.MaxValue, float.MinValue);
        // 55 frames of 0.02 s make 1.1 s, a little over the tween's length, so the last samples
        // come after it has ended.
        for (var i = 0; i < 55; i++)
        {
            host.Step();
            low = Math.Min(low, node.LocalScale.X);
            high = Math.Max(high, node.LocalScale.X);
        }

        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.InRange(high, 1.3f, 1.5f);
        // Without elasticity the scale swings only above its start, so the lowest sample is the
        // start itself; with it, the scale also swings below 1.
        if (elasticity == 0f) Assert.Equal(1f, low, 4);
        else Assert.InRange(low, 0.5f, 0.85f);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started()
    {
        using var host = TestHost.Start(step: 0.02);
        var node = Node();
        node.LocalPosition = new Vector3(10, 10, 0);
        node.TweenShakePosition(1f, new Vector3(2f, 1f, 0f), vibrato: 20f);
        var farthest = 0f;
        for (var i = 0; i < 55; i++)
        {
            host.Step();
            var offset = node.LocalPosition - new Vector3(10, 10, 0);
            Assert.InRange(offset.X, -2f, 2f);
            Assert.InRange(offset.Y, -1f, 1f);
            Assert.Equal(0f, offset.Z);
            farthest = Math.Max(farthest, offset.Length());
        }

        // Guards against a shake that passes the range checks by not moving at all.
        Assert.True(farthest > 0.5f);
        Assert.Equal(new Vector3(10, 10, 0), node.LocalPosition);
    }

    /// <summary>
    /// Measures the smaller arc between two angles, so 359.9 and 0.1 are 0.2 apart and not 359.8.
    /// An angle read back as -5 also matches 355.
    /// </summary>
    private static float AngleBetween(float a, float b)
    {
        var d = MathX.Wrap360(a - b);
        return Math.Min(d, 360f - d);
    }
}
