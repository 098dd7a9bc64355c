namespace MergeArena.Engine;

/// <summary>Why the player's progress is not reaching the disk right now.</summary>
public enum SaveProblem
{
    /// <summary>Every change is being saved.</summary>
    None,

    /// <summary>The save file, or its folder, can be read but not written.</summary>
    ReadOnly,

    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>Another program holds the save file's lock.</summary>
    InUse,

    /// <summary>The save file cannot be opened at all (no access, a folder in its place): this run lives in memory only.</summary>
    Unreadable,

    /// <summary>The disk refused the write for another reason.</summary>
    WriteFailed,
}
