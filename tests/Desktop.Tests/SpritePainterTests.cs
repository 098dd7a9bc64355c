/*
 * Tests the icon pipeline in two stages: SpritePainter draws each icon as a square of RGBA bytes,
 * and SpriteSheet packs such squares into one texture with smaller copies of itself. The painting
 * tests judge real icons by pixel counts, since no reference pictures are kept. The packing tests
 * use small solid squares, so that positions and blended values can be worked out by hand.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop.Tests;

public class SpritePainterTests
{
    [Fact]
    public void Every_named_icon_and_the_program_s_icon_are_painted_as_outlined_pictures_with_a_clear_background()
    {
        PaintedSprite[] sprites = [.. SpritePainter.PaintAll(), AppIcon.Paint()];

        string[] named = ["coin", "gem", "key", "chest", "hand", "sword", "shop", "cards", "gift", "settings", "backpack", "spin", "star", "padlock", "close", "sound", "vibration", "play", "video"];
        var names = sprites.Select(s => s.Name).ToHashSet();
        // The set drops repeats, so equal counts mean that no two sprites share a name.
        Assert.Equal(sprites.Length, names.Count);
        // The helmets by the names the game's sprite list gives them, so the two never drift apart.
        var helmets = Game.GameConstants.Build().sprites.skinsHelmet;
        Assert.Equal(Game.Storage.HELMET_SKIN_COUNT, helmets.Count);
        // Superset takes the required names first: extra sprites are allowed, a missing one fails.
        Assert.Superset(named.Concat(helmets).Concat(Enumerable.Range(0, 10).SelectMany(l => new[] { $"unit_melee_{l}", $"unit_ranged_{l}" })).ToHashSet(), names);

        foreach (var sprite in sprites)
        {
            var size = sprite.Size;
            Assert.Equal(size * size * 4, sprite.Rgba.Length);
            Assert.Equal(0, sprite.Rgba[3]);                          // a corner stays clear
            var opaque = 0;
            var colours = new HashSet<int>();
            var dark = 0;
            for (var i = 0; i < size * size; i++)
            {
                // Soft edge pixels are left out, so blended edges cannot pass for extra colours or
                // for an outline.
                if (sprite.Rgba[i * 4 + 3] < 250) continue;
                opaque++;
                var (r, g, b) = (sprite.Rgba[i * 4], sprite.Rgba[i * 4 + 1], sprite.Rgba[i * 4 + 2]);
                colours.Add(r << 16 | g << 8 | b);
                // The three channels add up to at most 765, so under 300 is a dark pixel of any
                // hue.
                if (r + g + b < 300) dark++;
            }

            Assert.True(opaque > size * size / 6, $"{sprite.Name} covers too little");
            Assert.True(colours.Count > 40, $"{sprite.Name} is nearly flat");
            // More dark pixels than the picture is wide: a few dark specks are not enough to count
            // as an outline.
            Assert.True(dark > size, $"{sprite.Name} has no outline");
        }
    }

    [Theory]
    [InlineData("unit_melee_")]
    [InlineData("unit_ranged_")]
    public void Every_unit_level_has_a_portrait_of_its_own_outline(string kind)
    {
        // Sorted by the number after the prefix, because as text a level 10 would come before
        // level 2.
        var portraits = SpritePainter.PaintAll().Where(s => s.Name.StartsWith(kind)).OrderBy(s => int.Parse(s.Name[kind.Length..])).ToList();
        Assert.Equal(UnitPortraits.Levels, portraits.Count);
        // Told apart by shape, not only by the colour ramp: some neighbouring colours are close.
        for (var level = 1; level < portraits.Count; level++)
        {
            var (below, above) = (portraits[level - 1], portraits[level]);
            var differing = 0;
            // Counts pixels that are solid in one portrait and clear in the other, split at half
            // alpha; the colours play no part. The limit is one pixel in 200.
            for (var i = 0; i < below.Size * below.Size; i++)
                if ((below.Rgba[i * 4 + 3] > 127) != (above.Rgba[i * 4 + 3] > 127)) differing++;
            Assert.True(differing > below.Size * below.Size / 200, $"{above.Name} has the outline of {below.Name}");
        }
    }

    [Fact]
    public void Icons_painted_together_on_reused_canvases_are_the_icons_each_painted_alone()
    {
        var together = SpritePainter.PaintAll();

        // PaintAll must return its pictures in the order of Catalogue, since the two are matched
        // by index. Paint left over from an earlier icon on a reused canvas would show up here as
        // differing bytes.
        for (var i = 0; i < together.Length; i++)
        {
            var (name, paint) = SpritePainter.Catalogue[i];
            Assert.Equal(SpritePainter.Paint(name, paint, SpritePainter.Size).Rgba, together[i].Rgba);
        }
    }

    [Fact]
    public void Shapes_are_anti_aliased_at_their_edges()
    {
        var canvas = new IconCanvas(100);
        // The circle's right edge lies at 50 + 30.5 = 80.5, partway through pixel 80, so that
        // pixel must be neither full nor empty.
        canvas.Fill(new Circle(new Vector2(50, 50), 30.5f), Color.White);

        Assert.Equal(1f, canvas.Pixel(50, 50).A, 3);
        Assert.Equal(0f, canvas.Pixel(5, 5).A, 3);
        Assert.InRange(canvas.Pixel(80, 50).A, 0.2f, 0.8f);  // the pixel the edge runs through
    }
}

public class SpriteSheetTests
{
    private static PaintedSprite Solid(string name, int size, byte r, byte g, byte b, byte a = 255)
    {
        var rgba = new byte[size * size * 4];
        // One flat colour and alpha throughout, so any other value in the packed sheet comes from
        // clear space or from blending.
        for (var i = 0; i < size * size; i++) (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (r, g, b, a);
        return new PaintedSprite(name, size, rgba);
    }

    [Fact]
    public void Icons_land_in_their_own_cells_with_a_clear_gutter_and_a_full_chain_of_levels()
    {
        var sheet = SpriteSheet.Pack([Solid("red", 32, 255, 0, 0), Solid("blue", 32, 0, 0, 255), Solid("green", 32, 0, 255, 0)]);

        // Cells of 32 with a 16 gutter: two to a row need 96, so the sheet is 128 with 8 levels.
        Assert.Equal(128, sheet.Size);
        Assert.Equal(8, sheet.MipCount);
        // Each level halves the side, from 128 down to 1: 21845 texels in all, at 4 bytes each.
        Assert.Equal(Enumerable.Range(0, 8).Sum(l => (128 >> l) * (128 >> l) * 4), sheet.Pixels.Length);
        var (x, y, size) = sheet.Cells["blue"];
        Assert.Equal(32, size);
        Assert.Equal((0, 0, 255, 255), Texel(sheet, 0, x + 16, y + 16));
        Assert.Equal(0, Texel(sheet, 0, x - 1, y + 16).A);            // the gutter stays clear
        // Two cells of 32 overlap only when they are less than 32 apart on both axes.
        Assert.DoesNotContain(sheet.Cells.Values, c => c != (x, y, size) && Math.Abs(c.X - x) < 32 && Math.Abs(c.Y - y) < 32);

        // A texel a quarter covered by red is red at a quarter alpha: no dark fringe at small sizes.
        var (rx, ry, _) = sheet.Cells["red"];
        // Half of the 16 gutter lies before the first cell, which the blending check below relies
        // on.
        Assert.Equal((8, 8), (rx, ry));
        // At level 4 a texel covers 16 by 16 pixels. Red fills 8 to 15 on both axes, 64 of 256
        // pixels, so alpha is 255 / 4, rounded to 64, while the colour stays full red.
        Assert.Equal((255, 0, 0, 64), Texel(sheet, 4, 0, 0));
    }

    private static (int R, int G, int B, int A) Texel(SpriteSheet sheet, int level, int x, int y)
    {
        var offset = 0;
        // The levels lie end to end, largest first, so the bytes of all larger levels are skipped:
        // level 1 of a 128 sheet starts at 65536.
        for (var l = 0; l < level; l++) offset += (sheet.Size >> l) * (sheet.Size >> l) * 4;
        var at = offset + (y * (sheet.Size >> level) + x) * 4;
        return (sheet.Pixels[at], sheet.Pixels[at + 1], sheet.Pixels[at + 2], sheet.Pixels[at + 3]);
    }
}
