/*
 * Paints the button pictures from simple shapes in IconCanvas's 0 to 100 units, where y grows
 * downwards. Each public method takes the caller's canvas, adds its layers and keeps no state of
 * its own. Later calls cover earlier ones, so the order of Sticker and Fill calls decides which
 * part lies in front. Sticker adds the outline, shading and optional gloss, while Fill lays down
 * flat colour for details that should have no outline. Parts joined with + before one Sticker call
 * share a single outline instead of showing seams.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>The pictures on buttons: sword, shop, cards, gift, calendar, check, gear, backpack, wheel, close, sound, music, vibration, globe, play, hand.</summary>
internal static class ButtonGlyphs
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void Sword(IconCanvas c)
    {
        var blade = new Polygon(1.5f, V(84, 10), V(90, 16), V(44, 62), V(38, 56));
        // The blade goes first so that the guard, painted next, hides its square lower end. The
        // guard runs along (22, 22), at a right angle to the blade's (46, -46); turn one and the
        // other must turn too.
        c.Sticker(blade, Palette.Steel);
        // A narrower polygon inside the blade, at 70% opacity, so the steel shading still shows
        // through the shine.
        c.Fill(new Polygon(0f, V(84, 12), V(88, 16), V(44, 60), V(41, 57)), Palette.White.WithAlpha(0.7f));
        c.Sticker(new Capsule(V(28, 50), V(50, 72), 5.5f), Palette.Gold, gloss: false);
        c.Sticker(new Capsule(V(37, 63), V(22, 78), 5), Palette.Wood, gloss: false);
        c.Sticker(new Circle(V(18, 82), 7.5f), Palette.Gold);
    }

    /// <summary>A shop: a striped awning over a counter.</summary>
    public static void Shop(IconCanvas c)
    {
        c.Sticker(new RoundBox(V(50, 66), V(34, 22), 5), Palette.White);
        c.Sticker(new RoundBox(V(50, 72), V(11, 16), 3), Palette.Wood, gloss: false);
        var awning = new RoundBox(V(50, 36), V(42, 14), 6);
        c.Sticker(awning, Palette.Danger, gloss: false);
        // Stripe centres fall at x = 18, 39.5, 61 and 82.5. Intersecting with the awning gives the
        // outer stripes its rounded outline instead of letting them spill over.
        for (var i = 0; i < 4; i++)
            c.Fill(awning.Intersect(new RoundBox(V(18 + i * 21.5f, 36), V(5.5f, 16), 0)), Palette.White);
        // The clipping box starts at y = 50, the awning's bottom edge, so just the lower half of
        // each circle hangs down as a scallop. Centres run from x = 14 to 86 in steps of 18, red
        // on even i and white on odd.
        for (var i = 0; i < 5; i++)
            c.Sticker(new Circle(V(14 + i * 18, 50), 8).Intersect(new RoundBox(V(50, 56), V(50, 6), 0)), i % 2 == 0 ? Palette.Danger : Palette.White, gloss: false, outline: 3f);
        // The awning's own gloss was turned off so that it can be added here, above the white
        // stripes that would otherwise cover it.
        c.Gloss(awning, 0.45f);
    }

    public static void Cards(IconCanvas c)
    {
        // The back card, tilted the other way; the next one overlaps it and carries the star at
        // its own centre, so move those two together.
        c.Sticker(new RoundBox(V(40, 50), V(22, 30), 6, -14), Palette.Purple);
        c.Sticker(new RoundBox(V(60, 52), V(22, 30), 6, 10), Palette.Gem);
        c.Sticker(Polygon.Star(V(60, 52), 14, 6.5f, 5, 1.5f), Color.FromHex("#FFD23F"), gloss: false, outline: 3f);
    }

    public static void Gift(IconCanvas c)
    {
        c.Sticker(new RoundBox(V(50, 66), V(34, 24), 5), Palette.Pink);
        c.Sticker(new RoundBox(V(50, 40), V(40, 9), 4), IconCanvas.Tint(Palette.Pink, 0.15f));
        // The ribbon is filled in two pieces with the heights of the box and the lid (24 and 9),
        // so it stays within both and needs no clipping.
        c.Fill(new RoundBox(V(50, 66), V(7, 24), 0), Palette.Gold);
        c.Fill(new RoundBox(V(50, 40), V(7, 9), 0), Palette.Gold);
        var bow = new Ellipse(V(36, 24), 13, 8) + new Ellipse(V(64, 24), 13, 8);
        c.Sticker(bow, Palette.Gold, gloss: false, outline: 3.5f);
        c.Sticker(new Circle(V(50, 27), 6), Palette.Gold, outline: 3f);
    }

    /// <summary>A page of days with a red header and its binder rings, today's day marked: the everyday gifts.</summary>
    public static void Calendar(IconCanvas c)
    {
        var page = new RoundBox(V(50, 56), V(36, 32), 8);
        c.Sticker(page, Palette.White);
        // The header box is larger than the page's top and is cut by the page, which keeps the
        // rounded corners: it covers y = 24 to 40.
        c.Fill(page.Intersect(new RoundBox(V(50, 30), V(40, 10), 0)), Palette.Danger);
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 4; col++)
        {
            // The marked day is the second row's third cell, centred at (58, 63). It is a fixed
            // picture and does not follow the real date.
            var today = row == 1 && col == 2;
            c.Fill(new RoundBox(V(26 + col * 16, 50 + row * 13), V(5, 4), 1.5f), today ? Palette.Gold : IconCanvas.Shade(Palette.Steel, 0.15f));
        }

        // The rings cross the page's top edge at y = 24, so they come after both page and header.
        c.Sticker(new Capsule(V(34, 16), V(34, 30), 4) + new Capsule(V(66, 16), V(66, 30), 4), Palette.Steel, gloss: false, outline: 3f);
    }

    /// <summary>A white tick on a green disc: claimed.</summary>
    public static void Check(IconCanvas c)
    {
        c.Sticker(new Circle(V(50, 50), 40), Palette.Green);
        // The two strokes share the point (44, 66), where their round ends form the corner of the
        // tick.
        c.Fill(new Capsule(V(30, 52), V(44, 66), 7) + new Capsule(V(44, 66), V(72, 36), 7), Palette.White);
    }

    public static void Gear(IconCanvas c)
    {
        // Declared as Shape, not var, because the loop assigns a union back to it, which a Circle
        // variable could not hold.
        Shape gear = new Circle(V(50, 50), 30);
        // Teeth are centred 34 from the middle and reach 8 inwards, to 26, so they overlap the
        // disc of radius 30 without a gap. Each is turned by its own angle to point outwards.
        for (var i = 0; i < 8; i++) gear += new RoundBox(V(50, 50) + Dir(i * 45f) * 34f, V(8, 8), 2.5f, i * 45f);
        // The hole is subtracted before the sticker is painted, so it stays see-through and gets
        // an outline of its own.
        c.Sticker(gear - new Circle(V(50, 50), 12), Color.FromHex("#B8C4D6"));
    }

    public static void Backpack(IconCanvas c)
    {
        var bag = new Color(0.36f, 0.62f, 0.30f);
        // The handle is a ring cut off below y = 28; the bag starts at y = 24 and is painted next,
        // hiding the cut ends.
        c.Sticker(new Ring(V(50, 22), 11, 6).Intersect(new RoundBox(V(50, 16), V(20, 12), 0)), Palette.Wood, gloss: false, outline: 3f);
        c.Sticker(new RoundBox(V(50, 58), V(32, 34), 14), bag);
        c.Sticker(new RoundBox(V(50, 40), V(30, 14), 12).Intersect(new RoundBox(V(50, 40), V(40, 14), 0)), IconCanvas.Tint(bag, 0.15f), gloss: false);
        c.Sticker(new RoundBox(V(50, 72), V(18, 12), 5), IconCanvas.Shade(bag, 0.1f), gloss: false, outline: 3f);
        // The buckle spans y = 48 to 56, across the flap's lower edge at 54, so it must follow the
        // flap.
        c.Sticker(new RoundBox(V(50, 52), V(5, 4), 1.5f), Palette.Gold, gloss: false, outline: 2.5f);
    }

    public static void SpinWheel(IconCanvas c)
    {
        // One colour per 45 degree wedge: the loop below reads eight entries, so the list must not
        // get shorter.
        Engine.Color[] colours = [Palette.Danger, Palette.Gold, Palette.Gem, Palette.Green, Palette.Purple, Palette.Orange, Palette.Pink, Palette.Teal];
        var disc = new Circle(V(50, 54), 38);
        c.Sticker(disc, Palette.White, gloss: false);
        for (var i = 0; i < 8; i++)
        {
            // Starting at -90 puts the first wedge's edge straight up; the wedges then follow
            // clockwise, since y points down.
            var a = i * 45f - 90f;
            // The triangle reaches well past the disc: its far side is about 55 units from the
            // centre (60 * cos 22.5), so the circle of radius 32 alone shapes the wedge's outer
            // edge and leaves a white rim.
            var wedge = new Polygon(0f, V(50, 54), V(50, 54) + Dir(a) * 60f, V(50, 54) + Dir(a + 45f) * 60f);
            c.Fill(new Circle(V(50, 54), 32).Intersect(wedge), colours[i]);
        }

        c.Gloss(disc, 0.4f);
        c.Sticker(new Circle(V(50, 54), 7), Palette.Gold, outline: 3f);
        c.Sticker(new Polygon(2f, V(40, 6), V(60, 6), V(50, 24)), Palette.Danger, gloss: false, outline: 3f);
    }

    public static void Close(IconCanvas c)
    {
        c.Sticker(new Circle(V(50, 50), 40), Palette.Danger);
        c.Fill(new Capsule(V(34, 34), V(66, 66), 7) + new Capsule(V(66, 34), V(34, 66), 7), Palette.White);
    }

    public static void Sound(IconCanvas c)
    {
        var speaker = new RoundBox(V(26, 50), V(10, 12), 3) + new Polygon(2f, V(28, 38), V(52, 18), V(52, 82), V(28, 62));
        // The triangle opens to the right from the rings' common centre and keeps just an arc of
        // each. Its far side at x = 100 lies beyond the larger ring.
        var waves = (new Ring(V(50, 50), 18, 7) + new Ring(V(50, 50), 32, 7)).Intersect(new Polygon(0f, V(50, 50), V(100, 10), V(100, 90)));
        c.Sticker(speaker, Palette.White);
        c.Sticker(waves, Palette.White, gloss: false);
    }

    /// <summary>Two beamed notes.</summary>
    public static void Music(IconCanvas c)
    {
        var heads = new Ellipse(V(32, 74), 13, 10) + new Ellipse(V(70, 66), 13, 10);
        var stems = new Capsule(V(42, 72), V(42, 26), 4.5f) + new Capsule(V(80, 64), V(80, 18), 4.5f);
        var beam = new Polygon(2f, V(38, 20), V(84, 10), V(84, 26), V(38, 36));
        // Heads, stems and beam are joined first, so the outline runs round the whole figure and
        // not between its parts.
        c.Sticker(heads + stems + beam, Palette.White);
    }

    /// <summary>A globe with its meridian and parallels: the language switch.</summary>
    public static void Globe(IconCanvas c)
    {
        var ball = new Circle(V(50, 50), 36);
        c.Sticker(ball, Palette.Gem);
        // Taking the smaller ellipse from the larger leaves a thin oval line, the curved meridian;
        // the boxes add three parallels and the straight middle line.
        var lines = new Ellipse(V(50, 50), 16, 35) - new Ellipse(V(50, 50), 10, 30)
                    + new RoundBox(V(50, 50), V(36, 3), 1.5f) + new RoundBox(V(50, 32), V(30, 2.5f), 1.5f) + new RoundBox(V(50, 68), V(30, 2.5f), 1.5f)
                    + new RoundBox(V(50, 50), V(2.5f, 36), 1.5f);
        // Clipping to the ball keeps the lines off its dark outline.
        c.Fill(lines.Intersect(ball), Palette.White);
    }

    public static void Vibration(IconCanvas c)
    {
        c.Sticker(new RoundBox(V(50, 50), V(17, 32), 7), Palette.White);
        c.Fill(new RoundBox(V(50, 48), V(11, 22), 2), Color.FromHex("#4FB3F6"));
        foreach (var s in new[] { -1f, 1f })
        {
            // The sign s mirrors the zigzag: the left one runs between x = 22 and 16, the right
            // one between 78 and 84, both bending away from the phone.
            var x = 50 + s * 28;
            c.Sticker(new Capsule(V(x, 30), V(x + s * 6, 40), 3.2f) + new Capsule(V(x + s * 6, 40), V(x, 50), 3.2f)
                      + new Capsule(V(x, 50), V(x + s * 6, 60), 3.2f) + new Capsule(V(x + s * 6, 60), V(x, 70), 3.2f), Palette.White, gloss: false, outline: 3f);
        }
    }

    /// <summary>The video-ad badge: a play sign on a rounded screen.</summary>
    public static void Play(IconCanvas c)
    {
        c.Sticker(new RoundBox(V(50, 52), V(42, 32), 12), Palette.Orange);
        // The corners' average x is about 49.3, so the triangle looks centred although its box is
        // not.
        c.Sticker(new Polygon(3f, V(40, 34), V(68, 52), V(40, 70)), Palette.White, gloss: false, outline: 3f);
    }

    /// <summary>A video camera with a play mark on its side: what a rewarded video offer shows.</summary>
    public static void Video(IconCanvas c)
    {
        c.Sticker(new Polygon(3f, V(66, 46), V(90, 32), V(90, 72), V(66, 58)), Palette.Danger);
        // The body covers the lens's inner edge, x = 66 against its own right side at 72, so the
        // two look attached.
        c.Sticker(new RoundBox(V(40, 52), V(32, 24), 9), Palette.Danger);
        c.Sticker(new Polygon(2.5f, V(32, 40), V(52, 52), V(32, 64)), Palette.White, gloss: false, outline: 3f);
    }

    /// <summary>The tutorial's pointing hand, finger up.</summary>
    public static void Hand(IconCanvas c)
    {
        var finger = new Capsule(V(46, 14), V(46, 50), 8);
        var palm = new RoundBox(V(54, 62), V(20, 18), 10);
        var knuckles = new Capsule(V(58, 46), V(58, 56), 7) + new Capsule(V(70, 50), V(70, 60), 6.5f);
        var thumb = new Capsule(V(34, 64), V(28, 52), 6.5f);
        c.Sticker(finger + palm + knuckles + thumb, Palette.Skin);
        // The cuff comes last so that its outline closes over the bottom of the palm.
        c.Sticker(new RoundBox(V(58, 88), V(18, 7), 3), Palette.White, gloss: false, outline: 3.5f);
    }

    /// <summary>
    /// Unit vector for an angle in degrees: 0 is right, 90 is down and -90 is up, because y grows
    /// downwards.
    /// </summary>
    private static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
}
