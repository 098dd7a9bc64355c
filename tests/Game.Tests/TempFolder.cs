namespace MergeArena.Game.Tests;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "merge-arena-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Release open log files before the folder goes.
        LogFile.Close();
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
