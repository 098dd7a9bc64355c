using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop.Tests;

public class SpritePainterTests
{
    [Fact]
    public void Every_named_icon_is_painted_as_an_outlined_picture_with_a_clear_background()
    {
        var sprites = SpritePainter.PaintAll();

        string[] named = ["coin", "gem", "key", "chest", "hand", "sword", "shop", "cards", "gift", "settings", "backpack", "spin", "star", "padlock", "close", "sound", "vibration", "play"];
        var names = sprites.Select(s => s.Name).ToHashSet();
        Assert.Equal(sprites.Length, names.Count);
        Assert.Superset(named.Concat(Enumerable.Range(0, 15).Select(i => $"helmet_{i}")).Concat(Enumerable.Range(0, 10).SelectMany(l => new[] { $"unit_melee_{l}", $"unit_ranged_{l}" })).ToHashSet(), names);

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
                if (sprite.Rgba[i * 4 + 3] < 250) continue;
                opaque++;
                var (r, g, b) = (sprite.Rgba[i * 4], sprite.Rgba[i * 4 + 1], sprite.Rgba[i * 4 + 2]);
                colours.Add(r << 16 | g << 8 | b);
                if (r + g + b < 300) dark++;
            }

            Assert.True(opaque > size * size / 6, $"{sprite.Name} covers too little");
            Assert.True(colours.Count > 40, $"{sprite.Name} is nearly flat");
            Assert.True(dark > size, $"{sprite.Name} has no outline");
        }
    }

    [Fact]
    public void Shapes_are_anti_aliased_at_their_edges()
    {
        var canvas = new IconCanvas(100);
        canvas.Fill(new Circle(new Vector2(50, 50), 30.5f), Color.White);

        Assert.Equal(1f, canvas.Pixel(50, 50).A, 3);
        Assert.Equal(0f, canvas.Pixel(5, 5).A, 3);
        Assert.InRange(canvas.Pixel(80, 50).A, 0.2f, 0.8f);  // the pixel the edge runs through
    }
}
