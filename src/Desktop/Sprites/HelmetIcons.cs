/*
 * Paints one helmet skin by looking up its ornament, metal and accent colour under the same id,
 * then layering the parts on the canvas. Ornaments that grow out from behind the helmet are
 * painted before the dome, which hides their bases, and those worn on the front come after it. An
 * ornament handled by neither switch leaves a plain dome.
 */
using System.Numerics;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>The helmet skins of the skin table: one dome shape, each with its metal and ornament from the game's helmet looks.</summary>
internal static class HelmetIcons
{
    public const int Count = Storage.HELMET_SKIN_COUNT;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Paint(IconCanvas c, int id)
    {
        // An id out of range shows the nearest skin instead of failing; the three tables below
        // must each hold at least Count entries.
        id = Math.Clamp(id, 0, Count - 1);
        var ornament = HelmetLooks.Ornaments[id];
        var metal = GameColors.HelmetSkins[id];
        var accent = GameColors.HelmetAccents[id];
        // The upper part of a circle, cut at y = 70, joined with a brim band from y = 52 to 72.
        var dome = new Circle(V(50, 60), 34).Intersect(new RoundBox(V(50, 40), V(40, 30), 0)) + new RoundBox(V(50, 62), V(34, 10), 4);

        // Ornaments behind the dome first.
        switch (ornament)
        {
            case HelmetOrnament.Horns:
                // The right horn mirrors the left about x = 50 (22 and 78, 6 and 94, 32 and 68);
                // keep the pairs matched when moving points.
                c.Sticker(new Polygon(3f, V(22, 52), V(6, 14), V(32, 38)), accent, gloss: false);
                c.Sticker(new Polygon(3f, V(78, 52), V(94, 14), V(68, 38)), accent, gloss: false);
                break;
            case HelmetOrnament.Plume:
                c.Sticker(new Ellipse(V(50, 18), 12, 16) + new Ellipse(V(62, 14), 14, 9), accent);
                break;
            case HelmetOrnament.Wings:
                c.Sticker(new Polygon(3f, V(20, 50), V(2, 22), V(12, 24), V(8, 12), V(28, 34)), accent, gloss: false);
                c.Sticker(new Polygon(3f, V(80, 50), V(98, 22), V(88, 24), V(92, 12), V(72, 34)), accent, gloss: false);
                break;
            case HelmetOrnament.Spikes:
                for (var i = -2; i <= 2; i++)
                {
                    // Five spikes fan out 32 degrees apart, from -154 to -26, with -90 straight
                    // up.
                    var a = (-90f + i * 32f) * MathF.PI / 180f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // The base sits 30 from the dome's centre, inside its radius of 34, so the
                    // dome covers it. For i = 0 the base is (50, 30), the tip (50, 14) and the
                    // corners x = 44 and 56.
                    var baseAt = V(50, 60) + dir * 30f;
                    var side = new Vector2(-dir.Y, dir.X) * 6f;
                    c.Sticker(new Polygon(1.5f, baseAt + side, baseAt + dir * 16f, baseAt - side), accent, gloss: false, outline: 3.5f);
                }

                break;
            case HelmetOrnament.Crest:
                // A strip of a larger circle, whose top at y = 18 rises above the dome's at 26.
                c.Sticker(new Circle(V(50, 62), 44).Intersect(new RoundBox(V(50, 30), V(7, 22), 4)), accent, gloss: false);
                break;
        }

        c.Sticker(dome, metal);
        // Shrunk by 3 units so that a border of the dome's own metal stays visible round the
        // darker brim.
        c.Fill(new RoundBox(V(50, 62), V(34, 10), 4).Grow(-3f), IconCanvas.Shade(metal, 0.12f));
        c.Fill(new RoundBox(V(50, 62), V(30, 2), 1), IconCanvas.Tint(metal, 0.35f));

        switch (ornament)
        {
            case HelmetOrnament.None:
                c.Sticker(new RoundBox(V(50, 46), V(4, 18), 3), accent, gloss: false, outline: 3f);
                break;
            case HelmetOrnament.Visor:
                c.Sticker(new RoundBox(V(50, 84), V(28, 12), 6), metal, gloss: false);
                c.Fill(new RoundBox(V(50, 82), V(20, 2.5f), 1.5f), accent);
                break;
            case HelmetOrnament.Crown:
                // The crown is gold for whichever skin wears it; the accent colours just its
                // jewel.
                c.Sticker(new Polygon(2f, V(24, 34), V(34, 44), V(42, 24), V(50, 42), V(58, 24), V(66, 44), V(76, 34), V(72, 54), V(28, 54)), Palette.Gold, outline: 3f);
                c.Sticker(new Circle(V(50, 48), 4.5f), accent, gloss: false, outline: 2.5f);
                break;
            case HelmetOrnament.Gem:
                c.Sticker(Polygon.Regular(V(50, 44), 10, 4, 1.5f), accent, outline: 3f);
                break;
        }
    }
}
