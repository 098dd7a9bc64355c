using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace MergeArena.Engine;

/// <summary>
/// A behaviour attached to a scene object. Life cycle: <see cref="Awake"/> when the object first
/// becomes active (after a template copy has been fully built), <see cref="OnEnable"/> /
/// <see cref="OnDisable"/>, <see cref="Start"/> before the first <see cref="Update"/>,
/// <see cref="LateUpdate"/>, and <see cref="OnDestroy"/> at the end of the frame it was destroyed in.
/// Inactive objects and disabled components get no updates.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Creation order within the host; updates run in this order.</summary>
    internal long Order { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started
    {
        get => _started;
        set { _started = value; ReadyChanged(); }
    }

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool EnableCalled
    {
        get => _enableCalled;
        set { _enableCalled = value; ReadyChanged(); }
    }

    private bool _started;
    private bool _enableCalled;

    /// <summary>Its place in the world's update and late update lists, plus one; 0 when in none.</summary>
    internal int UpdateSlot { get; set; }

    internal int LateUpdateSlot { get; set; }

    /// <summary>Its place in its system's live list (colliders, agents, animators) plus one; 0 when in none.</summary>
    internal int LiveSlot { get; set; }

    /// <summary>A routine was ever started for this component: one that never had any has none to stop.</summary>
    internal bool HadRoutine { get; set; }

    internal bool DestroyRequested
    {
        get => _destroyRequested;
        set { _destroyRequested = value; ReadyChanged(); }
    }

    /// <summary>Its object was destroyed: kept here too, so asking whether a component is gone reads the component alone.</summary>
    internal bool ObjectDestroyed
    {
        get => _objectDestroyed;
        set { _objectDestroyed = value; ReadyChanged(); }
    }

    private bool _destroyRequested;
    private bool _objectDestroyed;

    /// <summary>
    /// Whether its per-frame hooks run: started, switched on and not destroyed. Every way off (disabled,
    /// its object or one above switched off or moved under an inactive one) clears EnableCalled at once,
    /// so the update walk reads this flag alone, not the object.
    /// </summary>
    internal bool Ready => SwitchedOn && _started;

    /// <summary>What <see cref="IsActiveAndEnabled"/> says once OnEnable has run, read off the component alone (not its object).</summary>
    internal bool SwitchedOn => _enableCalled && !_destroyRequested && !_objectDestroyed;

    /// <summary>The hooks its type overrides, known once it joins a world, so switching it off and on calls only those.</summary>
    internal HookTable? Hooks { get; set; }

    internal bool Removed { get; set; }

    /// <summary>The <see cref="ComponentSet{T}"/> this component is listed in, and its slot there plus one.</summary>
    internal object? ListedIn { get; set; }

    internal int ListedSlot { get; set; }

    private void ReadyChanged()
    {
        if ((UpdateSlot | LateUpdateSlot) != 0) SceneObject.World?.ReadyChanged(this);
    }

    /// <summary>
    /// Starts bringing the component's first two cache lines in (its own flags, and the start of its
    /// kind's fields), for a walk that will call it shortly. A hint only, as <see cref="Transform.ReadAhead"/>.
    /// </summary>
    internal unsafe void ReadAhead()
    {
        if (!Sse.IsSupported) return;
        // Seen as a box of one byte, any object's first field: where its data starts, just past its type.
        var start = (byte*)Unsafe.AsPointer(ref Unsafe.As<StrongBox<byte>>(this).Value);
        Sse.Prefetch0(start);
        Sse.Prefetch0(start + 64);
    }

    /// <summary>True once Destroy was called on this component or its object.</summary>
    public bool IsDestroyed => DestroyRequested || ObjectDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || IsDestroyed || !SceneObject.ActiveInHierarchy) return;
            if (value) SceneObject.World?.CallEnable(this);
            else SceneObject.World?.CallDisable(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine)
    {
        var world = SceneObject.World ?? throw new InvalidOperationException("A template's component cannot run routines.");
        return world.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.World?.Routines.StopAll(this);

    /// <summary>Creation hook: runs once, before anything else can call the component.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>First-frame hook: runs once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The application went to (true) or came back from (false) the background.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    public override string ToString() => $"{GetType().Name} on {SceneObject.Name}";
}
