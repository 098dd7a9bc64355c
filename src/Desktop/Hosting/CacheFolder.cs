namespace MergeArena.Desktop;

/// <summary>The data folder's cache: what a start keeps to make the next one quicker, and may lose.</summary>
internal static class CacheFolder
{
    public static string In(string dataFolder) => Path.Combine(dataFolder, "cache");
}
