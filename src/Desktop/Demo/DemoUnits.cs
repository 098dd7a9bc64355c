/*
 * Builds two kinds of unit as trees of scene objects. Dragon and Archer each call Root for a
 * placed, scaled and turned parent, then hang coloured primitives on it through Part and return
 * the parent. Part offsets are in the parent's space with the face towards +Z, so one change to
 * the parent moves, turns or resizes the whole figure. The level sets the overall size and, past a
 * threshold, adds ornaments.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>Little dragons and archers put together from primitive shapes, facing the camera.</summary>
internal static class DemoUnits
{
    private static readonly Color Ink = Color.FromHex("#2B2340");
    private static readonly Color Horn = Color.FromHex("#FFF1D6");
    private static readonly Color Wood = Color.FromHex("#A8652E");

    public static SceneObject Dragon(Vector3 at, Color body, int level)
    {
        var root = Root("Dragon", at, level);
        var belly = Color.Lerp(body, Color.White, 0.5f);
        Part(root, PrimitiveShape.Sphere, body, new(0, 0.5f, 0), new(0.9f, 0.8f, 1f), shadow: true);
        Part(root, PrimitiveShape.Sphere, belly, new(0, 0.45f, 0.28f), new(0.6f, 0.55f, 0.5f));
        Part(root, PrimitiveShape.Sphere, body, new(0, 1.05f, 0.3f), new(0.72f, 0.66f, 0.7f));
        Part(root, PrimitiveShape.Sphere, belly, new(0, 0.95f, 0.62f), new(0.46f, 0.32f, 0.42f));
        // Mirrored parts share one line: side flips the x offset and the roll about z together. A
        // roll left without side would tilt both horns or both wings the same way.
        foreach (var side in new[] { -1f, 1f })
        {
            Part(root, PrimitiveShape.Sphere, Color.White, new(side * 0.17f, 1.16f, 0.58f), new(0.17f));
            Part(root, PrimitiveShape.Sphere, Ink, new(side * 0.17f, 1.16f, 0.65f), new(0.09f));
            Part(root, PrimitiveShape.Cone, Horn, new(side * 0.2f, 1.45f, 0.2f), new(0.15f, 0.32f, 0.15f), new(-15, 0, -side * 18));
            // Wings: two flattened lobes each, swept up and back.
            var wing = Color.Lerp(body, Color.Black, 0.12f);
            Part(root, PrimitiveShape.Sphere, wing, new(side * 0.5f, 0.92f, -0.2f), new(0.09f, 0.62f, 0.5f), new(-20, 0, side * 40));
            Part(root, PrimitiveShape.Sphere, wing, new(side * 0.62f, 0.78f, -0.02f), new(0.08f, 0.42f, 0.36f), new(10, 0, side * 62));
            Part(root, PrimitiveShape.Sphere, body, new(side * 0.3f, 0.12f, 0.18f), new(0.28f, 0.22f, 0.32f));
        }

        Part(root, PrimitiveShape.Cone, body, new(0, 0.32f, -0.62f), new(0.26f, 0.62f, 0.26f), new(-72, 0, 0));
        // Spikes run down the back from level 3: i = 0 sits at y 0.98, z -0.2, tilted -30 degrees,
        // and i = 2 at y 0.58, z -0.56, tilted -60.
        if (level >= 3)
            for (var i = 0; i < 3; i++)
                Part(root, PrimitiveShape.Cone, belly, new(0, 0.98f - i * 0.2f, -0.2f - i * 0.18f), new(0.12f, 0.22f, 0.12f), new(-30 - i * 15, 0, 0));
        return root;
    }

    public static SceneObject Archer(Vector3 at, Color cloth, int level)
    {
        var root = Root("Archer", at, level);
        Part(root, PrimitiveShape.Capsule, cloth, new(0, 0.5f, 0), new(1.5f, 0.95f, 1.4f), shadow: true);
        Part(root, PrimitiveShape.Sphere, Color.FromHex("#FFD2A8"), new(0, 1.18f, 0.02f), new(0.56f));
        Part(root, PrimitiveShape.Sphere, Color.FromHex("#8E9BAD"), new(0, 1.36f, -0.04f), new(0.6f, 0.38f, 0.6f));
        Part(root, PrimitiveShape.Cylinder, Color.FromHex("#6C7A89"), new(0, 1.3f, -0.04f), new(0.64f, 0.05f, 0.64f));
        foreach (var side in new[] { -1f, 1f }) Part(root, PrimitiveShape.Sphere, Ink, new(side * 0.11f, 1.17f, 0.26f), new(0.08f));
        Part(root, PrimitiveShape.Cylinder, Wood, new(0.46f, 0.78f, 0.12f), new(0.06f, 0.95f, 0.06f), new(0, 0, 12));
        Part(root, PrimitiveShape.Cylinder, Wood, new(-0.22f, 0.86f, -0.3f), new(0.2f, 0.5f, 0.2f), new(20, 0, 10));
        // The red crest appears from level 5, so an archer of level 2 differs from one of level 0
        // in size alone.
        if (level >= 5) Part(root, PrimitiveShape.Sphere, Color.FromHex("#FF4D4D"), new(0, 1.58f, -0.05f), new(0.16f, 0.26f, 0.36f));
        return root;
    }

    private static SceneObject Root(string name, Vector3 at, int level)
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        // Level 0 keeps scale 1, level 5 gives 1.3 and level 7 gives 1.42. IdleBob stores this
        // scale in its Start and overwrites LocalScale in each Update, so a later change of size
        // made here would be lost.
        root.Transform.LocalScale = new Vector3(1f + 0.06f * level);
        // Units turn towards the board camera, a little to the side, so their faces show.
        root.Transform.LocalRotation = MathX.Euler(0, 180 + (at.X > 0 ? 18 : -18), 0);
        // Phase comes from the position, so it is the same on each run; neighbours in a row differ
        // by 2.05 * 0.7 = 1.435.
        root.AddComponent<IdleBob>(b => b.Phase = at.X * 0.7f + at.Z * 1.3f);
        return root;
    }

    /// <summary>
    /// Position, scale and rotation are local to the root. A part casts no shadow unless asked, and
    /// only the body of each figure asks.
    /// </summary>
    private static void Part(SceneObject root, PrimitiveShape shape, Color color, Vector3 at, Vector3 scale, Vector3? euler = null, bool shadow = false)
    {
        var part = new SceneObject(shape.ToString(), root.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        if (euler is { } e) part.Transform.LocalRotation = MathX.Euler(e);
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(shape.ToString(), color);
            r.CastsShadow = shadow;
        });
    }
}
