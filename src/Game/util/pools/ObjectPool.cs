using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// A pool of effect objects loaded from one template folder: copies are made at start, handed out
/// by template name and given back by object, so battles create and destroy nothing. The two pools
/// differ only in how they register, park and hand out copies.
/// </summary>
public abstract class ObjectPool<TSelf> : SceneSingleton<TSelf> where TSelf : ObjectPool<TSelf>
{
    private static readonly Vector3 FarAway = new(10000f, 10000f, 0f);

    /// <summary>Make a new copy when none is parked.</summary>
    public bool expandIfNeeded = true;

    public readonly Dictionary<int, List<PoolObject>> POOL = new();
    public readonly Dictionary<SceneObject, int> INSTANCE_IDS = new();
    public readonly Dictionary<string, PoolEntry> ENTRIES = new();

    // Parked copies by entry, earliest first, and every copy by its object: taking and giving back scan nothing.
    private readonly Dictionary<int, PriorityQueue<PoolObject, int>> _parked = new();
    private readonly Dictionary<SceneObject, PoolObject> _copies = new();

    /// <summary>The template folder this pool loads.</summary>
    protected abstract string Folder { get; }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        Initialize();
    }

    public SceneObject? Spawn(string name)
    {
        if (!ENTRIES.TryGetValue(name, out var entry) || !POOL.TryGetValue(entry.uniqueID, out var copies) || copies.Count == 0)
        {
            Logs.D("Entry not found");
            return null;
        }

        if (!TakeParked(entry, out var ready))
        {
            if (!expandIfNeeded) return null;
            // A new copy is parked as it is made; it is the only one parked now.
            CreateCopy(entry);
            TakeParked(entry, out ready);
        }

        Activate(ready!);
        return ready!.gob;
    }

    private bool TakeParked(PoolEntry entry, out PoolObject? copy)
    {
        copy = null;
        return _parked.TryGetValue(entry.uniqueID, out var parked) && parked.TryDequeue(out copy, out _);
    }

    public SceneObject? Spawn(Template template) => Spawn(template.Name);

    /// <summary>
    /// Makes copies of the named entry until it holds <paramref name="count"/>, in use or parked, so
    /// that many at once are handed out without making one then; a pool that must not grow stays as it is.
    /// </summary>
    public void Reserve(string name, int count)
    {
        if (!expandIfNeeded || !ENTRIES.TryGetValue(name, out var entry) || !POOL.TryGetValue(entry.uniqueID, out var copies)) return;
        while (copies.Count < count) CreateCopy(entry);
    }

    /// <summary>Takes a copy and places it; <paramref name="eulerDegrees"/> is its world rotation.</summary>
    public SceneObject? Spawn(string name, Vector3 position, Vector3 eulerDegrees, Transform? parent = null)
    {
        var copy = Spawn(name);
        if (copy is null) return null;
        copy.Transform.Position = position;
        copy.Transform.Rotation = MathX.Euler(eulerDegrees);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: true);
        return copy;
    }

    public SceneObject? Spawn(string name, Transform parent)
    {
        var copy = Spawn(name);
        copy?.Transform.SetParent(parent, worldPositionStays: true);
        return copy;
    }

    public SceneObject? SpawnEnemy(string name) => Spawn(name);

    public void Despawn(Transform node) => Despawn(node.SceneObject);

    /// <summary>Gives a copy back; a copy already parked, or an object this pool did not make, is ignored. True for a copy of this pool.</summary>
    public bool Despawn(SceneObject obj)
    {
        if (!_copies.TryGetValue(obj, out var copy)) return false;
        if (!copy.ready) Deactivate(copy);
        return true;
    }

    /// <summary>The first copy of the named entry, in use or parked.</summary>
    public SceneObject? FindAnyCopy(string name) =>
        ENTRIES.TryGetValue(name, out var entry) && POOL.TryGetValue(entry.uniqueID, out var copies) && copies.Count > 0
            ? copies[0].gob
            : null;

    /// <summary>Whether a template with no preloaded copies is still registered.</summary>
    protected abstract bool RegistersEmptyEntries { get; }

    /// <summary>The entry's parking mode for a template.</summary>
    protected abstract bool EntryDeactivates(PoolableObject template);

    protected abstract void Park(PoolObject copy);

    protected abstract void HandOut(PoolObject copy);

    /// <summary>Runs right after a copy was made and parked.</summary>
    protected virtual void AfterCreate(PoolObject copy) { }

    protected static void MoveAway(PoolObject copy) => copy.gob.Transform.Position = FarAway;

    private void Initialize()
    {
        Logs.D("Loading pooled templates from " + Folder);
        var templates = Templates.InFolder(Folder);
        var number = 0;
        foreach (var template in templates)
        {
            var poolable = template.Get<PoolableObject>();
            if (poolable is null) continue;
            number++;
            if (poolable.poolCount <= 0 && !RegistersEmptyEntries) continue;
            var entry = new PoolEntry
            {
                template = template,
                templateName = template.Name,
                preloadCount = poolable.poolCount,
                uniqueID = number,
                deactivation = EntryDeactivates(poolable),
            };
            if (!ENTRIES.TryAdd(entry.templateName, entry))
            {
                Logs.W("Two pooled templates are named " + entry.templateName + "; the second is ignored");
                continue;
            }

            POOL[entry.uniqueID] = new List<PoolObject>(Math.Max(entry.preloadCount, 0));
            for (var i = 0; i < entry.preloadCount; i++) CreateCopy(entry);
        }

        Logs.D("Pooled templates loaded: " + number);
    }

    private void CreateCopy(PoolEntry entry)
    {
        var gob = Templates.Instantiate(entry.template, Vector3.Zero, Quaternion.Identity);
        gob.Name = entry.templateName;
        var copy = new PoolObject
        {
            uniqueID = entry.uniqueID,
            gob = gob,
            gobName = gob.Name,
            deactivation = entry.deactivation,
            poolableObject = gob.GetComponent<PoolableObject>(),
        };
        if (copy.poolableObject is null) Logs.D("The class doesnt extend PoolableObject! " + gob.Name);
        if (!POOL.TryGetValue(entry.uniqueID, out var copies)) POOL[entry.uniqueID] = copies = new List<PoolObject>();
        copy.index = copies.Count;
        copies.Add(copy);
        INSTANCE_IDS[gob] = entry.uniqueID;
        _copies[gob] = copy;
        Deactivate(copy);
        AfterCreate(copy);
    }

    private void Deactivate(PoolObject copy)
    {
        // The component must be awake and enabled to reset itself.
        if (!copy.gob.ActiveInHierarchy) copy.gob.SetActive(true);
        copy.poolableObject?.OnDespawned();
        Park(copy);
        copy.ready = true;
        if (!_parked.TryGetValue(copy.uniqueID, out var parked)) _parked[copy.uniqueID] = parked = new PriorityQueue<PoolObject, int>();
        parked.Enqueue(copy, copy.index);
    }

    private void Activate(PoolObject copy)
    {
        HandOut(copy);
        copy.ready = false;
        copy.poolableObject?.OnSpawned();
    }
}
