namespace MergeArena.Game;

/// <summary>What the save notice tells the player, in one place.</summary>
public static class SaveNoticeTexts
{
    public const string NotSaving = "Progress is not being saved";

    public const string RecoveredTitle = "Your save was damaged";

    /// <summary>{0}: the local date and time the backup was taken.</summary>
    public const string RestoredFromBackup = "Your progress was restored from the backup of {0}.";

    public const string StartedFresh = "No backup could be used, so a new game has started. The damaged file was kept.";

    /// <summary>Why nothing reaches the disk, and what the game does about it.</summary>
    public static string Why(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => "The save file is read-only. The game keeps trying.",
        SaveProblem.DiskFull => "The disk is full. Everything is saved as soon as there is room.",
        SaveProblem.InUse => "Another program is using the save file. The game keeps trying.",
        SaveProblem.Unreadable => "The save file cannot be opened. This game lasts until you close it.",
        _ => "The save file refuses changes. The game keeps trying.",
    };
}
