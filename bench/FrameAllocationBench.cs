/*
 * Builds one host on a fixed 1/60 s clock, fills it with tweens and routines that never finish,
 * and times single steps of it. Setup runs once and must reach steady state before the measuring
 * starts, since starting tweens and routines is not what is measured. The invocations of Frame
 * share that host, so each one carries on from where the last left the animations.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using MergeArena.Engine;

namespace MergeArena.Bench;

/// <summary>
/// One frame of a busy screen: 500 looping tweens (moves, scales, rotations, colours and looping
/// sequences with callbacks) and 200 timed routines. In steady state a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class FrameAllocationBench
{
    private GameHost _host = null!;
    private int _ticks;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Seed = 1 });
        Tweens.SetCapacity(500, 300);
        // One delegate is made here and shared by the 100 sequences, so their callbacks create
        // nothing while frames run.
        Action tick = () => _ticks++;
        for (var i = 0; i < 500; i++)
        {
            var node = new SceneObject($"tweened {i}").Transform;
            // The remainder deals the 500 nodes out evenly, 100 to each kind of animation.
            switch (i % 5)
            {
                case 0:
                    // The duration grows with the index, from 0.7 s at 0 to 1.195 s at 495, so
                    // these loops don't all turn round on the same frame.
                    node.TweenLocalMoveY(1f, 0.7f + i * 0.001f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                case 1:
                    node.TweenScale(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    node.TweenLocalRotate(new Vector3(0, 0, -360), 5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
                    break;
                case 3:
                    node.SceneObject.AddComponent<Tint>().TweenColor(Color.Red, 0.4f).SetLoops(-1, LoopType.Yoyo).SetClock(TweenClock.Real);
                    break;
                default:
                    // The steps add up to 1.4 s a loop (0.2 + 0.3 + 0.5 + 0.4), and the callback
                    // at 0.5 s falls where the second rotation hands over to the first scale.
                    Tweens.Sequence()
                        .Append(node.TweenLocalRotate(new Vector3(0, 0, -4), 0.2f))
                        .Append(node.TweenLocalRotate(new Vector3(0, 0, 4), 0.3f))
                        .Append(node.TweenScale(1.05f, 0.5f))
                        .Append(node.TweenScale(1f, 0.4f))
                        .InsertCallback(0.5f, tick)
                        .SetLoops(-1);
                    break;
            }
        }

        for (var i = 0; i < 200; i++)
            new SceneObject($"routine {i}").AddComponent<Ticker>();

        // Reach steady state: every routine and tween has started and looped at least once.
        _host.Step(600);
        // The 600 steps cover 10 s, two turns of the longest loop (5 s). A sequence counts as one
        // running tween whatever it holds: 400 single tweens and 100 sequences make the 500. A
        // tween or routine that had ended would lighten the measured frame, so a wrong count stops
        // the benchmark.
        if (Tweens.RunningCount != 500 || _host.RunningRoutines != 200)
            throw new InvalidOperationException($"Expected 500 tweens and 200 routines, found {Tweens.RunningCount} and {_host.RunningRoutines}.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Tint : Component, IHasColor
    {
        public Color Color { get; set; } = Color.White;
    }

    private sealed class Ticker : Component
    {
        protected internal override void Start() => StartRoutine(Run());

        private static IEnumerator<Wait> Run()
        {
            while (true)
            {
                // The two waits alternate so that both the timed and the next-frame kind are
                // exercised; 0.05 s is three frames of this clock.
                yield return Wait.Seconds(0.05f);
                yield return Wait.NextFrame;
            }
        }
    }
}
