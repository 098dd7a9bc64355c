/*
 * Checks sequences, which place tweens, callbacks, pauses and other sequences on one timeline and
 * play them as a unit. Each test starts a host, builds a sequence, steps a known number of frames,
 * and then compares node positions and a log or counter filled by callbacks. Steps are mostly 0.1
 * s; larger ones are used where one frame has to pass several callbacks. The tests also cover the
 * ways a sequence ends, and handles that outlive the sequence they pointed to.
 */
using System.Numerics;
using static MergeArena.Engine.Tests.Tweening.TweenFixture;

namespace MergeArena.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void Append_join_insert_and_intervals_place_tweens_on_one_timeline()
    {
        using var host = Host();
        var a = Node("a");
        var b = Node("b");
        var c = Node("c");
        var aDone = 0;
        var seq = Tweens.Sequence()
            .Append(a.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => aDone++))
            .Join(b.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(c.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.2f))
            .Insert(0.2f, c.TweenLocalMoveY(1f, 0.2f));
        // a runs from 0 to 0.5 and b, joined at the same start, to 1. The interval ends at 1.5,
        // then c's delay and move take 0.2 + 0.5, which makes 2.2. The inserted tween ends at 0.4
        // and adds nothing.
        Assert.Equal(2.2f, seq.Duration, 3);

        host.Step(5);
        Near(new Vector3(1f, 0.5f, 0f), new Vector3(a.LocalPosition.X, b.LocalPosition.X, c.LocalPosition.X));
        Near(1f, c.LocalPosition.Y);
        Assert.Equal(1, aDone);

        // Now at 1.6 s, past the interval but before 1.7, where the delay ends.
        host.Step(11); // the move waits out its own delay after the interval
        Near(0f, c.LocalPosition.X);
        host.Step(6);
        Near(1f, c.LocalPosition.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Callbacks_run_once_each_in_time_order_when_one_step_passes_several_and_see_the_tweens_at_their_time()
    {
        using var host = TestHost.Start(step: 0.25);
        var node = Node();
        var log = new List<string>();
        // Logs the node's position at the moment of the call. The move is linear over 10 units in
        // 1 s, so the position is ten times the callback's own time, whatever the frame's end.
        void Note(string name) => log.Add($"{name}@{node.LocalPosition.X:0.0}");
        Tweens.Sequence()
            .Insert(0f, node.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.7f, () => Note("late"))
            .InsertCallback(0.1f, () => Note("first"))
            .InsertCallback(0.2f, () => Note("second"))
            .InsertCallback(0.2f, () => Note("same time, added later"))
            .InsertCallback(0f, () => Note("start"));

        // One frame to 0.25 s passes four callbacks. They were added out of order and must run by
        // time, with those of equal time in the order they were added.
        host.Step();
        Assert.Equal(new[] { "start@0.0", "first@1.0", "second@2.0", "same time, added later@2.0" }, log);
        host.Step(10);
        Assert.Equal(5, log.Count);
        // The frame that runs this one ends at 0.75 s, yet it sees 7.0 and not 7.5.
        Assert.Equal("late@7.0", log[4]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Callbacks_of_a_nested_sequence_keep_time_order_with_its_parents(bool byCompleting)
    {
        using var host = TestHost.Start(step: 0.3);
        var log = new List<string>();
        var inner = Tweens.Sequence()
            .InsertCallback(0.05f, () => log.Add("inner 0.1"))
            .InsertCallback(0.2f, () => log.Add("inner 0.25"));
        var outer = Tweens.Sequence()
            .InsertCallback(0.2f, () => log.Add("outer 0.2"))
            .Insert(0.05f, inner)
            .AppendInterval(0.5f);

        // The single 0.3 s frame passes the three callbacks at once, as completing does, so both
        // ways must sort them alike.
        if (byCompleting) outer.Complete();
        else host.Step();

        Assert.Equal(new[] { "inner 0.1", "outer 0.2", "inner 0.25" }, log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Completing_puts_nested_tweens_at_their_end_and_runs_or_skips_the_callbacks_not_reached(bool withCallbacks)
    {
        using var host = Host();
        var panel = Node("panel");
        var spawned = Node("spawned");
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .InsertCallback(0f, () =>
            {
                log.Add("0");
                // A tween made inside a callback doesn't become part of the sequence, so
                // completing the sequence must not move it to its end.
                spawned.TweenLocalMoveX(1f, 1f);
            })
            .Insert(0f, panel.TweenScale(2f, 1f))
            .InsertCallback(0.5f, () => log.Add("0.5"))
            .InsertCallback(1f, () => log.Add("1"))
            .Append(panel.TweenLocalMoveY(3f, 1f));
        seq.OnComplete(() => log.Add("done"));
        host.Step(2);

        seq.Complete(withCallbacks);

        Near(new Vector3(2f), panel.LocalScale);
        Near(3f, panel.LocalPosition.Y);
        // At 0.2 s only the callback at 0 has run. It must not run a second time, and without
        // callbacks the completion hook is skipped as well.
        Assert.Equal(withCallbacks ? new[] { "0", "0.5", "1", "done" } : new[] { "0" }, log);
        Assert.False(seq.IsActive);

        // The tween the first callback started runs on its own.
        host.Step(10);
        Assert.Equal(1f, spawned.LocalPosition.X);
    }

    [Fact]
    public void Kill_with_completion_skips_every_callback_and_kill_without_leaves_nested_values()
    {
        using var host = Host();
        var a = Node("a");
        var b = Node("b");
        var log = new List<string>();
        var completed = Tweens.Sequence()
            .Append(a.TweenLocalMoveX(4f, 1f))
            .AppendCallback(() => log.Add("end"));
        completed.OnComplete(() => log.Add("done"));
        var stopped = Tweens.Sequence().Append(b.TweenLocalMoveX(4f, 1f).SetEase(Ease.Linear));
        host.Step(5);

        completed.Kill(complete: true);
        stopped.Kill();
        host.Step(10);

        Assert.Equal(4f, a.LocalPosition.X);
        // Killed halfway through a linear move to 4, so it stays at 2 through the ten further
        // frames.
        Near(2f, b.LocalPosition.X);
        Assert.Empty(log);
    }

    [Fact]
    public void A_kept_paused_sequence_restarts_from_its_start_any_number_of_times()
    {
        using var host = Host();
        var dialog = Node("dialog");
        var log = new List<string>();
        var show = Tweens.Sequence()
            .InsertCallback(0f, () => log.Add("started"))
            .Insert(0f, dialog.TweenScale(2f, 0.5f))
            .InsertCallback(0.5f, () => log.Add("ended"))
            .SetAutoKill(false)
            .Pause();
        host.Step(10);
        Assert.Empty(log);
        Assert.Equal(Vector3.One, dialog.LocalScale);

        for (var round = 1; round <= 3; round++)
        {
            show.Restart();
            // 0.2 s into a 0.5 s scale lies strictly between start and end; the five frames that
            // follow pass the end.
            host.Step(2);
            Assert.True(dialog.LocalScale.X is > 1f and < 2f);
            host.Step(5);
            Near(new Vector3(2f), dialog.LocalScale);
            Assert.True(show.IsActive);
            Assert.False(show.IsPlaying);
            Assert.Equal(round * 2, log.Count);
        }

        // Restarting halfway goes back to the start values first.
        show.Restart();
        // The start value is back at once, with no frame in between.
        Assert.Equal(Vector3.One, dialog.LocalScale);
        show.Restart();
        show.Complete(withCallbacks: true);
        // The three rounds logged six entries. Two restarts followed by a completion add just one
        // "started", so a restart doesn't run the callback at 0 by itself.
        Assert.Equal(new[] { "started", "ended" }, log.Skip(6));
        Assert.True(show.IsActive);
    }

    [Fact]
    public void A_restart_loop_rewinds_every_nested_tween_and_runs_its_callbacks_each_loop()
    {
        using var host = Host();
        var node = Node();
        var ticks = 0;
        var seq = Tweens.Sequence()
            .Append(node.TweenLocalMoveY(10f, 0.5f).SetEase(Ease.Linear))
            .Append(node.TweenLocalMoveY(0f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => ticks++)
            .SetLoops(-1);

        host.Step(5);
        // A loop takes 1.5 s: up in the first 0.5 s, down in the remaining 1 s.
        Near(10f, node.LocalPosition.Y);
        host.Step(10); // 1.5 s: the end of a loop is its start
        Near(0f, node.LocalPosition.Y);
        host.Step(3); // 1.8 s
        // 0.3 s into the second loop the climb has covered 10 × 0.3 / 0.5 = 6. That needs the
        // first tween rewound to 0 and the second one not yet writing.
        Near(6f, node.LocalPosition.Y);
        Assert.Equal(2, ticks);

        host.Step(147);
        // 165 frames make 16.5 s, or 11 whole loops. The tick at 0 runs as each loop begins, and
        // the end of the eleventh already counts as the start of the twelfth.
        Assert.Equal(12, ticks);
        Assert.True(seq.IsPlaying);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_back_in_reverse()
    {
        using var host = Host();
        var node = Node();
        Tweens.Sequence()
            .Append(node.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(node.TweenLocalMoveY(1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // Forward takes 2 s, so 2.5 s reads the timeline at 1.5: X is done and Y is halfway. Ten
        // frames later it reads 0.5, with Y back at 0 and X halfway.
        host.Step(25); // 0.5 s back from the end
        Near(new Vector3(1f, 0.5f, 0f), node.LocalPosition);
        host.Step(10);
        Near(new Vector3(0.5f, 0f, 0f), node.LocalPosition);
        host.Step(10);
        Near(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void A_stale_sequence_handle_cannot_kill_the_sequence_that_reuses_its_node()
    {
        using var host = Host();
        // Room for a single pooled sequence, so the second flash gets the node the first one gave
        // back.
        Tweens.SetCapacity(0, 1);
        var flashes = 0;
        Sequence flash = default;
        void Flash()
        {
            // On the first call this is a default handle and on the second a stale one; killing
            // either must do nothing.
            flash.Kill();
            flash = Tweens.Sequence().AppendCallback(() => flashes++).AppendInterval(0.15f).AppendCallback(() => { });
        }

        Flash();
        var first = flash;
        host.Step(3); // the first flash ended and its node is pooled again
        Assert.False(first.IsActive);

        Flash();
        // Both calls go through the old handle to a node that now serves the second flash. If they
        // reached it, the flash would no longer be playing.
        first.Kill(complete: true);
        first.Complete();
        Assert.True(flash.IsPlaying);
        host.Step();
        Assert.Equal(2, flashes);
    }

    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Death
    {
        Killed,
        KilledCompleted,
        Ended,
        TargetDestroyed,
        AllKilled,
    }

    [Theory]
    [InlineData(Death.Killed)]
    [InlineData(Death.KilledCompleted)]
    [InlineData(Death.Ended)]
    [InlineData(Death.TargetDestroyed)]
    [InlineData(Death.AllKilled)]
    public void The_kill_hook_runs_once_however_the_sequence_dies_mid_way_or_at_its_end(Death death)
    {
        using var host = Host();
        var node = Node();
        var reached = 0;
        var kills = 0;
        var seq = Tweens.Sequence()
            .Append(node.TweenLocalMoveX(1f, 1f))
            .AppendCallback(() => reached++)
            .OnKill(() => kills++);
        host.Step(5);
        Assert.Equal(0, kills);

        switch (death)
        {
            case Death.Killed: seq.Kill(); break;
            case Death.KilledCompleted: seq.Kill(complete: true); break;
            // Six more frames reach 1.1 s, past the end at 1 s, which makes this the one case
            // where the last callback runs.
            case Death.Ended: host.Step(6); break;
            case Death.TargetDestroyed: node.SceneObject.Destroy(); break;
            case Death.AllKilled: Tweens.KillAll(); break;
        }

        host.Step(20);
        // Killing through a handle whose sequence is already dead must not run the hook again.
        seq.Kill();
        Assert.Equal(1, kills);
        Assert.Equal(death == Death.Ended ? 1 : 0, reached);
    }

    [Fact]
    public void A_sequence_dies_with_the_object_of_any_of_its_tweens()
    {
        using var host = Host();
        var kept = Node("kept");
        var doomed = Node("doomed");
        var callbacks = 0;
        var seq = Tweens.Sequence()
            .Append(kept.TweenLocalMoveX(1f, 1f))
            .Append(doomed.TweenLocalMoveX(1f, 1f))
            .AppendCallback(() => callbacks++)
            .SetLoops(-1);
        host.Step(3);

        // Destroyed at 0.3 s, while the tween on this object would only start at 1 s: the sequence
        // dies for a tween that hasn't begun. The 30 frames that follow would have reached the
        // callback at 2 s.
        doomed.SceneObject.Destroy();
        host.Step(30);
        Assert.False(seq.IsActive);
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void A_callback_that_kills_or_completes_its_own_sequence_stops_the_step_that_ran_it()
    {
        using var host = TestHost.Start(step: 1.0 / 3.0);
        var log = new List<string>();
        // Assigned before the sequence is built because the callback captures the variable; by the
        // time it runs, the variable holds the real handle.
        Sequence killer = default;
        killer = Tweens.Sequence()
            .InsertCallback(0.1f, () => { log.Add("kill"); killer.Kill(); })
            .InsertCallback(0.2f, () => log.Add("after kill"));
        Sequence completer = default;
        completer = Tweens.Sequence()
            .InsertCallback(0.1f, () => { log.Add("complete"); completer.Complete(); })
            .InsertCallback(0.2f, () => log.Add("completed"))
            .InsertCallback(0.9f, () => log.Add("completed later"))
            .OnComplete(() => log.Add("done"));

        host.Step(5);
        Assert.Equal(new[] { "kill", "complete", "completed", "completed later", "done" }, log);
    }

    [Fact]
    public void A_real_time_sequence_runs_its_callbacks_while_the_game_is_paused()
    {
        using var host = Host();
        var ran = false;
        Tweens.Sequence().InsertCallback(0.5f, () => ran = true).SetClock(TweenClock.Real);
        Engine.Time.TimeScale = 0f;
        host.Step(6);
        Assert.True(ran);
    }
}
