namespace MergeArena.Desktop;

/// <summary>
/// The packed icon sheet, kept in the data folder's cache between runs: painting and packing it
/// costs a few hundred milliseconds of CPU at every start, reading it back a few. The file is named
/// after this build of the program (its module version, which moves with any change of its code)
/// and the icon size, so another build paints afresh; writing a new file removes the older ones. A
/// file that cannot be read back whole is painted again, with a log line.
/// </summary>
internal static class SpriteSheetCache
{
    private const string Magic = "MergeArena sprite sheet 1";
    private const string Prefix = "sprites-";
    private const int MaxSize = 8192;

    public static string FileIn(string dataFolder) =>
        Path.Combine(CacheFolder.In(dataFolder), $"{Prefix}{typeof(SpriteSheetCache).Assembly.ManifestModule.ModuleVersionId:N}-{SpritePainter.Size}.bin");

    /// <summary>The sheet from the cache, else painted, packed and cached; safe off the main thread.</summary>
    public static SpriteSheet LoadOrPaint(string dataFolder, Action<string> warn) => LoadOrPaint(dataFolder, warn, write => write());

    /// <summary>As <see cref="LoadOrPaint(string, Action{string})"/>, with the cache's write handed to <paramref name="keep"/> to run when it will.</summary>
    public static SpriteSheet LoadOrPaint(string dataFolder, Action<string> warn, Action<Action> keep)
    {
        var file = FileIn(dataFolder);
        if (File.Exists(file))
        {
            try
            {
                return Read(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                warn($"The icon cache {file} could not be read ({e.Message}); the icons are painted again.");
            }
        }

        var sheet = SpriteSheet.Pack(SpritePainter.PaintAll());
        keep(() =>
        {
            try
            {
                Write(sheet, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"The icon cache {file} could not be written ({e.Message}); the next start paints the icons again.");
            }
        });
        return sheet;
    }

    private static SpriteSheet Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        try
        {
            if (reader.ReadString() != Magic) throw new InvalidDataException("not a sprite sheet");
            var size = reader.ReadInt32();
            var mipCount = reader.ReadInt32();
            if (size is <= 0 or > MaxSize || mipCount != MipChain.LevelCount(size, size)) throw new InvalidDataException("bad size");
            var count = reader.ReadInt32();
            if (count is < 0 or > MaxSize) throw new InvalidDataException("bad cell count");
            var cells = new Dictionary<string, (int X, int Y, int Size)>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++) cells[reader.ReadString()] = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var stream = reader.BaseStream;
            if (stream.Length - stream.Position != MipChain.TotalBytes(size, size)) throw new InvalidDataException("cut short or too long");
            var pixels = reader.ReadBytes(MipChain.TotalBytes(size, size));
            return new SpriteSheet(size, pixels, mipCount, cells);
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException("cut short or garbled", e);
        }
    }

    // Written beside and moved over: a start killed half-way leaves no half file under the real name.
    private static void Write(SpriteSheet sheet, string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(folder);
        var partial = file + ".partial";
        using (var writer = new BinaryWriter(File.Create(partial)))
        {
            writer.Write(Magic);
            writer.Write(sheet.Size);
            writer.Write(sheet.MipCount);
            writer.Write(sheet.Cells.Count);
            foreach (var (name, (x, y, size)) in sheet.Cells)
            {
                writer.Write(name);
                writer.Write(x);
                writer.Write(y);
                writer.Write(size);
            }

            writer.Write(sheet.Pixels);
        }

        File.Move(partial, file, overwrite: true);
        foreach (var old in Directory.EnumerateFiles(folder, Prefix + "*"))
            if (old != file) File.Delete(old);
    }
}
