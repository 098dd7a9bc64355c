using System.Text;
using System.Text.Json;

namespace MergeArena.Desktop;

/// <summary>
/// The remembered window, in <c>window.json</c> in the data folder: the desktop program's own, apart
/// from the game's save. Read before the window opens, written when it closes: owner-only, and
/// replaced whole (a new file, flushed, then moved over the old), so a crash leaves the old one or
/// the new one. A file that cannot be read, or holds an implausible window, counts as none.
/// </summary>
internal static class WindowStateFile
{
    public const string FileName = "window.json";

    // Far beyond any desktop of monitors, yet safe from overflow when sizes are added.
    private const int MaxCoordinate = 1 << 20;

    public static WindowState? Load(string folder, Action<string> log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            if (Parse(File.ReadAllText(path)) is { } state) return state;
            log($"{path} does not hold a sound window size and place; the window opens at its defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Cannot read {path} ({e.Message}); the window opens at its defaults");
        }

        return null;
    }

    public static void Save(string folder, WindowState state, Action<string> log)
    {
        var path = Path.Combine(folder, FileName);
        var fresh = path + ".new";
        try
        {
            File.Delete(fresh);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new FileStream(fresh, options))
            {
                file.Write(Encoding.UTF8.GetBytes(Format(state)));
                file.Flush(flushToDisk: true);
            }

            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Cannot keep the window's size and place in {path}: {e.Message}");
        }
    }

    internal static string Format(WindowState s) =>
        $"{{\"x\": {s.X}, \"y\": {s.Y}, \"width\": {s.Width}, \"height\": {s.Height}, \"fullScreen\": {(s.FullScreen ? "true" : "false")}}}\n";

    /// <summary>The window the text describes, or null when it is not one: not JSON, a field missing or of the wrong kind, a size out of range.</summary>
    internal static WindowState? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!Int(root, "x", -MaxCoordinate, MaxCoordinate, out var x)
                || !Int(root, "y", -MaxCoordinate, MaxCoordinate, out var y)
                || !Int(root, "width", WindowSize.Min, WindowSize.Max, out var width)
                || !Int(root, "height", WindowSize.Min, WindowSize.Max, out var height)
                || !root.TryGetProperty("fullScreen", out var full)
                || full.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return null;
            return new WindowState(x, y, width, height, full.GetBoolean());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Int(JsonElement root, string name, int min, int max, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var field)
               && field.ValueKind == JsonValueKind.Number
               && field.TryGetInt32(out value)
               && value >= min && value <= max;
    }
}
