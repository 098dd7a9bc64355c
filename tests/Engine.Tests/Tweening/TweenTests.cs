/*
 * Checks single tweens: when they read their start value, how delays, loops and clocks move them
 * along, and how they are completed, killed or found by target. Each test starts a host, makes
 * tweens on nodes, on a Swatch or on local variables through a getter and setter, and steps frames
 * of 0.1 s. Handles are then asked whether their tween is still active. Tweens keeps its state
 * behind static members, so the host has to be started before any tween is made.
 */
using System.Numerics;
using static MergeArena.Engine.Tests.Tweening.TweenFixture;

namespace MergeArena.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_reads_its_start_when_it_starts_eases_to_its_end_and_then_dies()
    {
        using var host = Host();
        var node = Node();
        var completed = 0;
        var tween = node.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Moved after the tween was made but before its first frame, so the start is 2 and not 0;
        // halfway to 10 is then 6.
        node.LocalPosition = new Vector3(2, 0, 0);

        host.Step(5);
        Near(new Vector3(6, 0, 0), node.LocalPosition);
        Assert.True(tween.IsPlaying);

        host.Step(5);
        Near(new Vector3(10, 0, 0), node.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        // Further frames make sure the completion callback doesn't run again for a tween that has
        // ended.
        host.Step(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Per_axis_tweens_write_only_their_axis_so_two_can_run_on_one_node()
    {
        using var host = Host();
        var node = Node();
        node.LocalScale = new Vector3(1, 1, 3);
        node.TweenScaleX(0.5f, 1f).SetEase(Ease.Linear);
        node.TweenScaleY(2f, 0.5f).SetEase(Ease.Linear);
        // Relative adds the 4 to the start value, which is read after the move below: 1 + 4 = 5. X
        // stays at 7 because the tween writes Y alone.
        node.TweenLocalMoveY(4f, 1f).SetRelative();
        node.LocalPosition = new Vector3(7, 1, 0);

        host.Step(10);
        Near(new Vector3(0.5f, 2f, 3f), node.LocalScale);
        Near(new Vector3(7, 5, 0), node.LocalPosition);
    }

    [Fact]
    public void Kill_leaves_values_where_they_are_and_kill_with_completion_puts_them_at_the_end_without_callbacks()
    {
        using var host = Host();
        var a = Node("a");
        var b = Node("b");
        var callbacks = 0;
        var stopped = a.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => callbacks++);
        var finished = b.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => callbacks++).OnUpdate(() => { });
        host.Step(3);

        stopped.Kill();
        // Jumps to the end value without running the completion callback, unlike Complete.
        finished.Kill(complete: true);
        host.Step(10);

        Near(3f, a.LocalPosition.X);
        Near(10f, b.LocalPosition.X);
        Assert.Equal(0, callbacks);
        Assert.False(stopped.IsActive);
        Assert.False(finished.IsActive);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_after_the_delay()
    {
        using var host = Host();
        var node = Node();
        node.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step(3);
        Assert.Equal(0f, node.LocalPosition.X);
        // Moved during the delay, after 0.3 s. At 1 s the tween has run for 0.5 s from this value,
        // so it stands at 5 + 2.5 = 7.5.
        node.LocalPosition = new Vector3(5, 0, 0);

        host.Step(7);
        Near(7.5f, node.LocalPosition.X);
    }

    /// <summary>
    /// A sample right at a loop's end reads the start of the next loop, hence 0 at 1 s for Restart.
    /// The last loop has no next one and stays at 10.
    /// </summary>
    [Theory]
    // Linear 0 → 10 over 1 s, three loops, sampled every half second.
    [InlineData(LoopType.Restart, new[] { 5f, 0f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 5f, 0f, 5f, 10f })]
    public void Loops_restart_from_the_start_or_play_back_and_forth(LoopType type, float[] everyHalfSecond)
    {
        using var host = Host();
        var node = Node();
        var steps = 0;
        var tween = node.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);

        foreach (var expected in everyHalfSecond)
        {
            host.Step(5);
            Near(expected, node.LocalPosition.X);
        }

        // The last loop counts as a step too, besides ending the tween.
        Assert.Equal(3, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_runs_until_killed_and_completes_at_the_end_of_its_forward_pass()
    {
        using var host = Host();
        var node = Node();
        var tween = node.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 15 s are 15 whole passes. The sixteenth runs backwards, so 0.3 s into it the node is at
        // 10 - 3 = 7.
        host.Step(150);
        Assert.True(tween.IsPlaying);

        host.Step(3); // 15.3 s: on the way back
        Near(7f, node.LocalPosition.X);
        tween.Complete();
        // Completing halfway back goes to the end of the forward pass, not to the start where the
        // current pass was heading.
        Near(10f, node.LocalPosition.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_time_scale_is_zero_and_game_time_tweens_wait()
    {
        using var host = Host();
        var real = Node("real");
        var game = Node("game");
        real.TweenLocalMoveX(1f, 0.5f).SetClock(TweenClock.Real);
        game.TweenLocalMoveX(1f, 0.5f);

        Engine.Time.TimeScale = 0f;
        host.Step(10);
        // Ten real frames are twice the length of the tween; the game-time one gains nothing until
        // the scale is back at 1.
        Assert.Equal(1f, real.LocalPosition.X);
        Assert.Equal(0f, game.LocalPosition.X);

        Engine.Time.TimeScale = 1f;
        host.Step(5);
        Assert.Equal(1f, game.LocalPosition.X);
    }

    [Fact]
    public void Tweens_of_a_target_are_killed_or_completed_together_and_others_run_on()
    {
        using var host = Host();
        var button = Node("button");
        var other = Node("other");
        var completed = new List<string>();
        button.TweenScaleX(0.9f, 1f).OnComplete(() => completed.Add("x"));
        button.TweenScaleY(0.9f, 1f).OnComplete(() => completed.Add("y"));
        var untouched = other.TweenScaleX(0.9f, 1f);
        host.Step(2);

        // The result is the number of tweens affected, and their callbacks run in the order the
        // tweens were made.
        Assert.Equal(2, Tweens.Complete(button));
        Near(new Vector3(0.9f, 0.9f, 1f), button.LocalScale);
        Assert.Equal(new[] { "x", "y" }, completed);

        button.TweenScale(2f, 1f);
        host.Step();
        var beforeKill = button.LocalScale;
        Assert.Equal(1, Tweens.Kill(button));
        host.Step(3);
        Assert.Equal(beforeKill, button.LocalScale);

        button.TweenScale(3f, 1f);
        // Passing the scene object also finds tweens made on its transform. This one hasn't had a
        // single frame, yet completing it still puts the scale at 3.
        Assert.Equal(1, Tweens.Kill(button.SceneObject, complete: true));
        Near(new Vector3(3f), button.LocalScale);
        Assert.True(untouched.IsPlaying);

        Tweens.KillAll();
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void A_target_s_tweens_are_found_by_the_target_they_have_now_in_the_order_they_were_made()
    {
        using var host = Host();
        var node = Node("node");
        var owner = node.SceneObject;
        var order = new List<string>();
        // A getter and setter name no object, so SetTarget is what ties this tween to the owner.
        Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(owner).OnComplete(() => order.Add("owner"));
        node.TweenScaleX(2f, 1f).OnComplete(() => order.Add("transform"));
        Tweens.Sequence()
            .Append(node.TweenScaleY(2f, 1f).OnComplete(() => order.Add("nested")))
            .SetTarget(owner)
            .OnComplete(() => order.Add("sequence"));
        // The second call replaces the first target and doesn't add to it.
        var elsewhere = Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(owner).SetTarget(new object());
        host.Step();

        // The nested tween answers to its sequence only; the one aimed elsewhere since is left alone.
        Assert.Equal(3, Tweens.Complete(owner));
        Assert.Equal(new[] { "owner", "transform", "nested", "sequence" }, order);
        Assert.True(elsewhere.IsPlaying);

        host.Step();
        // The new tween may take the node of one that was aimed at the owner. Killing by owner
        // must go by the present target, so it finds none.
        var reused = Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(new object());
        Assert.Equal(0, Tweens.Kill(owner));
        Assert.True(reused.IsPlaying);
    }

    [Fact]
    public void Tweens_on_a_destroyed_object_are_killed_without_callbacks_also_paused_ones()
    {
        using var host = Host();
        var node = Node();
        var swatch = new SceneObject("s").AddComponent<Swatch>();
        var owner = new SceneObject("owner");
        var callbacks = 0;
        var move = node.TweenLocalMoveX(5f, 1f).OnComplete(() => callbacks++);
        var fade = swatch.TweenAlpha(0f, 1f).OnComplete(() => callbacks++);
        var custom = Tween.To(() => 0f, _ => callbacks++, 1f, 1f).SetTarget(owner);
        // Paused, so it never advances; it must be found through the destroyed object and not by
        // being stepped.
        var kept = Tweens.Sequence().Append(node.TweenScale(2f, 1f)).SetAutoKill(false).Pause();
        host.Step(2);
        // The custom tween's setter has already counted during the two frames. From here on, any
        // setter or completion call shows up as a number above 0.
        callbacks = 0;

        node.SceneObject.Destroy();
        swatch.SceneObject.Destroy();
        owner.Destroy();
        host.Step(20);

        Assert.Equal(0, callbacks);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(custom.IsActive);
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void A_stale_handle_never_reaches_the_pooled_tween_that_replaced_it()
    {
        using var host = Host();
        // Room for a single pooled tween, so the second tween takes over the node of the first.
        Tweens.SetCapacity(1, 0);
        var first = Node("first");
        var second = Node("second");
        var old = first.TweenLocalMoveX(1f, 0.2f);
        host.Step(3); // ended and killed itself; its node goes back to the pool

        var current = second.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        old.Kill(complete: true);
        old.Pause();
        // Were this to reach the new tween, it would loop for good and still be active at the end.
        old.SetLoops(-1);
        Assert.False(old.IsActive);
        Assert.True(current.IsPlaying);

        host.Step(10);
        Near(10f, second.LocalPosition.X);
        Assert.False(current.IsActive);
        Assert.False(default(Tween).IsActive);
        // A handle that never pointed to a tween must take calls without throwing.
        default(Tween).Kill();
    }

    [Fact]
    public void Custom_tweens_change_any_value_through_a_getter_and_setter()
    {
        using var host = Host();
        var f = 1f;
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var c = Color.Black;
        var swatch = new SceneObject("s").AddComponent<Swatch>();
        Tween.To(() => f, x => f = x, 3f, 1f);
        Tween.To(() => v2, x => v2 = x, new Vector2(1, 2), 1f);
        Tween.To(() => v3, x => v3 = x, new Vector3(4, 5, 6), 1f);
        Tween.To(() => c, x => c = x, Color.White, 1f);
        swatch.TweenColor(Color.Red.WithAlpha(0.5f), 1f);
        swatch.TweenFillAmount(0.75f, 1f);
        swatch.TweenNormalizedValue(0.25f, 1f);

        host.Step(10);
        // Compared exactly: the last frame has to write the end value itself, not one that
        // rounding left close to it.
        Assert.Equal(3f, f);
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(new Vector3(4, 5, 6), v3);
        Assert.Equal(Color.White, c);
        Assert.Equal(new Color(1, 0, 0, 0.5f), swatch.Color);
        Assert.Equal(0.75f, swatch.FillAmount);
        Assert.Equal(0.25f, swatch.NormalizedValue);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_killed_and_the_others_run_on()
    {
        using var host = Host();
        var f = 0f;
        // The setter throws in the first frame that writes a value. The exception must stay inside
        // this tween and not stop the frame for the one made after it.
        var faulty = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        Tween.To(() => f, x => f = x, 1f, 1f).SetEase(Ease.Linear);

        host.Step(5);
        Assert.False(faulty.IsActive);
        Near(0.5f, f);
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_of_a_colour()
    {
        using var host = Host();
        var swatch = new SceneObject("s").AddComponent<Swatch>();
        swatch.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        swatch.TweenFade(0f, 1f);
        host.Step(10);
        // The colour starts with three different channels, so a fade that scaled or replaced them
        // would show.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), swatch.Color);
    }

    [Fact]
    public void A_new_host_starts_with_no_tweens_and_the_default_ease()
    {
        // The handle isn't needed: starting the host resets the static tween state. The endless
        // tween is still running when the host is disposed, so nothing but a reset can bring the
        // count back to 0.
        using (Host())
        {
            Tweens.DefaultEase = Ease.Linear;
            Node().TweenScale(2f, 1f).SetLoops(-1);
            Assert.Equal(1, Tweens.RunningCount);
        }

        using var host = Host();
        Assert.Equal(0, Tweens.RunningCount);
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
    }
}
