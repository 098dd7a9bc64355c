/*
 * Builds a chest from four primitive shapes under a holder object and returns the ChestShower
 * placed on that holder. Only the chest child is deactivated, so the component sits on an active
 * object and holds the reference needed to reveal it.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>The decorative chest beside the board, shown on the levels whose win brings a card upgrade.</summary>
public static class BoardChestContent
{
    public static ChestShower Build()
    {
        var wood = new Material("BoardChestWood", GameColors.ChestWood);
        var band = new Material("BoardChestBand", GameColors.Money);
        var holder = new SceneObject("ChestShower");
        var chest = new SceneObject("Chest", holder.Transform);
        // The rightmost tiles end at x = 3.9, so the chest's centre stands 1 unit clear of them,
        // level with the middle row at z = -3.6.
        chest.Transform.Position = new Vector3(4.9f, 0f, -3.6f);
        chest.Transform.LocalRotation = MathX.Euler(new Vector3(0, -25, 0));
        var parts = new List<MeshRenderer>
        {
            ModelParts.Part(chest.Transform, "Box", PrimitiveShape.Cube, wood, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.6f)),
            ModelParts.Part(chest.Transform, "Lid", PrimitiveShape.Cylinder, wood, new Vector3(0, 0.62f, 0), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0, 0, 90)),
            ModelParts.Part(chest.Transform, "Band", PrimitiveShape.Cube, band, new Vector3(0, 0.45f, 0), new Vector3(0.18f, 0.75f, 0.64f)),
            ModelParts.Part(chest.Transform, "Lock", PrimitiveShape.Cube, band, new Vector3(0, 0.5f, -0.32f), new Vector3(0.16f, 0.18f, 0.06f)),
        };
        foreach (var part in parts) part.CastsShadow = true;
        chest.SetActive(false);
        return holder.AddComponent<ChestShower>(c => c.chest = chest);
    }
}
