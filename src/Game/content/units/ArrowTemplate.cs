using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The archers' arrow, pooled with the battle's effects. It flies tail first along its forward axis,
/// so its head points back.
/// </summary>
internal static class ArrowTemplate
{
    public const string Name = "Arrow";

    /// <summary>Arrows made when the pool loads: a full board of archers keeps about this many in flight.</summary>
    private const int PooledArrows = 8;

    public static Template Register(UnitPalette palette)
    {
        var tip = new Material("ArrowTip", GameColors.Steel);
        var fletching = new Material("ArrowFletching", Color.White);
        return Templates.Register(Name, root =>
        {
            root.AddComponent<RangedProjectile>(p => p.poolCount = PooledArrows);
            ModelParts.Part(root.Transform, "Shaft", PrimitiveShape.Cylinder, palette.Wood, Vector3.Zero, new Vector3(0.03f, 0.25f, 0.03f), new Vector3(90f, 0f, 0f));
            ModelParts.Part(root.Transform, "Tip", PrimitiveShape.Cone, tip, new Vector3(0f, 0f, -0.28f), new Vector3(0.07f, 0.1f, 0.07f), new Vector3(-90f, 0f, 0f));
            ModelParts.Part(root.Transform, "Fletching", PrimitiveShape.Cube, fletching, new Vector3(0f, 0f, 0.22f), new Vector3(0.1f, 0.01f, 0.08f));
        }, GamePool.TARGET_DIR);
    }
}
