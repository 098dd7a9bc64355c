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

        // Spiky fins at the cheeks and swept-back horns sit behind the head.
        var fin = IconCanvas.Shade(body, 0.12f);
        c.Sticker(new Polygon(2f, V(26, 44), V(9, 38), V(17, 50), V(8, 58), V(19, 62), V(13, 72), V(28, 66)), fin, gloss: false);
        c.Sticker(new Polygon(2f, V(74, 44), V(91, 38), V(83, 50), V(92, 58), V(81, 62), V(87, 72), V(72, 66)), fin, gloss: false);
        c.Sticker(new Polygon(2.5f, V(30, 34), V(16, 8), V(42, 28)), Color.FromHex("#FFF1D6"), gloss: false, outline: 3.5f);
        c.Sticker(new Polygon(2.5f, V(70, 34), V(84, 8), V(58, 28)), Color.FromHex("#FFF1D6"), gloss: false, outline: 3.5f);

        var head = new Ellipse(V(50, 48), 29, 25);
        c.Sticker(head, body);
        // Brow ridges give the face its dragon frown.
        c.Fill(new Capsule(V(32, 36), V(44, 40), 2.6f) + new Capsule(V(68, 36), V(56, 40), 2.6f), IconCanvas.Shade(body, 0.35f));
        Eyes(c, 38, 62, 47, 7f);
        // The muzzle sticks out below the eyes, with nostrils and two little fangs.
        c.Sticker(new Ellipse(V(50, 70), 22, 15), belly);
        c.Fill(new Ellipse(V(43, 65), 3f, 2.2f) + new Ellipse(V(57, 65), 3f, 2.2f), IconCanvas.Shade(body, 0.45f));
        c.Fill(new Ring(V(50, 70), 10, 2.6f).Intersect(new RoundBox(V(50, 77), V(12, 3.5f), 0)), IconCanvas.Ink);
        c.Sticker(new Polygon(1f, V(41, 78), V(45, 78), V(43, 84)) + new Polygon(1f, V(55, 78), V(59, 78), V(57, 84)), Palette.White, gloss: false, outline: 2f);
        if (level >= 7) SmallCrown(c, V(50, 22));
        Badge(c, level);
    }

    public static void Archer(IconCanvas c, int level)
    {
        var cloth = Palette.Level(level);
        // The bow behind the archer, its string straight down the left.
        c.Fill(new Capsule(V(24, 27.5f), V(24, 80.5f), 1.3f), Palette.White);
        c.Sticker(new Ring(V(38, 54), 30, 6).Intersect(new RoundBox(V(4, 54), V(20, 40), 0)), Palette.Wood, gloss: false, outline: 3.5f);

        c.Sticker(new RoundBox(V(54, 84), V(26, 12), 10), cloth);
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
