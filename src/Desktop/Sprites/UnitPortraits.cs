using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// Portraits of the player's units by level: little dragons for melee, helmeted archers for ranged.
/// The colour steps along the level ramp, and every level changes the outline too, so no two levels
/// share a portrait even in grey: a dragon's horns grow over the first three levels (an archer gains a
/// quiver, then its arrows); then one spike and three, a crest and a bigger one, then in its place a crown and a taller jewelled one,
/// one star and two.
/// </summary>
internal static class UnitPortraits
{
    public const int Levels = 11;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Dragon(IconCanvas c, int level)
    {
        var body = Palette.Level(level);
        var belly = IconCanvas.Tint(body, 0.55f);
        if (level >= 3) Spikes(c, level, 50, i => 26 + Math.Abs(i) * 5, i => 8 + Math.Abs(i) * 6, 14, IconCanvas.Tint(body, 0.3f));
        if (level is 5 or 6) Crest(c, level, V(50, 20), 8, 14, Palette.Gold);

        // Spiky fins at the cheeks and swept-back horns sit behind the head; the horns grow with the first levels.
        var fin = IconCanvas.Shade(body, 0.12f);
        c.Sticker(new Polygon(2f, V(26, 44), V(9, 38), V(17, 50), V(8, 58), V(19, 62), V(13, 72), V(28, 66)), fin, gloss: false);
        c.Sticker(new Polygon(2f, V(74, 44), V(91, 38), V(83, 50), V(92, 58), V(81, 62), V(87, 72), V(72, 66)), fin, gloss: false);
        var horn = Color.FromHex("#FFF1D6");
        var tip = Math.Min(level, 2) switch { 0 => V(26, 22), 1 => V(20, 14), _ => V(16, 8) };
        if (level >= 2)
        {
            c.Sticker(new Polygon(2f, V(24, 40), V(8, 28), V(28, 34)), horn, gloss: false, outline: 3f);
            c.Sticker(new Polygon(2f, V(76, 40), V(92, 28), V(72, 34)), horn, gloss: false, outline: 3f);
        }

        c.Sticker(new Polygon(2.5f, V(30, 34), tip, V(42, 28)), horn, gloss: false, outline: 3.5f);
        c.Sticker(new Polygon(2.5f, V(70, 34), V(100 - tip.X, tip.Y), V(58, 28)), horn, gloss: false, outline: 3.5f);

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
        if (level >= 7) SmallCrown(c, level, V(50, 22));
        Badge(c, level);
    }

    public static void Archer(IconCanvas c, int level)
    {
        var cloth = Palette.Level(level);
        // A quiver over the right shoulder from level 1, its arrows' fletchings showing from level 2.
        if (level >= 2)
            for (var i = 0; i < 3; i++)
                c.Sticker(new Polygon(1f, V(76 + i * 6, 40), V(73 + i * 6, 26 - i * 2), V(80 + i * 6, 30 - i * 2)), Palette.White, gloss: false, outline: 2.5f);
        if (level >= 1) c.Sticker(new RoundBox(V(82, 56), V(8, 18), 5), Palette.Wood, gloss: false, outline: 3f);
        // The bow behind the archer, its string straight down the left.
        c.Fill(new Capsule(V(24, 27.5f), V(24, 80.5f), 1.3f), Palette.White);
        c.Sticker(new Ring(V(38, 54), 30, 6).Intersect(new RoundBox(V(4, 54), V(20, 40), 0)), Palette.Wood, gloss: false, outline: 3.5f);

        c.Sticker(new RoundBox(V(54, 84), V(26, 12), 10), cloth);
        c.Sticker(new Circle(V(52, 54), 24), Palette.Skin);
        Eyes(c, 44, 60, 56, 5.5f);
        c.Fill(new Ring(V(52, 64), 6, 2f).Intersect(new RoundBox(V(52, 69), V(8, 3), 0)), IconCanvas.Ink);
        c.Fill(new Ellipse(V(38, 64), 4, 2.5f) + new Ellipse(V(66, 64), 4, 2.5f), Palette.Pink.WithAlpha(0.45f));

        var helmet = new Circle(V(52, 50), 27).Intersect(new RoundBox(V(52, 32), V(30, 18), 0)) + new RoundBox(V(52, 48), V(28, 4.5f), 3);
        if (level >= 3) Spikes(c, level, 52, _ => 26, i => 10 + Math.Abs(i) * 4, 12, IconCanvas.Tint(cloth, 0.35f));
        if (level is 5 or 6) Crest(c, level, V(52, 14), 6, 12, Palette.Danger);
        c.Sticker(helmet, IconCanvas.Tint(cloth, 0.1f));
        if (level >= 7) SmallCrown(c, level, V(52, 26));
        Badge(c, level);
    }

    private static void Eyes(IconCanvas c, float left, float right, float y, float r)
    {
        c.Fill(new Circle(V(left, y), r) + new Circle(V(right, y), r), Palette.White);
        c.Fill(new Circle(V(left + r * 0.2f, y + r * 0.1f), r * 0.6f) + new Circle(V(right - r * 0.2f, y + r * 0.1f), r * 0.6f), IconCanvas.Ink);
        c.Fill(new Circle(V(left + r * 0.4f, y - r * 0.25f), r * 0.22f) + new Circle(V(right, y - r * 0.25f), r * 0.22f), Palette.White);
    }

    /// <summary>One spike at level 3, three from level 4, across the top of the head around <paramref name="x"/>.</summary>
    private static void Spikes(IconCanvas c, int level, float x, Func<int, float> root, Func<int, float> tip, float spread, Color colour)
    {
        var side = level >= 4 ? 1 : 0;
        for (var i = -side; i <= side; i++)
            c.Sticker(new Polygon(1.5f, V(x + i * spread - 5.5f, root(i)), V(x + i * (spread + 2), tip(i)), V(x + i * spread + 5.5f, root(i))), colour, gloss: false, outline: 3.5f);
    }

    /// <summary>A crest at level 5, a bigger one at level 6; the crown takes its place above.</summary>
    private static void Crest(IconCanvas c, int level, Vector2 at, float width, float height, Color colour)
    {
        var grown = level >= 6 ? 1.5f : 1f;
        c.Sticker(new Ellipse(at + V(0, height * (1f - grown) * 0.5f), width * grown, height * grown), colour, gloss: false, outline: 3.5f);
    }

    /// <summary>A crown at level 7; from level 8 a taller one with a gem in it.</summary>
    private static void SmallCrown(IconCanvas c, int level, Vector2 at)
    {
        var o = at - V(50, 50);
        var up = level >= 8 ? V(0, -7) : Vector2.Zero;
        c.Sticker(new Polygon(2f, V(34, 56) + o, V(37, 40) + o + up, V(44, 50) + o, V(50, 36) + o + up, V(56, 50) + o, V(63, 40) + o + up, V(66, 56) + o), Palette.Gold, outline: 3f);
        if (level >= 8) c.Sticker(new Circle(at + V(0, 1), 4.5f), Palette.Danger, gloss: false, outline: 2.5f);
    }

    // The top levels earn stars at the corners: one at level 9, two at level 10.
    private static void Badge(IconCanvas c, int level)
    {
        var star = Color.FromHex("#FFD23F");
        if (level >= 9) c.Sticker(Polygon.Star(V(84, 84), 13, 6, 5, 1f), star, gloss: false, outline: 3f);
        if (level >= 10) c.Sticker(Polygon.Star(V(16, 84), 13, 6, 5, 1f), star, gloss: false, outline: 3f);
    }
}
