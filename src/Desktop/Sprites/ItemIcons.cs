/*
 * Paints the prize and effect icons as flat shapes laid over one another from back to front. Each
 * public method builds shapes on the 100 x 100 square and hands them to the canvas, so the order
 * of the calls decides what covers what. SpritePainter lists these methods in its catalogue and
 * runs them on several threads, each with its own canvas, cleared between icons. Nothing is kept
 * here between calls, and a new method must hold to that.
 */
using System.Numerics;

namespace MergeArena.Desktop;

/// <summary>Currencies and prizes: coin, gem, key, chest, star, heart, padlock, skull, crown.</summary>
internal static class ItemIcons
{
    /// <summary>
    /// Serves for points and half sizes alike: a box at V(50, 66) with half size V(40, 22) covers x
    /// 10 to 90 and y 44 to 88.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    public static void Coin(IconCanvas c)
    {
        // Sits 2 units below the face, so a rim shows down to y 92 and gives the coin thickness.
        c.Sticker(new Circle(V(50, 52), 40), Palette.DeepGold, gloss: false);
        c.Sticker(new Circle(V(50, 50), 40), Palette.Gold);
        c.Fill(new Ring(V(50, 50), 29, 4), IconCanvas.Shade(Palette.DeepGold, 0.05f));
        c.Sticker(Polygon.Star(V(50, 51), 17, 8, 5, round: 1.5f), IconCanvas.Tint(Palette.Gold, 0.35f), gloss: false, outline: 3f);
        c.Gloss(new Circle(V(50, 50), 40), 0.6f);
    }

    public static void Gem(IconCanvas c)
    {
        var outline = new Polygon(2f, V(28, 22), V(72, 22), V(90, 42), V(50, 88), V(10, 42));
        c.Sticker(outline, Palette.Gem, gloss: false);
        // The facets reuse the outline's corners and meet at (38, 42), (62, 42) and (50, 88), so a
        // shared corner must be moved in every polygon. The two upper side triangles get no fill
        // and keep the sticker's colour.
        c.Fill(new Polygon(0f, V(28, 22), V(72, 22), V(62, 42), V(38, 42)), IconCanvas.Tint(Palette.Gem, 0.45f));
        c.Fill(new Polygon(0f, V(10, 42), V(38, 42), V(50, 88)), IconCanvas.Tint(Palette.Gem, 0.15f));
        c.Fill(new Polygon(0f, V(62, 42), V(90, 42), V(50, 88)), IconCanvas.Shade(Palette.Gem, 0.25f));
        c.Fill(new Polygon(0f, V(38, 42), V(62, 42), V(50, 88)), Palette.Gem);
        c.Fill(new Polygon(1f, V(33, 27), V(45, 27), V(40, 36), V(30, 36)), Palette.White.WithAlpha(0.8f));
    }

    public static void Key(IconCanvas c)
    {
        var head = new Circle(V(32, 34), 20) - new Circle(V(32, 34), 8);
        // Starts 15.6 units from the head's centre, so its 7-unit round end stays just clear of
        // the 8-unit hole.
        var shaft = new Capsule(V(42, 46), V(80, 84), 7);
        // Turned 45 degrees to lie along the shaft, with one tooth on each side of it.
        var teeth = new RoundBox(V(70, 63), V(9, 5), 2, 45) + new RoundBox(V(60, 73), V(7, 4.5f), 2, 45);
        c.Sticker(shaft + teeth, Palette.KeyOrange, gloss: false);
        c.Sticker(head, Palette.KeyOrange);
    }

    public static void Chest(IconCanvas c)
    {
        var body = new RoundBox(V(50, 66), V(40, 22), 6);
        // The second box cuts the lid off flat at y 52, where its rounded bottom would have run on
        // to 54.
        var lid = new RoundBox(V(50, 38), V(40, 16), 14) - new RoundBox(V(50, 60), V(50, 8), 0);
        c.Sticker(body, Palette.Wood);
        c.Sticker(lid, IconCanvas.Tint(Palette.Wood, 0.12f));
        c.Fill(new RoundBox(V(24, 58), V(5, 29), 2), Palette.Gold);
        c.Fill(new RoundBox(V(76, 58), V(5, 29), 2), Palette.Gold);
        c.Sticker(new RoundBox(V(50, 55), V(10, 12), 4), Palette.Gold, outline: 3f);
        c.Fill(new Circle(V(50, 52), 3.5f) + new RoundBox(V(50, 58), V(1.8f, 5), 1), IconCanvas.Ink);
    }

