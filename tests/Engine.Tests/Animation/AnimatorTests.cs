/*
 * Checks how an Animator plays states, blends between them and fires their timed events. A test
 * starts a TestHost, builds an object that carries an animator and an EventLog, then sets
 * parameters or switches state, steps frames and reads both back. A step is 1/60 s, so event times
 * turn into exact frame numbers. The controller is shared by the whole class, while time and
 * parameter values belong to each animator.
 */
namespace MergeArena.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        public readonly List<(string Name, int Frame)> Fired = new();

        public void OnAnimationEvent(string name) => Fired.Add((name, Engine.Time.FrameCount));
    }

    /// <summary>
    /// Event times are seconds into the state, not fractions of its length: Breathe at 0.1 in the 2
    /// s Idle fires on frame 6, where a fraction would give frame 12.
    /// </summary>
    private static readonly AnimatorController Controller = new(
        new AnimatorState("Idle", 2f, loop: true, new AnimationEvent(0.1f, "Breathe")),
        new AnimatorState("Attack", 1f, loop: true, new AnimationEvent(0.5f, "StandardHitAnim"))
        {
            SpeedParameter = "AttackSpeed",
            CycleOffsetParameter = "AttackOffset",
        },
        new AnimatorState("Death", 0.5f, loop: false, new AnimationEvent(0.5f, "Gone")));

    private static (Animator Animator, EventLog Log) Unit()
    {
        var obj = new SceneObject("unit");
        var animator = obj.AddComponent<Animator>(a => a.Controller = Controller);
        return (animator, obj.AddComponent<EventLog>());
    }

    private static int Count(EventLog log, string name) => log.Fired.Count(f => f.Name == name);

    /// <summary>
    /// 180 steps are 3 s, or three Attack cycles at speed 1, so the event at 0.5 s is passed three
    /// times; speed 2 doubles that and speed 0 never moves the time.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 6)]
    [InlineData(0f, 0)]
    public void A_looping_event_fires_once_per_cycle_and_follows_the_speed_parameter(float speed, int expected)
    {
        using var host = TestHost.Start();
        var (animator, log) = Unit();
        animator.SetFloat("AttackSpeed", speed);
        animator.Play("Attack");

        host.Step(180);

        Assert.Equal(expected, Count(log, "StandardHitAnim"));
        Assert.Equal(3f * speed, animator.NormalizedTime, 3);
    }

    [Fact]
    public void The_cycle_offset_moves_the_events_within_the_cycle()
    {
        using var host = TestHost.Start();
        var (animator, log) = Unit();
        animator.CrossFade("Attack", 0.1f);
        // Set after CrossFade and still in force, so that call must not fix the offset. Starting a
        // quarter into the cycle, the event at 0.5 s comes after 0.25 s, on frame 15; the next
        // would be frame 75.
        animator.SetFloat("AttackOffset", 0.25f);

        host.Step(60);

        Assert.Equal(new[] { ("StandardHitAnim", 15) }, log.Fired);
    }

    [Fact]
    public void After_a_cross_fade_away_the_old_state_fires_no_more_events_while_it_blends_out()
    {
        using var host = TestHost.Start();
        var (animator, log) = Unit();
        animator.Play("Attack");
        host.Step(40);
        Assert.Equal(1, Count(log, "StandardHitAnim"));

        animator.CrossFade("Death", 0.2f);
        host.Step(3);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Death", animator.CurrentStateName);
        Assert.Equal("Attack", animator.PreviousState!.Name);
        // The fade length is a fraction of the target's length: 0.2 of Death's 0.5 s is 6 frames,
        // so 3 frames give 0.5. Read as seconds it would give 0.25.
        Assert.InRange(animator.TransitionBlend, 0.4f, 0.6f);
        // The old state's time runs on during the blend: 43 frames of a 1 s state are 0.717.
        Assert.InRange(animator.PreviousNormalizedTime, 0.71f, 0.73f);

        host.Step(180);
        Assert.False(animator.IsInTransition);
        Assert.Equal(1f, animator.TransitionBlend);
        Assert.Equal(1, Count(log, "StandardHitAnim"));
        Assert.Equal(1, Count(log, "Gone"));
        // Time runs on past the end of a state that does not loop, yet the event placed at its
        // very end has fired just once.
        Assert.True(animator.NormalizedTime > 1f);
    }

    [Fact]
    public void A_receiver_that_switches_state_cuts_the_old_states_events_short()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("unit");
        var animator = obj.AddComponent<Animator>(a => a.Controller = Controller);
        obj.AddComponent<Switcher>();
        var log = obj.AddComponent<EventLog>();
        animator.SetFloat("AttackSpeed", 200f);
        animator.Play("Attack");

        host.Step();

        // One frame at speed 200 spans more than three cycles, but the first event switched to Idle.
        Assert.Equal(new[] { ("StandardHitAnim", 1) }, log.Fired);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Animators_start_in_the_first_state_and_ignore_unknown_states_and_parameters()
    {
        using var host = TestHost.Start();
        var (animator, log) = Unit();
        Assert.Equal("Idle", animator.CurrentStateName);
        // A state's speed parameter reads 1 until it is set, so the state plays at normal pace.
        Assert.Equal(1f, animator.GetFloat("AttackSpeed"));

        animator.Play("Fly");
        animator.SetFloat("Altitude", 3);
        host.Step(7);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.GetFloat("Altitude"));
        Assert.Equal(new[] { ("Breathe", 6) }, log.Fired);
    }

    private sealed class Destroyer : Component
    {
        public Action? Destroy;

        protected internal override void Update()
        {
            // Runs during the update phase, so the animator has to notice its own destruction
            // before it moves later in the same frame.
            Destroy?.Invoke();
            Destroy = null;
        }
    }

    [Theory]
    [InlineData("part")]
    [InlineData("object")]
    [InlineData("parent")]
    public void An_animator_destroyed_by_an_update_does_not_move_on_that_frame(string what)
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("parent");
        var animator = new SceneObject("unit", parent.Transform).AddComponent<Animator>(a => a.Controller = Controller);
        var destroyer = new SceneObject("destroyer").AddComponent<Destroyer>();
        host.Step(3);
        var time = animator.NormalizedTime;
        Assert.True(time > 0f);

        destroyer.Destroy = what switch
        {
            "part" => () => SceneObject.Destroy(animator),
            "object" => () => animator.SceneObject.Destroy(),
            _ => () => parent.Destroy(),
        };
        host.Step();
        Assert.Equal(time, animator.NormalizedTime);
    }

    private sealed class Switcher : Component, IAnimationEventReceiver
    {
        public void OnAnimationEvent(string name) => SceneObject.GetComponent<Animator>()!.CrossFade("Idle", 0.1f);
    }
}
