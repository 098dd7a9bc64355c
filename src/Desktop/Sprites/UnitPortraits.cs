using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// Portraits of the player's units by level: little dragons for melee, helmeted archers for ranged.
/// The colour steps along the level ramp; spikes come at level 3, a crest at 5, a crown at 7.
/// </summary>
internal static class UnitPortraits
{
    public const int Levels = 11;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Dragon(IconCanvas c, int level)
    {
        var body = Palette.Level(level);
        var belly = IconCanvas.Tint(body, 0.55f);
        if (level >= 3)
            for (var i = -1; i <= 1; i++)
                c.Sticker(new Polygon(1.5f, V(50 + i * 14 - 6, 26 + Math.Abs(i) * 5), V(50 + i * 16, 8 + Math.Abs(i) * 6), V(50 + i * 14 + 6, 26 + Math.Abs(i) * 5)), IconCanvas.Tint(body, 0.3f), gloss: false, outline: 3.5f);
        if (level >= 5)
            c.Sticker(new Ellipse(V(50, 20), 8, 14), Palette.Gold, gloss: false, outline: 3.5f);

        // Wings and horns sit behind the head.
        c.Sticker(new Polygon(3f, V(20, 60), V(2, 34), V(10, 36), V(6, 24), V(28, 44)), IconCanvas.Shade(body, 0.1f), gloss: false);
        c.Sticker(new Polygon(3f, V(80, 60), V(98, 34), V(90, 36), V(94, 24), V(72, 44)), IconCanvas.Shade(body, 0.1f), gloss: false);
        c.Sticker(new Polygon(2f, V(28, 36), V(20, 12), V(38, 30)), Color.FromHex("#FFF1D6"), gloss: false, outline: 3.5f);
        c.Sticker(new Polygon(2f, V(72, 36), V(80, 12), V(62, 30)), Color.FromHex("#FFF1D6"), gloss: false, outline: 3.5f);

        var head = new Ellipse(V(50, 50), 30, 27);
        c.Sticker(head, body);
        c.Sticker(new Ellipse(V(50, 70), 21, 14), belly, gloss: false);
        c.Fill(new Ellipse(V(43, 66), 2.6f, 2f) + new Ellipse(V(57, 66), 2.6f, 2f), IconCanvas.Shade(body, 0.5f));
        Eyes(c, 38, 62, 46, 7.5f);
        c.Fill(new Ring(V(50, 72), 8, 2.4f).Intersect(new RoundBox(V(50, 78), V(10, 3), 0)), IconCanvas.Ink);
        if (level >= 7) SmallCrown(c, V(50, 22));
        Badge(c, level);
    }

    public static void Archer(IconCanvas c, int level)
    {
        var cloth = Palette.Level(level);
        // The bow behind the archer, its string straight down the left.
        c.Sticker(new Ring(V(30, 54), 34, 6).Intersect(new RoundBox(V(6, 54), V(20, 40), 0)), Palette.Wood, gloss: false, outline: 3.5f);
        c.Fill(new Capsule(V(8, 25), V(8, 83), 1.2f), Palette.White);

        c.Sticker(new RoundBox(V(52, 86), V(28, 18), 12), cloth);
        c.Sticker(new Circle(V(52, 54), 24), Palette.Skin);
        Eyes(c, 44, 60, 56, 5.5f);
        c.Fill(new Ring(V(52, 64), 6, 2f).Intersect(new RoundBox(V(52, 69), V(8, 3), 0)), IconCanvas.Ink);
        c.Fill(new Ellipse(V(38, 64), 4, 2.5f) + new Ellipse(V(66, 64), 4, 2.5f), Palette.Pink.WithAlpha(0.45f));

        var helmet = new Circle(V(52, 50), 27).Intersect(new RoundBox(V(52, 32), V(30, 18), 0)) + new RoundBox(V(52, 48), V(28, 4.5f), 3);
        if (level >= 3)
            for (var i = -1; i <= 1; i++)
                c.Sticker(new Polygon(1.5f, V(52 + i * 12 - 5, 26), V(52 + i * 14, 10 + Math.Abs(i) * 4), V(52 + i * 12 + 5, 26)), IconCanvas.Tint(cloth, 0.35f), gloss: false, outline: 3.5f);
        if (level >= 5) c.Sticker(new Ellipse(V(52, 14), 6, 12), Palette.Danger, gloss: false, outline: 3.5f);
        c.Sticker(helmet, IconCanvas.Tint(cloth, 0.1f));
        if (level >= 7) SmallCrown(c, V(52, 26));
        Badge(c, level);
    }

    private static void Eyes(IconCanvas c, float left, float right, float y, float r)
    {
        c.Fill(new Circle(V(left, y), r) + new Circle(V(right, y), r), Palette.White);
        c.Fill(new Circle(V(left + r * 0.2f, y + r * 0.1f), r * 0.6f) + new Circle(V(right - r * 0.2f, y + r * 0.1f), r * 0.6f), IconCanvas.Ink);
        c.Fill(new Circle(V(left + r * 0.4f, y - r * 0.25f), r * 0.22f) + new Circle(V(right, y - r * 0.25f), r * 0.22f), Palette.White);
    }

    private static void SmallCrown(IconCanvas c, Vector2 at)
    {
        var o = at - V(50, 50);
        c.Sticker(new Polygon(2f, V(34, 56) + o, V(38, 40) + o, V(44, 50) + o, V(50, 36) + o, V(56, 50) + o, V(62, 40) + o, V(66, 56) + o), Palette.Gold, outline: 3f);
    }

    // Higher levels earn a small star at the corner, so a glance tells them apart even in grey.
    private static void Badge(IconCanvas c, int level)
    {
        if (level < 9) return;
        c.Sticker(Polygon.Star(V(84, 84), 13, 6, 5, 1f), Color.FromHex("#FFD23F"), gloss: false, outline: 3f);
    }
}