    /// <summary>The chest with its lid thrown up and light spilling from inside.</summary>
    public static void ChestOpen(IconCanvas c)
    {
        c.Sticker(new RoundBox(V(50, 22), V(38, 12), 10), IconCanvas.Tint(Palette.Wood, 0.12f));
        c.Fill(new RoundBox(V(24, 22), V(4, 11), 2) + new RoundBox(V(76, 22), V(4, 11), 2), Palette.Gold);
        // Covers y 37 to 55; the body, painted next, starts at 46 and leaves only the upper 9
        // units in view.
        c.Sticker(new RoundBox(V(50, 46), V(36, 9), 4), Palette.Gold, gloss: false);
        c.Sticker(new RoundBox(V(50, 68), V(40, 22), 6), Palette.Wood);
        c.Fill(new RoundBox(V(24, 68), V(5, 20), 2), Palette.Gold);
        c.Fill(new RoundBox(V(76, 68), V(5, 20), 2), Palette.Gold);
    }

    public static void Star(IconCanvas c) =>
        c.Sticker(Polygon.Star(V(50, 54), 44, 20, 5, round: 4f), Color("#FFD23F"));

    public static void Heart(IconCanvas c)
    {
        // The triangle's 3-unit rounding takes it to x 14 and 86, level with the outer edges of
        // the circles.
        var heart = new Circle(V(34, 38), 20) + new Circle(V(66, 38), 20) + new Polygon(3f, V(17, 48), V(83, 48), V(50, 84));
        c.Sticker(heart, Palette.Danger);
    }

    public static void Padlock(IconCanvas c)
    {
        // Only the ring is cut, at y 52; that cut and the ends of the legs lie behind the body,
        // whose top is at 42.
        var shackle = new Ring(V(50, 40), 20, 9).Intersect(new RoundBox(V(50, 30), V(30, 22), 0)) + new RoundBox(V(30.5f, 46), V(4.5f, 8), 0) + new RoundBox(V(69.5f, 46), V(4.5f, 8), 0);
        c.Sticker(shackle, Palette.Steel, gloss: false);
        c.Sticker(new RoundBox(V(50, 66), V(32, 24), 8), Palette.Gold);
        c.Fill(new Circle(V(50, 62), 6) + new Polygon(1f, V(46, 64), V(54, 64), V(56, 78), V(44, 78)), IconCanvas.Ink);
    }

    public static void Skull(IconCanvas c)
    {
        var skull = new Circle(V(50, 44), 32) + new RoundBox(V(50, 74), V(18, 12), 5);
        c.Sticker(skull, Color("#F4F1EA"));
        c.Fill(new Ellipse(V(37, 48), 9, 10) + new Ellipse(V(63, 48), 9, 10), IconCanvas.Ink);
        c.Fill(new Polygon(1f, V(50, 58), V(45, 66), V(55, 66)), IconCanvas.Ink);
        c.Fill(new RoundBox(V(44, 80), V(1.6f, 5), 1) + new RoundBox(V(56, 80), V(1.6f, 5), 1), IconCanvas.Ink);
    }

    public static void Crown(IconCanvas c)
    {
        var crown = new Polygon(3f, V(12, 30), V(32, 50), V(50, 20), V(68, 50), V(88, 30), V(80, 78), V(20, 78));
        c.Sticker(crown, Palette.Gold);
        c.Sticker(new Circle(V(50, 62), 7), Palette.Danger, outline: 2.5f);
        c.Sticker(new Circle(V(30, 66), 5), Palette.Gem, outline: 2.5f);
        c.Sticker(new Circle(V(70, 66), 5), Palette.Gem, outline: 2.5f);
    }

    public static void Bolt(IconCanvas c) =>
        c.Sticker(new Polygon(2f, V(58, 8), V(22, 56), V(46, 56), V(38, 92), V(78, 40), V(54, 40), V(66, 8)), Color("#FFE14D"));

    public static void Flame(IconCanvas c)
    {
        var outer = new Circle(V(50, 64), 27) + new Polygon(4f, V(26, 58), V(46, 8), V(60, 32), V(70, 22), V(76, 58));
        c.Sticker(outer, Color("#FF7A1A"));
        c.Fill(new Circle(V(50, 70), 15) + new Polygon(2f, V(37, 68), V(50, 40), V(63, 68)), Color("#FFD23F"));
    }

    public static void Snowflake(IconCanvas c)
    {
        Shape flake = new Circle(V(50, 50), 8);
        // Each bar runs through the centre both ways, so three bars 60 degrees apart make six
        // arms.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 38f;
            flake += new Capsule(V(50, 50) - d, V(50, 50) + d, 5);
            for (var s = -1; s <= 1; s += 2)
            {
                var tip = V(50, 50) + d * s * 0.62f;
                var side = new Vector2(-d.Y, d.X) / 38f * 10f;
                // Points outwards along the arm, so each twig leaves it at 45 degrees: for i = 0
                // and s = 1 the tip is (73.56, 50) and the twigs end at (83.56, 60) and (83.56,
                // 40).
                var back = d * s / 38f * 10f;
                flake += new Capsule(tip, tip + side + back, 3.5f) + new Capsule(tip, tip - side + back, 3.5f);
            }
        }

        c.Sticker(flake, Palette.Ice);
    }

    private static Engine.Color Color(string hex) => Engine.Color.FromHex(hex);
}
