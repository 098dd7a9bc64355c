/*
 * Reads just enough of an OpenType font file to tell which characters it can draw and where its
 * baseline lies. Read finds the cmap and hhea tables through the file's table directory, then
 * ReadCmap picks one Unicode subtable and hands it to the reader for its format. GameFont.Prepare
 * uses the character set to decide which glyphs come from which font, and AscentPixels to shift
 * the second font onto the first one's baseline. Numbers in the file are big-endian, and the
 * offsets follow the OpenType layout.
 */
using System.Buffers.Binary;

namespace MergeArena.Desktop;

/// <summary>
/// What the text renderer needs to know of an OpenType font file before raylib rasterises it:
/// which characters it has (its Unicode cmap), and its ascent and descent, to line up baselines.
/// </summary>
internal sealed class FontFileInfo
{
    private FontFileInfo(HashSet<int> codepoints, short ascender, short descender)
    {
        Codepoints = codepoints;
        Ascender = ascender;
        Descender = descender;
    }

    public HashSet<int> Codepoints { get; }

    /// <summary>Font units above the baseline (hhea).</summary>
    public short Ascender { get; }

    /// <summary>Font units below the baseline, negative (hhea).</summary>
    public short Descender { get; }

    /// <summary>Pixels above the baseline when the font is rasterised at <paramref name="pixelHeight"/> (ascent to descent).</summary>
    public float AscentPixels(int pixelHeight) => pixelHeight * Ascender / (float)(Ascender - Descender);

    /// <summary>
    /// Throws InvalidDataException when a needed table or a usable Unicode map is missing; a
    /// truncated file fails in the span slicing instead.
    /// </summary>
    public static FontFileInfo Read(ReadOnlySpan<byte> file)
    {
        var cmap = Table(file, "cmap");
        var hhea = Table(file, "hhea");
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        return new FontFileInfo(ReadCmap(cmap), ascender, descender);
    }

    /// <summary>
    /// Directory records start at byte 12 and take 16 bytes each: tag, checksum, offset, length.
    /// The offset counts from the start of the file, so this needs the whole file.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3]) continue;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return file.Slice(offset, length);
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // The Unicode subtables: format 12 (full range) when present, else format 4 (the basic plane).
    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var format4 = -1;
        var format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var platform = BinaryPrimitives.ReadUInt16BigEndian(cmap[(4 + 8 * i)..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap[(6 + 8 * i)..]);
            // Subtable offsets count from the start of cmap, not of the file. If two Unicode
            // subtables share a format, the later one wins.
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(8 + 8 * i)..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            if (format == 12) format12 = offset;
            else if (format == 4) format4 = offset;
        }

        var result = new HashSet<int>();
        if (format12 >= 0) ReadFormat12(cmap[format12..], result);
        else if (format4 >= 0) ReadFormat4(cmap[format4..], result);
        else throw new InvalidDataException("The font has no Unicode character map.");
        return result;
    }

    /// <summary>
    /// Four parallel arrays of 16-bit values, one entry per segment, with two spare bytes after the
    /// first. With 3 segments, ends start at 14, starts at 22, deltas at 28 and range offsets at
    /// 34.
    /// </summary>
    private static void ReadFormat4(ReadOnlySpan<byte> t, HashSet<int> result)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        var ends = t[14..];
        var starts = t[(16 + 2 * segments)..];
        var deltas = t[(16 + 4 * segments)..];
        var rangeOffsets = t[(16 + 6 * segments)..];
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(ends[(2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(starts[(2 * s)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(2 * s)..]);
            // The int counter lets the loop pass an end of 0xFFFF without wrapping; that code only
            // closes the segment list and is no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts from its own entry's position, hence the 2 * s; the
                    // delta applies only to a nonzero glyph found there.
                    var at = 16 + 6 * segments + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }

                // Glyph 0 means the font lacks the character, so it is left out and another font
                // can supply it.
                if (glyph != 0) result.Add(c);
            }
        }
    }

    /// <summary>
    /// Groups of 12 bytes follow a 16-byte header, each mapping an inclusive range to consecutive
    /// glyphs. A group starting at glyph 0 loses only its first character.
    /// </summary>
    private static void ReadFormat12(ReadOnlySpan<byte> t, HashSet<int> result)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = t.Slice(16 + 12 * g, 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++)
                if (glyph + (uint)(c - start) != 0) result.Add(c);
        }
    }
}
