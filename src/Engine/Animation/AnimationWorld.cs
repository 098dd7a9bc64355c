namespace MergeArena.Engine;

/// <summary>The host's enabled animators, advanced by game time in the animation phase.</summary>
internal sealed class AnimationWorld
{
    private readonly GameHost _host;
    private readonly LiveList<Animator> _animators = new();

    private AnimationWorld(GameHost host)
    {
        _host = host;
        host.AddPhaseHandler(FramePhase.Animation, Step);
    }

    public static AnimationWorld For(GameHost host) => host.Service(h => new AnimationWorld(h));

    public void Register(Animator animator) => _animators.Add(animator);

    public void Unregister(Animator animator) => _animators.Remove(animator);

    private void Step()
    {
        var dt = _host.Clock.DeltaTime;
        if (dt <= 0) return;
        _animators.Compact();
        // Animators enabled by an event this frame start moving next frame.
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            // Listed from OnEnable to OnDisable, an animator is switched on by its own flags: its object is not read.
            if (animator is not null && animator.SwitchedOn) animator.Advance(dt);
        }
    }
}
