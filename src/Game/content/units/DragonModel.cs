/*
 * Composes the dragon used for bosses and for the melee display models. UnitModel.Start supplies
 * the body and head nodes, the renderer list and the poser; each part is then hung on a node and
 * its renderer listed, and the parts that move are also rigged with the poser. Positions and sizes
 * of the basic parts are multiplied by bulk, while angles and pivots are not.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>A little dragon: body, belly, head and snout, horns, wings, a tail and feet, each posed. It faces +z.</summary>
internal static class DragonModel
{
    /// <param name="headFeatures">Whether the head gains its level's crest and crown; a boss wears its helmet instead.</param>
    public static UnitModel Build(Transform root, bool playerSide, int level, UnitPalette palette, float bulk = 1f, bool headFeatures = true)
    {
        var bodyMaterial = palette.Body(playerSide, level);
        var trim = palette.Trim(playerSide, level);
        // The head radius is half the skull's 0.44 width; HelmetModels.AddSkin doubles it again to
        // size the helmets, so change the two together.
        var model = UnitModel.Start(root, new Vector3(0f, 0.85f, 0.38f) * bulk, 0.22f * bulk);
        var (body, head, poser, r) = (model.Body, model.Head, model.Poser, model.Renderers);

        // The torso comes first: it carries the hit flash.
        var torso = ModelParts.Part(body, "Torso", PrimitiveShape.Sphere, bodyMaterial, new Vector3(0f, 0.45f, 0f) * bulk, new Vector3(0.7f, 0.6f, 0.9f) * bulk);
        torso.CastsShadow = true;
        r.Add(torso);
        poser.Rig(PosePart.Torso, torso.Transform);
        r.Add(ModelParts.Part(body, "Belly", PrimitiveShape.Sphere, palette.Belly, new Vector3(0f, 0.4f, 0.14f) * bulk, new Vector3(0.52f, 0.44f, 0.66f) * bulk));
        r.Add(ModelParts.Part(head, "Skull", PrimitiveShape.Sphere, bodyMaterial, Vector3.Zero, new Vector3(0.44f) * bulk));
        r.Add(ModelParts.Part(head, "Snout", PrimitiveShape.Cube, trim, new Vector3(0f, -0.05f, 0.22f) * bulk, new Vector3(0.26f, 0.18f, 0.24f) * bulk));
        ModelParts.Pair(head, "Eye", PrimitiveShape.Sphere, palette.Eye, new Vector3(0.11f, 0.07f, 0.18f) * bulk, new Vector3(0.08f) * bulk, default, r);
        ModelParts.Pair(head, "Horn", PrimitiveShape.Cone, palette.Horn, new Vector3(0.12f, 0.22f, -0.05f) * bulk, new Vector3(0.08f, 0.2f, 0.08f) * bulk,
            new Vector3(-20f, 0f, 10f), r);
        var wings = ModelParts.Pair(body, "Wing", PrimitiveShape.Cube, trim, new Vector3(0.42f, 0.62f, -0.05f) * bulk, new Vector3(0.5f, 0.04f, 0.32f) * bulk,
            new Vector3(0f, 10f, 25f), r);
        // Wings beat from their roots at the shoulders, the tail swings from its base.
        poser.Rig(PosePart.WingL, wings.Left, new Vector3(0.5f, 0f, 0f));
        // Pivots are in the part's own unit space, where an edge lies at 0.5 whatever the scale,
        // so bulk is left out. The right wing's inner edge is at -0.5 and the left wing's at +0.5.
        poser.Rig(PosePart.WingR, wings.Right, new Vector3(-0.5f, 0f, 0f));
        // A cone points up its y axis; turning it by -110 degrees about x lays it backwards with
        // the tip 20 degrees below level. Its base is then the y = -0.5 end, used as the pivot
        // below.
        var tail = ModelParts.Part(body, "Tail", PrimitiveShape.Cone, bodyMaterial, new Vector3(0f, 0.32f, -0.55f) * bulk, new Vector3(0.16f, 0.45f, 0.16f) * bulk,
            new Vector3(-110f, 0f, 0f));
        r.Add(tail);
        poser.Rig(PosePart.Tail, tail.Transform, new Vector3(0f, -0.5f, 0f));
        var feet = ModelParts.Pair(body, "Foot", PrimitiveShape.Sphere, trim, new Vector3(0.2f, 0.08f, 0.15f) * bulk, new Vector3(0.18f, 0.14f, 0.24f) * bulk, default, r);
        poser.Rig(PosePart.FootL, feet.Left);
        poser.Rig(PosePart.FootR, feet.Right);

        // These checks are independent, so a level that passes several thresholds gets all their
        // features. Spikes sit on the body and ignore headFeatures, which is why a helmeted boss
        // can still have them.
        if (level >= UnitFeatures.SpikesFrom) UnitFeatures.AddSpikes(body, trim, 0.78f * bulk, 0.9f * bulk, r);
        if (headFeatures && level >= UnitFeatures.CrestFrom) UnitFeatures.AddCrest(head, trim, r);
        if (headFeatures && level >= UnitFeatures.CrownFrom) UnitFeatures.AddCrown(head, palette.Gold, r);
        return model;
    }
}
