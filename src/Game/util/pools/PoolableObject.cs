namespace MergeArena.Game;

/// <summary>
/// The base of every pooled template. Derived components call the base first in both hooks and
/// then reset their own state.
/// </summary>
public class PoolableObject : Component
{
    /// <summary>Copies made when the pool loads.</summary>
    public int poolCount = 5;

    /// <summary>Park copies by deactivating them (true) or by moving them far away (false).</summary>
    public bool poolDeactivation = true;

    /// <summary>The copy has just been taken from its pool.</summary>
    public virtual void OnSpawned() { }

    /// <summary>The copy is being given back to its pool.</summary>
    public virtual void OnDespawned() { }
}
