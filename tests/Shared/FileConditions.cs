using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MergeArena.Tests;

/// <summary>
/// Conditions of the disk a save can meet: a read-only file or folder, a file of another owner, a
/// full disk. They are made for real where the machine allows it (as root: an immutable file, a
/// chown, a tiny tmpfs of its own); where it does not, the maker returns null and the test says what
/// it falls back to.
/// </summary>
internal static class FileConditions
{
    public static bool IsRoot => !OperatingSystem.IsWindows() && GetEffectiveUserId() == 0;

    /// <summary>Makes the file or folder at <paramref name="path"/> unwritable for this process; disposing the result undoes it. Null where that cannot be done.</summary>
    public static IDisposable? ReadOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        // Root writes through any mode bits; only the immutable flag stops it.
        if (IsRoot) return Run("chattr", "+i", path) ? new Undo(() => Run("chattr", "-i", path)) : null;
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
        return new Undo(() =>
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
        });
    }

    /// <summary>Gives the file to the "nobody" user, readable by all; false where this process may not.</summary>
    public static bool GiveToAnotherUser(string path)
    {
        if (OperatingSystem.IsWindows() || !IsRoot || !Run("chown", "65534:65534", path)) return false;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        return true;
    }

    /// <summary>A filesystem of <paramref name="kilobytes"/> mounted on a fresh folder; null where mounting is not allowed.</summary>
    public static TinyDisk? TinyDisk(int kilobytes)
    {
        if (!IsRoot || !OperatingSystem.IsLinux()) return null;
        var folder = Directory.CreateTempSubdirectory("mergearena-tiny-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", folder)) return new TinyDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    internal static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUserId();

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>A tiny filesystem of its own; <see cref="Fill"/> takes its last free byte, <see cref="Free"/> gives the room back.</summary>
internal sealed class TinyDisk(string path) : IDisposable
{
    public string Path { get; } = path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    public void Fill()
    {
        // Unbuffered, so the write that did not fit is not tried again when the file closes.
        using var file = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // Full: that was the point.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        FileConditions.Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }
}
