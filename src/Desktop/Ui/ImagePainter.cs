using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;
using Image = MergeArena.Engine.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace MergeArena.Desktop;

/// <summary>
/// Draws one image item: its drop shadow, then its panel or sprite (whole or filled), then its
/// outline. Boxes are in the target's pixels with y down; sizes given in canvas units are scaled
/// by the item's scale.
/// </summary>
internal sealed class ImagePainter
{
    private const int CornerSegments = 8;
    private readonly SpriteTextures _sprites;
    private readonly ScissorClip _scissor;

    public ImagePainter(SpriteTextures sprites, ScissorClip scissor)
    {
        _sprites = sprites;
        _scissor = scissor;
    }

    /// <summary>Draws <paramref name="image"/> in <paramref name="box"/>, under the item's <paramref name="clip"/> (screen space).</summary>
    public int Draw(Image image, in UiDrawItem item, Rectangle box, Rect? clip)
    {
        var calls = 0;
        var scale = MathF.Min(item.Scale.X, item.Scale.Y);
        var radius = image.CornerRadius * scale;
        var hasSprite = _sprites.TryGet(image.Sprite, out var sprite);
        var texture = sprite.Texture;

        if (image.HasShadow && item.GroupAlpha > 0f)
        {
            var offset = new Vector2(image.ShadowOffset.X * item.Scale.X, -image.ShadowOffset.Y * item.Scale.Y);
            calls += Shadow(box, offset, radius, image.ShadowSoftness * scale, image.ShadowColor.ToRaylib(item.GroupAlpha));
        }

        var color = item.Color.ToRaylib();
        var filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0f) return calls;
        if (filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            // A round panel sweeps round its circle; anything else to the edges of its box.
            var round = !hasSprite && radius * 2f >= MathF.Min(box.Width, box.Height) - 1f;
            calls += RadialFill(image, box, round, hasSprite ? texture : Raylib.GetShapesTexture(), hasSprite ? sprite.Source : ShapesSource(), color);
        }
        else if (filled && image.FillAmount < 1f)
        {
            calls += LinearFill(image, item, box, clip, hasSprite, sprite, radius, color);
        }
        else if (hasSprite)
        {
            calls += DrawSprite(texture, Fit(box, sprite.Source, image.PreserveAspect), sprite.Source, color);
        }
        else
        {
            calls += Panel(box, radius, color);
        }

        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0f)
        {
            var width = image.OutlineWidth * scale;
            var inset = new Rectangle(box.X + width / 2f, box.Y + width / 2f, box.Width - width, box.Height - width);
            var r = MathF.Max(0f, radius - width / 2f);
            if (r > 0.5f) Raylib.DrawRectangleRoundedLinesEx(inset, Roundness(inset, r), CornerSegments, width, image.OutlineColor.ToRaylib(item.GroupAlpha));
            else Raylib.DrawRectangleLinesEx(box, width, image.OutlineColor.ToRaylib(item.GroupAlpha));
            calls++;
        }

        return calls;
    }

    private static int Panel(Rectangle box, float radius, Raylib_cs.Color color)
    {
        if (radius > 0.5f) Raylib.DrawRectangleRounded(box, Roundness(box, radius), CornerSegments, color);
        else Raylib.DrawRectangleRec(box, color);
        return 1;
    }

    private static int DrawSprite(Texture2D texture, Rectangle box, Rectangle source, Raylib_cs.Color color)
    {
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0f, color);
        return 1;
    }

    // A soft shadow is a few grown copies of the panel, fainter the further out they reach.
    private static int Shadow(Rectangle box, Vector2 offset, float radius, float softness, Raylib_cs.Color color)
    {
        var moved = new Rectangle(box.X + offset.X, box.Y + offset.Y, box.Width, box.Height);
        if (softness < 1f) return Panel(moved, radius, color);
        const int layers = 4;
        var layer = color with { A = (byte)Math.Max(1, color.A / layers) };
        for (var i = 0; i < layers; i++)
        {
            var grow = softness * (i + 0.5f) / layers - softness / 2f;
            var r = new Rectangle(moved.X - grow, moved.Y - grow, moved.Width + grow * 2, moved.Height + grow * 2);
            Panel(r, MathF.Max(0f, radius + grow), layer);
        }

        return layers;
    }

    private int LinearFill(Image image, in UiDrawItem item, Rectangle box, Rect? clip, bool hasSprite, Sprite sprite, float radius, Raylib_cs.Color color)
    {
        var amount = image.FillAmount;
        var horizontal = image.FillMethod == FillMethod.Horizontal;
        // Origin 0 fills from the left (horizontal) or the bottom (vertical); 1 from the other side.
        var fromFar = image.FillOrigin == 1;
        if (hasSprite)
        {
            var fitted = Fit(box, sprite.Source, image.PreserveAspect);
            var source = sprite.Source;
            Rectangle dest, src;
            if (horizontal)
            {
                var w = fitted.Width * amount;
                var sw = source.Width * amount;
                dest = fromFar ? new Rectangle(fitted.X + fitted.Width - w, fitted.Y, w, fitted.Height) : new Rectangle(fitted.X, fitted.Y, w, fitted.Height);
                src = fromFar ? new Rectangle(source.X + source.Width - sw, source.Y, sw, source.Height) : new Rectangle(source.X, source.Y, sw, source.Height);
            }
            else
            {
                var h = fitted.Height * amount;
                var sh = source.Height * amount;
                // Box y runs down, so filling from the bottom keeps the lower part.
                dest = fromFar ? new Rectangle(fitted.X, fitted.Y, fitted.Width, h) : new Rectangle(fitted.X, fitted.Y + fitted.Height - h, fitted.Width, h);
                src = fromFar ? new Rectangle(source.X, source.Y, source.Width, sh) : new Rectangle(source.X, source.Y + source.Height - sh, source.Width, sh);
            }

            return DrawSprite(sprite.Texture, dest, src, color);
        }

        // A panel keeps its rounded ends: it is drawn whole and clipped to the filled part.
        var screen = item.Rect;
        var part = horizontal
            ? fromFar ? new Rect(screen.XMax - screen.Width * amount, screen.Y, screen.Width * amount, screen.Height) : new Rect(screen.X, screen.Y, screen.Width * amount, screen.Height)
            : fromFar ? new Rect(screen.X, screen.YMax - screen.Height * amount, screen.Width, screen.Height * amount) : new Rect(screen.X, screen.Y, screen.Width, screen.Height * amount);
        if (item.Rotation != 0f) return Panel(box, radius, color); // a turned bar cannot be cut by a screen clip
        _scissor.Set(clip is { } c ? c.Intersect(part) : part);
        var calls = Panel(box, radius, color);
        _scissor.Set(clip);
        return calls;
    }

    /// <summary>A pie of the box from its origin side, sweeping the filled fraction of a turn.</summary>
    private static int RadialFill(Image image, Rectangle box, bool round, Texture2D texture, Rectangle source, Raylib_cs.Color color)
    {
        // Origins (y up): 0 bottom, 1 right, 2 top, 3 left; in the box's y-down frame, bottom is +y.
        var start = image.FillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
        var sweep = 360f * image.FillAmount * (image.FillClockwise ? 1f : -1f); // clockwise on screen is +angle with y down
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 6f));
        var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var half = new Vector2(box.Width / 2f, box.Height / 2f);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(centre, half, start, round);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(centre, half, start + sweep * i / steps, round);
            // Raylib's 2D batch wants counter-clockwise triangles on screen.
            var (a, b) = sweep > 0 ? (next, previous) : (previous, next);
            Vertex(centre, box, source, texture);
            Vertex(a, box, source, texture);
            Vertex(b, box, source, texture);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        return 1;
    }

    // Where a ray from the centre at an angle (degrees, y down) leaves the box, or the ellipse inside it.
    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float degrees, bool round)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        if (round) return centre + new Vector2(cos * half.X, sin * half.Y);
        var tx = MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.MaxValue;
        var ty = MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.MaxValue;
        var t = MathF.Min(tx, ty);
        return centre + new Vector2(cos, sin) * t;
    }

    private static void Vertex(Vector2 p, Rectangle box, Rectangle source, Texture2D texture)
    {
        var u = (source.X + (p.X - box.X) / box.Width * source.Width) / texture.Width;
        var v = (source.Y + (p.Y - box.Y) / box.Height * source.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Rectangle ShapesSource() => Raylib.GetShapesTextureRectangle();

    private static Rectangle Fit(Rectangle box, Rectangle source, bool preserveAspect)
    {
        if (!preserveAspect || source.Height == 0) return box;
        var aspect = source.Width / source.Height;
        var w = MathF.Min(box.Width, box.Height * aspect);
        var h = w / aspect;
        return new Rectangle(box.X + (box.Width - w) / 2f, box.Y + (box.Height - h) / 2f, w, h);
    }

    private static float Roundness(Rectangle box, float radius)
    {
        var shortest = MathF.Min(box.Width, box.Height);
        return shortest <= 0f ? 0f : Math.Clamp(radius * 2f / shortest, 0f, 1f);
    }
}
