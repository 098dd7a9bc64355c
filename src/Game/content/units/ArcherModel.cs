using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// An archer: a rounded body with a belt, a head that wears the helmet skin, a bow with an arrow on its
/// string, and a quiver; the body, head, bow, string and arrow are posed. It faces +z.
/// </summary>
internal static class ArcherModel
{
    public static UnitModel Build(Transform root, bool playerSide, int level, UnitPalette palette)
    {
        var bodyMaterial = palette.Body(playerSide, level);
        var trim = palette.Trim(playerSide, level);
        var model = UnitModel.Start(root, new Vector3(0f, 1.02f, 0f), 0.19f);
        var (body, head, poser, r) = (model.Body, model.Head, model.Poser, model.Renderers);
        poser.IsArcher = true;

        // The capsule is half as wide as it is tall: this one stands from the ground up to the head, 0.46 across.
        var torso = ModelParts.Part(body, "Torso", PrimitiveShape.Capsule, bodyMaterial, new Vector3(0f, 0.42f, 0f), new Vector3(0.92f, 0.84f, 0.92f));
        torso.CastsShadow = true;
        r.Add(torso);
        poser.Rig(PosePart.Torso, torso.Transform);
        r.Add(ModelParts.Part(body, "Belt", PrimitiveShape.Cylinder, trim, new Vector3(0f, 0.45f, 0f), new Vector3(0.48f, 0.06f, 0.48f)));
        r.Add(ModelParts.Part(head, "Face", PrimitiveShape.Sphere, palette.Belly, Vector3.Zero, new Vector3(0.38f)));
        ModelParts.Pair(head, "Eye", PrimitiveShape.Sphere, palette.Eye, new Vector3(0.08f, 0.03f, 0.16f), new Vector3(0.06f), default, r);
        AddBow(model, palette);
        r.Add(ModelParts.Part(body, "Quiver", PrimitiveShape.Cylinder, palette.Wood, new Vector3(0f, 0.68f, -0.24f), new Vector3(0.12f, 0.3f, 0.12f),
            new Vector3(20f, 0f, 0f)));

        if (level >= UnitFeatures.SpikesFrom)
            ModelParts.Pair(body, "Shoulder", PrimitiveShape.Sphere, trim, new Vector3(0.24f, 0.78f, 0f), new Vector3(0.2f), default, r);
        if (level >= UnitFeatures.CrestFrom)
            r.Add(ModelParts.Part(body, "Cape", PrimitiveShape.Cube, trim, new Vector3(0f, 0.55f, -0.22f), new Vector3(0.42f, 0.6f, 0.04f), new Vector3(8f, 0f, 0f)));
        if (level >= UnitFeatures.CrownFrom) UnitFeatures.AddCrown(head, palette.Gold, r);
        return model;
    }

    /// <summary>The bow at the right hand, its string behind the limb and an arrow on the string; arrows fly from the bow's front.</summary>
    private static void AddBow(UnitModel model, UnitPalette palette)
    {
        var (poser, r) = (model.Poser, model.Renderers);
        var bow = ModelParts.Node(model.Body, "Bow", new Vector3(0.3f, 0.62f, 0.22f));
        r.Add(ModelParts.Part(bow, "Limb", PrimitiveShape.Cylinder, palette.Wood, Vector3.Zero, new Vector3(0.05f, 0.46f, 0.05f), new Vector3(0f, 0f, 8f)));
        var bowString = ModelParts.Part(bow, "String", PrimitiveShape.Cylinder, palette.String, new Vector3(0f, 0f, -0.06f), new Vector3(0.012f, 0.44f, 0.012f));
        r.Add(bowString);
        var arrow = ModelParts.Node(bow, "NockedArrow", new Vector3(0f, 0f, -0.06f));
        r.Add(ModelParts.Part(arrow, "Shaft", PrimitiveShape.Cylinder, palette.Wood, new Vector3(0f, 0f, 0.17f), new Vector3(0.025f, 0.34f, 0.025f),
            new Vector3(90f, 0f, 0f)));
        r.Add(ModelParts.Part(arrow, "Tip", PrimitiveShape.Cone, palette.Steel, new Vector3(0f, 0f, 0.37f), new Vector3(0.06f, 0.08f, 0.06f),
            new Vector3(90f, 0f, 0f)));
        model.ProjectileSpawn = ModelParts.Node(bow, "ProjectileSpawn", new Vector3(0f, 0f, 0.18f));
        poser.Rig(PosePart.Bow, bow);
        poser.Rig(PosePart.String, bowString.Transform);
        poser.Rig(PosePart.Arrow, arrow);
    }
}
