using System.Globalization;
using System.Text;

namespace MergeArena.Game;

/// <summary>
/// The log file in the data folder. When it grows past <see cref="MaxBytes"/> it is moved aside to
/// "game.log.1" (replacing the older one) and a fresh file is started, so the log never takes more
/// than about twice that. A file that cannot be written is given up with one line on standard error;
/// the game goes on.
/// </summary>
internal static class LogFile
{
    public const string FileName = "game.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly object Gate = new();
    private static StreamWriter? _writer;
    private static string? _folder;
    private static long _length;
    private static bool _failed;

    public static long MaxBytes { get; set; } = DefaultMaxBytes;

    public static void Append(string? folder, string message)
    {
        if (folder is null) return;
        lock (Gate)
        {
            if (_failed && folder == _folder) return;
            try
            {
                var line = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + message + "\n";
                var bytes = Encoding.UTF8.GetByteCount(line);
                if (folder != _folder) Open(folder);
                else if (_length > 0 && _length + bytes > MaxBytes) Rotate();
                _writer!.Write(line);
                _length += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseWriter();
                _failed = true;
                Console.Error.WriteLine($"The log file in {folder} cannot be written ({e.Message}); logging to standard error only.");
            }
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            CloseWriter();
            _folder = null;
            _failed = false;
            MaxBytes = DefaultMaxBytes;
        }
    }

    private static void Open(string folder)
    {
        CloseWriter();
        _folder = folder;
        _failed = false;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var stream = OwnerOnlyFiles.OpenForAppend(path, FileShare.ReadWrite | FileShare.Delete);
        _length = stream.Length;
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private static void Rotate()
    {
        var folder = _folder!;
        CloseWriter();
        var path = Path.Combine(folder, FileName);
        File.Move(path, path + ".1", overwrite: true);
        Open(folder);
    }

    private static void CloseWriter()
    {
        _writer?.Dispose();
        _writer = null;
        _length = 0;
    }
}
