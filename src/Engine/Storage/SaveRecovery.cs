namespace MergeArena.Engine;

/// <summary>
/// What opening did about a damaged save file, for the player to be told once: the damaged file was
/// moved to <paramref name="DamagedCopy"/>, and the progress came back from a backup taken at
/// <paramref name="RestoredFromUtc"/>, or, when that is null, a new game started.
/// </summary>
public sealed record SaveRecovery(string DamagedCopy, DateTime? RestoredFromUtc);
