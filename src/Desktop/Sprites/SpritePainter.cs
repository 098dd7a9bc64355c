namespace MergeArena.Desktop;

/// <summary>A painted icon: its name and straight RGBA pixels, top row first.</summary>
internal sealed record PaintedSprite(string Name, int Size, byte[] Rgba);

/// <summary>
/// Every icon the game names, painted in code. Names are what an image's sprite field holds:
/// "coin", "gem", "key", "chest", "star", "heart", "padlock", "skull", "crown", "bolt", "flame",
/// "snowflake", "sword", "shop", "cards", "gift", "calendar", "check", "settings", "backpack", "spin", "close", "sound",
/// "music", "vibration", "globe", "play", "video", "hand", "chest_open", "helmet_0" to "helmet_23", and the portraits "unit_melee_0" to
/// "unit_melee_10" and "unit_ranged_0" to "unit_ranged_10" (by level index).
/// </summary>
internal static class SpritePainter
{
    public const int Size = 192;

    public static IReadOnlyList<(string Name, Action<IconCanvas> Paint)> Catalogue { get; } = BuildCatalogue();

    /// <summary>
    /// Half the cores: the main thread draws the loading screen meanwhile, compiling as it goes, and
    /// starved of a core it would show its first frames later than the icons are needed.
    /// </summary>
    public static ParallelOptions Workers => new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    /// <summary>Paints all of them, in parallel; pure CPU work, safe off the main thread.</summary>
    public static PaintedSprite[] PaintAll()
    {
        var result = new PaintedSprite[Catalogue.Count];
        // Each worker paints on one canvas of its own, cleared between icons: a new canvas per icon is new
        // memory to fault in, and many threads faulting at once slow every thread of the program.
        Parallel.For(0, Catalogue.Count, Workers, () => new IconCanvas(Size), (i, _, canvas) =>
        {
            result[i] = Paint(Catalogue[i].Name, Catalogue[i].Paint, canvas);
            return canvas;
        }, _ => { });
        return result;
    }

    public static PaintedSprite Paint(string name, Action<IconCanvas> paint, int size) => Paint(name, paint, new IconCanvas(size));

    private static PaintedSprite Paint(string name, Action<IconCanvas> paint, IconCanvas canvas)
    {
        canvas.Clear();
        paint(canvas);
        return new PaintedSprite(name, canvas.Size, canvas.ToRgba());
    }

    private static List<(string, Action<IconCanvas>)> BuildCatalogue()
    {
        var list = new List<(string, Action<IconCanvas>)>
        {
            ("coin", ItemIcons.Coin),
            ("gem", ItemIcons.Gem),
            ("key", ItemIcons.Key),
            ("chest", ItemIcons.Chest),
            ("chest_open", ItemIcons.ChestOpen),
            ("star", ItemIcons.Star),
            ("heart", ItemIcons.Heart),
            ("padlock", ItemIcons.Padlock),
            ("skull", ItemIcons.Skull),
            ("crown", ItemIcons.Crown),
            ("bolt", ItemIcons.Bolt),
            ("flame", ItemIcons.Flame),
            ("snowflake", ItemIcons.Snowflake),
            ("sword", ButtonGlyphs.Sword),
            ("shop", ButtonGlyphs.Shop),
            ("cards", ButtonGlyphs.Cards),
            ("gift", ButtonGlyphs.Gift),
            ("calendar", ButtonGlyphs.Calendar),
            ("check", ButtonGlyphs.Check),
            ("settings", ButtonGlyphs.Gear),
            ("backpack", ButtonGlyphs.Backpack),
            ("spin", ButtonGlyphs.SpinWheel),
            ("close", ButtonGlyphs.Close),
            ("sound", ButtonGlyphs.Sound),
            ("music", ButtonGlyphs.Music),
            ("vibration", ButtonGlyphs.Vibration),
            ("globe", ButtonGlyphs.Globe),
            ("play", ButtonGlyphs.Play),
            ("video", ButtonGlyphs.Video),
            ("hand", ButtonGlyphs.Hand),
        };
        for (var id = 0; id < HelmetIcons.Count; id++)
        {
            var skin = id;
            list.Add(($"helmet_{skin}", c => HelmetIcons.Paint(c, skin)));
        }

        for (var level = 0; level < UnitPortraits.Levels; level++)
        {
            var l = level;
            list.Add(($"unit_melee_{l}", c => UnitPortraits.Dragon(c, l)));
            list.Add(($"unit_ranged_{l}", c => UnitPortraits.Archer(c, l)));
        }

        return list;
    }
}
