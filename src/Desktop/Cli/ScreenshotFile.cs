namespace MergeArena.Desktop;

/// <summary>What is wrong with a --screenshot path before the run starts, so a run never ends without its picture unsaid.</summary>
internal static class ScreenshotFile
{
    public static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--screenshot takes the name of a PNG file; got an empty one.";
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot saves a PNG picture: give a file name ending in .png, like shot.png; got '{path}'.";
        if (Directory.Exists(path)) return $"--screenshot needs a file, and '{path}' is a folder.";
        return null;
    }
}
