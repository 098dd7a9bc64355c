namespace MergeArena.Engine;

/// <summary>Moves a damaged save file aside, with its WAL companions, so that a fresh one can start and the old one can still be looked at.</summary>
internal static class DamagedSaveFile
{
    /// <summary>Renames <paramref name="path"/> to <c>path.damaged-yyyyMMddTHHmmssZ</c> (companions keep their suffix after it); returns the new name.</summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        var aside = $"{path}.damaged-{utcNow:yyyyMMdd'T'HHmmss'Z'}";
        if (File.Exists(path)) File.Move(path, aside);
        foreach (var suffix in OwnerOnlyFiles.CompanionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
