using System.Diagnostics.CodeAnalysis;

namespace MergeArena.Engine;

/// <summary>
/// The one "is alive" check. A destroyed scene object or component counts as none from the moment
/// Destroy is called, even though the C# reference is still there; <c>?.</c> and <c>??</c> cannot
/// see that, so every "is there one?" question goes through these.
/// </summary>
public static class Alive
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;

    /// <summary>The component if it is alive, otherwise null; for use with <c>?.</c> after the check.</summary>
    public static T? OrNone<T>(this T? component) where T : Component => component.IsAlive() ? component : null;

    public static SceneObject? OrNone(this SceneObject? obj) => obj.IsAlive() ? obj : null;
}
