/*
 * Adds ornaments built from primitive parts to the body or head node it is given. Each method
 * appends its new renderers to the caller's list, which is how later users of that list reach
 * them. No method checks the level; the thresholds are there for the caller to compare.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>What a unit gains as it climbs: spikes from level 3, a crest from level 5, a crown from level 7.</summary>
internal static class UnitFeatures
{
    public const int SpikesFrom = 3;
    public const int CrestFrom = 5;
    public const int CrownFrom = 7;

    public static void AddSpikes(Transform body, Material material, float top, float length, List<MeshRenderer> renderers)
    {
        for (var i = 0; i < 3; i++)
        {
            // Spaces the spikes along the body at z = 0.35, 0 and -0.35 times length, while their
            // heights shrink from 0.2 to 0.17 to 0.14.
            var z = length * (0.35f - 0.35f * i);
            renderers.Add(ModelParts.Part(body, "Spike" + i, PrimitiveShape.Cone, material, new Vector3(0f, top, z),
                new Vector3(0.12f, 0.2f - 0.03f * i, 0.12f), new Vector3(-15f, 0f, 0f)));
        }
    }

    public static void AddCrest(Transform head, Material material, List<MeshRenderer> renderers) =>
        renderers.Add(ModelParts.Part(head, "Crest", PrimitiveShape.Cube, material, new Vector3(0f, 0.55f, -0.1f),
            new Vector3(0.08f, 0.35f, 0.6f)));

    public static void AddCrown(Transform head, Material gold, List<MeshRenderer> renderers)
    {
        renderers.Add(ModelParts.Part(head, "Crown", PrimitiveShape.Cylinder, gold, new Vector3(0f, 0.62f, 0f), new Vector3(0.55f, 0.12f, 0.55f)));
        for (var i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart on a circle of radius 0.24, the first at +z.
            var angle = i * MathF.Tau / 5f;
            renderers.Add(ModelParts.Part(head, "CrownPoint" + i, PrimitiveShape.Cone, gold,
                new Vector3(MathF.Sin(angle) * 0.24f, 0.76f, MathF.Cos(angle) * 0.24f), new Vector3(0.1f, 0.18f, 0.1f)));
        }
    }
}
