namespace MergeArena.Game;

/// <summary>One copy owned by a pool: parked while <see cref="ready"/>, in use otherwise.</summary>
public sealed class PoolObject
{
    public PoolableObject? poolableObject;
    public int uniqueID;
    public required SceneObject gob;
    public bool ready = true;
    public string gobName = "";
    public bool deactivation = true;

    /// <summary>Its place among its entry's copies: the earliest parked copy is handed out first.</summary>
    public int index;
}
