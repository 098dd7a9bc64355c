/*
 * Checks the order and timing of component hooks, switching, destruction, templates, scene loads
 * and frame phases. Small probe components write down or count the hooks they hear, and a test
 * compares that record with the expected sequence. Some hooks run inside the call that causes
 * them, such as Awake and OnEnable on an active object, while Start, Update and the end of a
 * destroyed object wait for a host step. Many tests therefore look at the record both before and
 * after a step.
 */
namespace MergeArena.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Shared by all probes so that the order between objects can be seen. It outlives a test,
        /// so tests clear it before they read it.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Tag = "";

        protected internal override void Awake() => Log.Add($"{Tag}:awake");
        protected internal override void OnEnable() => Log.Add($"{Tag}:enable");
        protected internal override void Start() => Log.Add($"{Tag}:start");
        protected internal override void Update() => Log.Add($"{Tag}:update");
        protected internal override void OnDisable() => Log.Add($"{Tag}:disable");
        protected internal override void OnDestroy() => Log.Add($"{Tag}:destroy");
    }

    /// <summary>
    /// The tag already appears in the awake entry, so the set-up callback runs before Awake. Both
    /// starts come before the first update, rather than each object starting and updating in turn.
    /// </summary>
    [Fact]
    public void Hooks_run_in_order_and_updates_follow_creation_order()
    {
        using var host = TestHost.Start();
        Probe.Log.Clear();
        new SceneObject("a").AddComponent<Probe>(p => p.Tag = "a");
        new SceneObject("b").AddComponent<Probe>(p => p.Tag = "b");
        Assert.Equal(new[] { "a:awake", "a:enable", "b:awake", "b:enable" }, Probe.Log);

        Probe.Log.Clear();
        host.Step();
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update" }, Probe.Log);
    }

    [Fact]
    public void Parts_left_after_many_before_them_were_destroyed_update_in_order_while_on_and_never_while_off()
    {
        using var host = TestHost.Start();
        // Enough destroyed ahead of them that the world closes its lists' holes and every survivor moves up.
        for (var j = 0; j < 300; j++) new SceneObject("filler").AddComponent<Probe>(p => p.Tag = "x").SceneObject.Destroy();
        var kept = new List<Probe>();
        for (var i = 0; i < 400; i++) kept.Add(new SceneObject($"k{i}").AddComponent<Probe>(p => p.Tag = $"k{i}"));
        host.Step();

        // Two ways of switching off, one on the part and one on its object. Their neighbours must
        // keep their places in the order.
        kept[1].Enabled = false;
        kept[3].SceneObject.SetActive(false);
        AssertUpdates(except: new[] { 1, 3 });

        kept[1].Enabled = true;
        kept[3].SceneObject.SetActive(true);
        kept[4].SceneObject.Destroy();
        host.Step();
        AssertUpdates(except: new[] { 4 });

        // Runs exactly one frame and compares the whole sequence, so a part that is missing,
        // doubled or out of place fails. Only updates are kept, because other hooks may be logged
        // in the same frame.
        void AssertUpdates(int[] except)
        {
            Probe.Log.Clear();
            host.Step();
            var expected = Enumerable.Range(0, kept.Count).Where(i => !except.Contains(i)).Select(i => $"k{i}:update");
            Assert.Equal(expected, Probe.Log.Where(e => e.EndsWith(":update")));
        }
    }

    [Fact]
    public void An_object_handed_out_again_starts_its_children_again_once_enabled_but_never_wakes_twice()
    {
        using var host = TestHost.Start();
        Probe.Log.Clear();
        var parent = new SceneObject("parent");
        new SceneObject("child", parent.Transform).AddComponent<Probe>(p => p.Tag = "c");
        host.Step();
        parent.SetActive(false);
        // Asked of the parent, yet it must reach the probe on the child. Without the request,
        // switching on would bring only enable and update.
        parent.StartAgainWhenEnabled();
        host.Step();
        Probe.Log.Clear();

        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c:enable", "c:start", "c:update" }, Probe.Log);
    }

    // A node whose parts have no hooks is passed by: one with a Start hook that joins it later, after
    // another left, must still start again at each hand-out.
    [Fact]
    public void A_part_with_a_start_hook_that_joins_parts_without_hooks_starts_again_at_each_hand_out()
    {
        using var host = TestHost.Start();
        Probe.Log.Clear();
        var node = new SceneObject("node");
        node.AddComponent<NoHooks>();
        var left = node.AddComponent<Probe>(p => p.Tag = "left");
        host.Step();
        SceneObject.Destroy(left);
        host.Step();
        node.AddComponent<Probe>(p => p.Tag = "late");
        host.Step();

        // Two rounds, because the request is made anew for each hand-out. The log is cleared after
        // switching off, which drops the disable entry.
        for (var handOut = 0; handOut < 2; handOut++)
        {
            node.SetActive(false);
            node.StartOwnAgainWhenEnabled();
            Probe.Log.Clear();
            node.SetActive(true);
            host.Step();
            Assert.Equal(new[] { "late:enable", "late:start", "late:update" }, Probe.Log);
        }
    }

    private sealed class NoHooks : Component
    {
    }

    /// <summary>
    /// The hooks are overridden here and not in the sealed type below, so an engine that looked
    /// only at a part's own type would miss them. Each instance has its own log.
    /// </summary>
    private abstract class SwitchProbe : Component
    {
        public readonly List<string> Log = new();

        protected internal override void OnEnable() => Log.Add("enable");
        protected internal override void OnDisable() => Log.Add("disable");
        protected internal override void Start() => Log.Add("start");
    }

    private sealed class InheritedSwitchProbe : SwitchProbe
    {
    }

    /// <summary>
    /// Start is heard once, at the step. Switching the object off and on again adds disable and
    /// enable but no second start.
    /// </summary>
    [Fact]
    public void A_part_whose_hooks_come_from_its_base_type_still_hears_its_start_and_every_switch()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<InheritedSwitchProbe>();
        host.Step();
        obj.SetActive(false);
        obj.SetActive(true);
        probe.Enabled = false;

        Assert.Equal(new[] { "enable", "start", "disable", "enable", "disable" }, probe.Log);
    }

    /// <summary>
    /// The part is added below an inactive object, so the parent's switches must neither wake it
    /// nor be logged. It wakes once its own branch is switched on, and then follows the parent.
    /// After the branch is off again the parent's last two switches add nothing, which leaves five
    /// entries.
    /// </summary>
    [Fact]
    public void A_subtree_switched_off_itself_stays_off_through_its_parents_switches_and_follows_them_once_on()
    {
        using var host = TestHost.Start();
        Probe.Log.Clear();
        var parent = new SceneObject("parent");
        var off = new SceneObject("off", parent.Transform);
        off.SetActive(false);
        var below = new SceneObject("below", off.Transform);
        below.AddComponent<Probe>(p => p.Tag = "b");
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(Probe.Log);
        Assert.False(below.ActiveInHierarchy);

        off.SetActive(true);
        Assert.True(below.ActiveInHierarchy);
        parent.SetActive(false);
        Assert.False(below.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(below.ActiveInHierarchy);
        off.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(below.ActiveInHierarchy);
        Assert.Equal(new[] { "b:awake", "b:enable", "b:disable", "b:enable", "b:disable" }, Probe.Log);
    }

    private sealed class Enabler : Component
    {
        public Component? Target;

        protected internal override void Update()
        {
            if (Target is not null) Target.Enabled = true;
        }
    }

    private sealed class UpdateOnly : Component
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_part_switched_on_during_the_updates_waits_for_its_first_frame_before_it_updates()
    {
        using var host = TestHost.Start();
        // Made before the late part, so its Update comes first and the late part's turn is still
        // ahead in the same frame when it is switched on.
        var enabler = new SceneObject("enabler").AddComponent<Enabler>();
        var late = new SceneObject("late").AddComponent<UpdateOnly>(u => u.Enabled = false);
        enabler.Target = late;

        host.Step();
        Assert.Equal(0, late.Updates);
        host.Step();
        Assert.Equal(1, late.Updates);
    }

    private sealed class Switcher : Component
    {
        public Action? Switch;

        protected internal override void Update()
        {
            Switch?.Invoke();
            // Cleared so that the action runs in one frame only.
            Switch = null;
        }
    }

    /// <summary>
    /// Covers switching off, moving and destroying, on the part, its object and its parent. The
    /// switcher is older than the late part and so updates first, which means the change always
    /// lands before the late part's turn.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("move under inactive")]
    [InlineData("destroy part")]
    [InlineData("destroy object")]
    [InlineData("destroy parent")]
    public void A_part_switched_off_by_an_earlier_part_in_the_same_updates_is_not_updated_that_frame(string how)
    {
        using var host = TestHost.Start();
        var switcher = new SceneObject("switcher").AddComponent<Switcher>();
        var parent = new SceneObject("parent");
        var late = new SceneObject("late", parent.Transform).AddComponent<UpdateOnly>();
        var shelf = new SceneObject("shelf");
        shelf.SetActive(false);
        // Gives the late part its start and one update while the switcher has nothing to run. The
        // count must stay at 1 from here on.
        host.Step();
        Assert.Equal(1, late.Updates);

        switcher.Switch = how switch
        {
            "disable" => () => late.Enabled = false,
            "deactivate" => () => late.SceneObject.SetActive(false),
            "deactivate parent" => () => parent.SetActive(false),
            "move under inactive" => () => late.Transform.SetParent(shelf.Transform),
            "destroy part" => () => SceneObject.Destroy(late),
            "destroy object" => () => late.SceneObject.Destroy(),
            _ => () => parent.Destroy(),
        };
        // The first step runs the switch, and the second shows that the part does not come back a
        // frame later.
        host.Step();
        host.Step();
        Assert.Equal(1, late.Updates);
    }

    [Fact]
    public void Destroy_is_deferred_but_the_object_is_none_at_once()
    {
        using var host = TestHost.Start();
        Probe.Log.Clear();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>(p => p.Tag = "c");
        host.Step();
        Probe.Log.Clear();

        // Marks the whole subtree as gone at once: the child and its probe stop being alive, and
        // searches miss them. The disable and destroy hooks run only in the next step.
        parent.Destroy();

        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Empty(Probe.Log);
        Assert.Empty(SceneManager.FindObjectsOfType<Probe>());

        host.Step();
        Assert.Equal(new[] { "c:disable", "c:destroy" }, Probe.Log);
        Assert.DoesNotContain(parent, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void Template_copy_wakes_only_once_built_and_inactive_objects_wake_when_activated()
    {
        using var host = TestHost.Start();
        Probe.Log.Clear();
        // The template's own parts must stay asleep, so building it logs nothing. Only a copy made
        // from it wakes.
        var template = Templates.Register("unit", root =>
        {
            root.AddComponent<Probe>(p => p.Tag = "root");
            var hidden = new SceneObject("hidden", root.Transform);
            hidden.SetActive(false);
            hidden.AddComponent<Probe>(p => p.Tag = "hidden");
        });

        Assert.Single(template.Asset.GetComponentsInChildren<Probe>(includeInactive: true), p => p.Tag == "root");
        Assert.Empty(Probe.Log);

        var copy = Templates.Instantiate(template, new System.Numerics.Vector3(1, 2, 3));
        // The hidden child is copied too, but its hooks wait until it is activated.
        Assert.Equal(new[] { "root:awake", "root:enable" }, Probe.Log);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);

        copy.Transform.Find("hidden")!.SceneObject.SetActive(true);
        Assert.Equal(new[] { "root:awake", "root:enable", "hidden:awake", "hidden:enable" }, Probe.Log);
    }

    [Fact]
    public void Scene_load_is_held_until_allowed_and_keeps_persistent_objects()
    {
        using var host = TestHost.Start();
        var kept = new SceneObject("kept");
        SceneObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("dropped");
        host.Scenes.Define("Next", BuildSlowly);
        Scene? loaded = null;
        SceneManager.SceneLoaded += s => loaded = s;

        var op = SceneManager.LoadSceneAsync("Next");
        // Set before the first step, so the load cannot finish early. It then stops at 0.9 with
        // the old scene still in place, however many steps follow.
        op.AllowSceneActivation = false;
        host.Step(5);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.True(dropped.IsAlive());

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Next", loaded?.Name);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        // Single also shows that the kept object is not among the new scene's roots, only the
        // content built for it.
        Assert.True(SceneManager.ActiveScene.RootObjects.Single().ActiveInHierarchy);

        // Builds in slices, each yield giving the progress so far. The content is made only when
        // the builder is resumed after the first yield.
        static IEnumerable<float> BuildSlowly(Scene scene)
        {
            yield return 0.5f;
            new SceneObject("content");
            yield return 1f;
        }
    }

    [Fact]
    public void A_throwing_scene_loaded_listener_leaves_the_others_their_notice()
    {
        using var host = TestHost.Start();
        host.Scenes.Define("Next", _ => { });
        var heard = 0;
        // Added first, so it throws before the counting listener has had its turn. A plain event
        // call would end there and leave heard at 0.
        SceneManager.SceneLoaded += _ => throw new InvalidOperationException("broken listener");
        SceneManager.SceneLoaded += _ => heard++;

        SceneManager.LoadSceneAsync("Next");
        host.Step(2);
        Assert.Equal(1, heard);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_throwing_phase_handler_stops_neither_the_others_nor_the_rest_of_the_frame()
    {
        using var host = TestHost.Start();
        var ran = new List<string>();
        // Added ahead of the other input handler, so its exception comes before both entries of a
        // frame. Two frames must still give the pair twice.
        host.AddPhaseHandler(FramePhase.Input, () => throw new InvalidOperationException("broken reader"));
        host.AddPhaseHandler(FramePhase.Input, () => ran.Add("input"));
        host.AddPhaseHandler(FramePhase.LateUpdate, () => ran.Add("late"));

        host.Step(2);
        Assert.Equal(new[] { "input", "late", "input", "late" }, ran);
    }
}
