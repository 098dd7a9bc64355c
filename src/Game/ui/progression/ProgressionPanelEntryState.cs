namespace MergeArena.Game;

public enum ProgressionPanelEntryState
{
    /// <summary>A level done.</summary>
    ACTIVE = 0,

    /// <summary>A level to come.</summary>
    INACTIVE = 1,

    CURRENT = 2,
}
