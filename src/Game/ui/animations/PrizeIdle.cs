using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The endless idle of a prize waiting for a tap (the key bubble, a closed chest): a shake, a rock
/// and a swell, with new random strengths every loop.
/// </summary>
public sealed class PrizeIdle
{
    private readonly Transform _target;
    private readonly float _shakeSeconds;
    private readonly Action _next;
    private Sequence _loop;

    public PrizeIdle(Transform target, float shakeSeconds)
    {
        _target = target;
        _shakeSeconds = shakeSeconds;
        // Made once: a loop that runs through a battle leaves no garbage.
        _next = () => _loop = Loop();
    }

    public void Start(float delay = 0f)
    {
        _loop.Kill();
        _loop = Loop();
        if (delay > 0f) _loop.SetDelay(delay);
    }

    public void Stop() => _loop.Kill();

    private Sequence Loop()
    {
        var t = _target;
        return Tweens.Sequence()
            .Append(t.TweenShakePosition(_shakeSeconds, new Vector3(Rng.Range(0f, 10f), Rng.Range(0f, 10f), 0), 10f, 90f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, -5), 0.2f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, 5), 0.3f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, -2), 0.2f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, 2), 0.2f))
            .Append(t.TweenLocalRotate(Vector3.Zero, 0.1f))
            .Append(t.TweenScale(Rng.Range(1.03f, 1.1f), Rng.Range(0.5f, 0.7f)))
            .Append(t.TweenScale(1f, Rng.Range(0.3f, 0.5f)))
            .SetTarget(t)
            .OnComplete(_next);
    }
}
