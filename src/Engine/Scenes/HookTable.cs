/*
 * Works out by reflection, once a component type is first asked for, which hooks its class chain
 * declares, and caches the answer as read-only flags. For looks the type up; on a miss the
 * constructor runs Overrides for each hook name and the table is stored for later callers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MergeArena.Engine;

/// <summary>Which per-frame and switch hooks a component type overrides, so only those are called.</summary>
internal sealed class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    private HookTable(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasPause = Overrides(type, nameof(Component.OnApplicationPause));
        HasEnable = Overrides(type, nameof(Component.OnEnable));
        HasDisable = Overrides(type, nameof(Component.OnDisable));
        HasStart = Overrides(type, nameof(Component.Start));
        // Reads flags assigned above, so it must stay after them. A type with only OnEnable gets
        // false; one with only LateUpdate gets true.
        WaitsForFirstFrame = HasStart || HasUpdate || HasLateUpdate;
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasPause { get; }
    public bool HasEnable { get; }
    public bool HasDisable { get; }
    public bool HasStart { get; }

    /// <summary>A Start hook or updates that wait for it: only then does its first frame matter.</summary>
    public bool WaitsForFirstFrame { get; }

    public static HookTable For(Type type) => Cache.GetOrAdd(type, t => new HookTable(t));

    private static bool Overrides(Type type, string name)
    {
        // Stops before Component, whose own empty virtual hooks would otherwise make every flag
        // true. DeclaredOnly limits each step to one class, so a hook inherited from an
        // intermediate base is found when the walk reaches that base.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (method is not null) return true;
        }

        return false;
    }
}
