/*
 * Builds scenery from primitive shapes, with Part as the single step that creates a renderer node.
 * Group makes an empty node with a place, size and turn, and the prop methods hang their parts
 * under whatever node they are given. Their offsets are local with y = 0 as the ground, so the
 * parent's scale and rotation carry the whole prop along. BoardContent and BoardEffects call Part
 * directly for tiles and the touch hand.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>Small scenery pieces built from primitive shapes.</summary>
internal static class Props
{
    /// <summary>
    /// Position, scale and angles are relative to the parent. The object is returned so that
    /// callers can hide it or reach its MeshRenderer, as the slots and the tree trunks do.
    /// </summary>
    public static SceneObject Part(Transform parent, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // Zero angles equal the default, so an unturned part keeps the rotation it was created
        // with.
        if (euler != default) part.Transform.LocalEulerAngles = euler;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
        });
        return part;
    }

    /// <summary>
    /// One size for all three axes keeps a prop's proportions and also stretches its offsets: at
    /// size 2 a round tree's crown sits 3.4 up instead of 1.7. The turn is about the vertical axis.
    /// </summary>
    public static Transform Group(Transform parent, string name, Vector3 position, float size, float turn)
    {
        var group = new SceneObject(name, parent).Transform;
        group.LocalPosition = position;
        group.LocalScale = new Vector3(size);
        group.LocalEulerAngles = new Vector3(0f, turn, 0f);
        return group;
    }

    /// <summary>A round-crowned tree: trunk and two overlapping balls.</summary>
    public static void RoundTree(Transform at, Material trunk, Material crown)
    {
        // The centre is at half the height, 0.6 of 1.2, so the trunk stands on the ground. Shadow
        // casting is switched on here for the trunk, not for the crown balls.
        Part(at, "Trunk", PrimitiveShape.Cylinder, trunk, new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 0.3f)).GetComponent<MeshRenderer>()!.CastsShadow = true;
        Part(at, "Crown", PrimitiveShape.Sphere, crown, new Vector3(0f, 1.7f, 0f), new Vector3(1.5f, 1.4f, 1.5f));
        Part(at, "Crown2", PrimitiveShape.Sphere, crown, new Vector3(0.45f, 1.35f, 0.2f), new Vector3(0.9f, 0.85f, 0.9f));
    }

    /// <summary>A pine: a short trunk under three stacked cones, optionally snow-capped.</summary>
    public static void Pine(Transform at, Material trunk, Material needles, Material? snow)
    {
        Part(at, "Trunk", PrimitiveShape.Cylinder, trunk, new Vector3(0f, 0.3f, 0f), new Vector3(0.25f, 0.6f, 0.25f)).GetComponent<MeshRenderer>()!.CastsShadow = true;
        // From bottom to top the cones are 1.5, 1.1 and 0.7 wide, centred at 0.9, 1.45 and 2.0.
        // The 0.55 step is less than the 0.9 height, so each overlaps the one below and leaves no
        // gap.
        for (var i = 0; i < 3; i++)
        {
            var width = 1.5f - i * 0.4f;
            Part(at, "Cone" + i, PrimitiveShape.Cone, needles, new Vector3(0f, 0.9f + i * 0.55f, 0f), new Vector3(width, 0.9f, width));
        }

        // A null snow material leaves the tip bare. The cap is centred 0.25 above the top cone's
        // centre, so it depends on the loop's last position.
        if (snow is not null) Part(at, "Snow", PrimitiveShape.Cone, snow, new Vector3(0f, 2.25f, 0f), new Vector3(0.45f, 0.35f, 0.45f));
    }

    /// <summary>A cactus: a column with two raised arms.</summary>
    public static void Cactus(Transform at, Material body)
    {
        Part(at, "Column", PrimitiveShape.Capsule, body, new Vector3(0f, 1f, 0f), new Vector3(0.45f, 1f, 0.45f)).GetComponent<MeshRenderer>()!.CastsShadow = true;
        // The arms differ in height and length, so the cactus doesn't look mirrored.
        Part(at, "ArmL", PrimitiveShape.Capsule, body, new Vector3(-0.4f, 1.2f, 0f), new Vector3(0.25f, 0.35f, 0.25f));
        Part(at, "ArmR", PrimitiveShape.Capsule, body, new Vector3(0.4f, 1.45f, 0f), new Vector3(0.25f, 0.3f, 0.25f));
    }

    public static void Rock(Transform at, Material stone)
    {
        // Its centre is lower than half its height (0.2 against 0.275), so the underside sinks
        // into the ground and no gap shows under the tilted stone.
        Part(at, "Rock", PrimitiveShape.Sphere, stone, new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.55f, 0.7f), new Vector3(0f, 30f, 8f));
        Part(at, "Pebble", PrimitiveShape.Sphere, stone, new Vector3(0.55f, 0.1f, 0.3f), new Vector3(0.4f, 0.3f, 0.35f));
    }

    public static void Bush(Transform at, Material leaves, Material? flowers)
    {
        Part(at, "Bush", PrimitiveShape.Sphere, leaves, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.7f, 0.9f));
        Part(at, "Bush2", PrimitiveShape.Sphere, leaves, new Vector3(0.5f, 0.2f, 0.15f), new Vector3(0.6f, 0.45f, 0.6f));
        // Without a flower material the bush is just its two leaf balls.
        if (flowers is null) return;
        Part(at, "Flower", PrimitiveShape.Sphere, flowers, new Vector3(-0.2f, 0.62f, 0.2f), new Vector3(0.18f));
        Part(at, "Flower2", PrimitiveShape.Sphere, flowers, new Vector3(0.3f, 0.55f, -0.25f), new Vector3(0.16f));
    }

    public static void Pumpkin(Transform at, Material skin, Material stem)
    {
        Part(at, "Pumpkin", PrimitiveShape.Sphere, skin, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f));
        // The skin's top is at 0.5 and the stem begins at about 0.475, slightly inside it, so the
        // two join.
        Part(at, "Stem", PrimitiveShape.Cylinder, stem, new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 0.15f, 0.08f));
    }

    public static void SnowMound(Transform at, Material snow)
    {
        // Centred on the ground, so the upper half shows as a dome 0.3 high.
        Part(at, "Mound", PrimitiveShape.Sphere, snow, new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.6f, 1.2f));
    }

    public static void Dune(Transform at, Material sand)
    {
        // The centre is below ground, so less than half shows: a low rise about 0.3 high with a
        // broad footprint.
        Part(at, "Dune", PrimitiveShape.Sphere, sand, new Vector3(0f, -0.1f, 0f), new Vector3(3f, 0.8f, 2f));
    }
}
