using System.Runtime;

namespace MergeArena.Desktop;

/// <summary>
/// The runtime notes which methods a start compiles, in the data folder's cache; the next start
/// compiles them again on spare cores ahead of the main thread, so the window's first frames wait
/// less for the compiler. The runtime checks the profile against the program it was noted for, and
/// a damaged or unwritable profile only costs that head start.
/// </summary>
internal static class StartupCompilation
{
    public const string ProfileName = "startup.jitprofile";

    /// <summary>Starts the background compilation from the last start's profile and notes this start's.</summary>
    public static void Begin(string dataFolder)
    {
        var folder = CacheFolder.In(dataFolder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DesktopLog.Warning($"Cannot make the cache folder {folder} ({e.Message}); this start compiles without a head start.");
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
