using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>The helmet skins of the skin table: one dome shape, each with its own metal and ornament.</summary>
internal static class HelmetIcons
{
    public const int Count = Game.Storage.HELMET_SKIN_COUNT;

    private enum Ornament
    {
        None,
        Horns,
        Plume,
        Visor,
        Crown,
        Spikes,
        Wings,
        Gem,
        Crest,
    }

    private static readonly (string Metal, Ornament Ornament, string Accent)[] Skins =
    [
        ("#C9D3DE", Ornament.None, "#8A97A8"),
        ("#C9D3DE", Ornament.Horns, "#FFF1D6"),
        ("#FFC93C", Ornament.Plume, "#FF4D4D"),
        ("#9AA5B1", Ornament.Visor, "#2B3A55"),
        ("#FFC93C", Ornament.Crown, "#4FD1FF"),
        ("#6C7A89", Ornament.Spikes, "#D8DEE6"),
        ("#E8ECF2", Ornament.Wings, "#FFFFFF"),
        ("#4FB3F6", Ornament.Gem, "#FF6FB5"),
        ("#38B000", Ornament.Crest, "#FFC93C"),
        ("#FF6B3D", Ornament.Horns, "#FFE6B3"),
        ("#9B6BFF", Ornament.Plume, "#FFD23F"),
        ("#2EC4B6", Ornament.Wings, "#E6FFFB"),
        ("#FF4D4D", Ornament.Spikes, "#FFC93C"),
        ("#3A3F58", Ornament.Visor, "#FF4D4D"),
        ("#FFD23F", Ornament.Gem, "#9B6BFF"),
        ("#FF6FB5", Ornament.Crown, "#FFFFFF"),
        ("#2EC4B6", Ornament.Horns, "#1D3557"),
        ("#FFD23F", Ornament.Spikes, "#E63946"),
        ("#3A3F58", Ornament.Crest, "#4FD1FF"),
        ("#9B6BFF", Ornament.Visor, "#FFD23F"),
        ("#FF6B3D", Ornament.Crown, "#38B000"),
        ("#C9D3DE", Ornament.Plume, "#3A86FF"),
        ("#5E60CE", Ornament.Wings, "#FFC93C"),
        ("#3DDC84", Ornament.Gem, "#FF4D4D"),
    ];

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Paint(IconCanvas c, int id)
    {
        var (metalHex, ornament, accentHex) = Skins[Math.Clamp(id, 0, Count - 1)];
        var metal = Color.FromHex(metalHex);
        var accent = Color.FromHex(accentHex);
        var dome = new Circle(V(50, 60), 34).Intersect(new RoundBox(V(50, 40), V(40, 30), 0)) + new RoundBox(V(50, 62), V(34, 10), 4);

        // Ornaments behind the dome first.
        switch (ornament)
        {
            case Ornament.Horns:
                c.Sticker(new Polygon(3f, V(22, 52), V(6, 14), V(32, 38)), accent, gloss: false);
                c.Sticker(new Polygon(3f, V(78, 52), V(94, 14), V(68, 38)), accent, gloss: false);
                break;
            case Ornament.Plume:
                c.Sticker(new Ellipse(V(50, 18), 12, 16) + new Ellipse(V(62, 14), 14, 9), accent);
                break;
            case Ornament.Wings:
                c.Sticker(new Polygon(3f, V(20, 50), V(2, 22), V(12, 24), V(8, 12), V(28, 34)), accent, gloss: false);
                c.Sticker(new Polygon(3f, V(80, 50), V(98, 22), V(88, 24), V(92, 12), V(72, 34)), accent, gloss: false);
                break;
            case Ornament.Spikes:
                for (var i = -2; i <= 2; i++)
                {
                    var a = (-90f + i * 32f) * MathF.PI / 180f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var baseAt = V(50, 60) + dir * 30f;
                    var side = new Vector2(-dir.Y, dir.X) * 6f;
                    c.Sticker(new Polygon(1.5f, baseAt + side, baseAt + dir * 16f, baseAt - side), accent, gloss: false, outline: 3.5f);
                }

                break;
            case Ornament.Crest:
                c.Sticker(new Circle(V(50, 62), 44).Intersect(new RoundBox(V(50, 30), V(7, 22), 4)), accent, gloss: false);
                break;
        }

        c.Sticker(dome, metal);
        c.Fill(new RoundBox(V(50, 62), V(34, 10), 4).Grow(-3f), IconCanvas.Shade(metal, 0.12f));
        c.Fill(new RoundBox(V(50, 62), V(30, 2), 1), IconCanvas.Tint(metal, 0.35f));

        switch (ornament)
        {
            case Ornament.None:
                c.Sticker(new RoundBox(V(50, 46), V(4, 18), 3), accent, gloss: false, outline: 3f);
                break;
            case Ornament.Visor:
                c.Sticker(new RoundBox(V(50, 84), V(28, 12), 6), metal, gloss: false);
                c.Fill(new RoundBox(V(50, 82), V(20, 2.5f), 1.5f), accent);
                break;
            case Ornament.Crown:
                c.Sticker(new Polygon(2f, V(24, 34), V(34, 44), V(42, 24), V(50, 42), V(58, 24), V(66, 44), V(76, 34), V(72, 54), V(28, 54)), Palette.Gold, outline: 3f);
                c.Sticker(new Circle(V(50, 48), 4.5f), accent, gloss: false, outline: 2.5f);
                break;
            case Ornament.Gem:
                c.Sticker(Polygon.Regular(V(50, 44), 10, 4, 1.5f), accent, outline: 3f);
                break;
        }
    }
}
