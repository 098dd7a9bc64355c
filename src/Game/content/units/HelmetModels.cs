using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The helmet skins the player's units can wear, one model per skin id: a dome of the skin's metal with
/// a brim, and its ornament in its accent colour, as the painted icon shows it.
/// </summary>
internal static class HelmetModels
{
    /// <summary>
    /// The skin component of a model, with a hidden place for every skin's helmet on <paramref name="head"/>:
    /// a helmet's parts are built when it is first shown, so a unit carries the one it wears, not all of them.
    /// </summary>
    public static HelmetSkin AddSkin(SceneObject root, Transform head, float headRadius)
    {
        var hats = new List<SceneObject>(Storage.HELMET_SKIN_COUNT);
        for (var id = 0; id < Storage.HELMET_SKIN_COUNT; id++)
        {
            var hat = ModelParts.Node(head, "Helmet" + id, Vector3.Zero);
            hat.SceneObject.SetActive(false);
            hats.Add(hat.SceneObject);
        }

        return root.AddComponent<HelmetSkin>(h =>
        {
            h.hats.AddRange(hats);
            h.HatSize = headRadius * 2f;
        });
    }

    /// <summary>Builds skin <paramref name="id"/>'s helmet into its place, once.</summary>
    public static void Dress(SceneObject hat, int id, float d)
    {
        if (hat.Transform.ChildCount > 0) return;
        var metal = new Material("Helmet" + id, GameColors.HelmetSkins[id]);
        var accent = new Material("HelmetAccent" + id, GameColors.HelmetAccents[id]);
        ModelParts.Part(hat.Transform, "Dome", PrimitiveShape.Sphere, metal, new Vector3(0f, 0.35f, 0f) * d, new Vector3(1.1f, 0.7f, 1.1f) * d);
        ModelParts.Part(hat.Transform, "Brim", PrimitiveShape.Cylinder, metal, new Vector3(0f, 0.16f, 0f) * d, new Vector3(1.18f, 0.07f, 1.18f) * d);
        AddOrnament(hat.Transform, HelmetLooks.Ornaments[id], accent, d);
    }

    private static void AddOrnament(Transform hat, HelmetOrnament ornament, Material accent, float d)
    {
        void Part(string name, PrimitiveShape shape, Vector3 at, Vector3 size, Vector3 euler = default) =>
            ModelParts.Part(hat, name, shape, accent, at * d, size * d, euler);

        switch (ornament)
        {
            case HelmetOrnament.None:
                Part("Ridge", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 0.22f, 0.9f));
                break;
            case HelmetOrnament.Horns:
                Part("HornL", PrimitiveShape.Cone, new Vector3(-0.52f, 0.6f, 0f), new Vector3(0.18f, 0.5f, 0.18f), new Vector3(0f, 0f, 35f));
                Part("HornR", PrimitiveShape.Cone, new Vector3(0.52f, 0.6f, 0f), new Vector3(0.18f, 0.5f, 0.18f), new Vector3(0f, 0f, -35f));
                break;
            case HelmetOrnament.Plume:
                Part("Plume", PrimitiveShape.Sphere, new Vector3(0f, 0.85f, -0.12f), new Vector3(0.32f, 0.5f, 0.5f), new Vector3(-25f, 0f, 0f));
                break;
            case HelmetOrnament.Visor:
                Part("Visor", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0.5f), new Vector3(0.8f, 0.1f, 0.12f));
                break;
            case HelmetOrnament.Crown:
                // A gold crown with the accent's jewel in front.
                var gold = new Material("HelmetCrown", GameColors.Money);
                ModelParts.Part(hat, "Band", PrimitiveShape.Cylinder, gold, new Vector3(0f, 0.62f, 0f) * d, new Vector3(0.72f, 0.14f, 0.72f) * d);
                for (var i = 0; i < 5; i++)
                {
                    var angle = i * MathF.Tau / 5f;
                    ModelParts.Part(hat, "Point" + i, PrimitiveShape.Cone, gold, new Vector3(MathF.Sin(angle) * 0.3f, 0.8f, MathF.Cos(angle) * 0.3f) * d,
                        new Vector3(0.12f, 0.22f, 0.12f) * d);
                }

                Part("Jewel", PrimitiveShape.Sphere, new Vector3(0f, 0.62f, 0.37f), new Vector3(0.14f));
                break;
            case HelmetOrnament.Spikes:
                for (var i = 0; i < 3; i++)
                    Part("Spike" + i, PrimitiveShape.Cone, new Vector3(0f, 0.76f - 0.04f * Math.Abs(i - 1), 0.28f * (i - 1)), new Vector3(0.14f, 0.3f, 0.14f));
                break;
            case HelmetOrnament.Wings:
                Part("WingL", PrimitiveShape.Cube, new Vector3(-0.56f, 0.5f, -0.05f), new Vector3(0.06f, 0.4f, 0.3f), new Vector3(0f, 0f, 25f));
                Part("WingR", PrimitiveShape.Cube, new Vector3(0.56f, 0.5f, -0.05f), new Vector3(0.06f, 0.4f, 0.3f), new Vector3(0f, 0f, -25f));
                break;
            case HelmetOrnament.Gem:
                Part("Gem", PrimitiveShape.Sphere, new Vector3(0f, 0.42f, 0.52f), new Vector3(0.2f));
                break;
            case HelmetOrnament.Crest:
                Part("Crest", PrimitiveShape.Cube, new Vector3(0f, 0.78f, 0f), new Vector3(0.1f, 0.34f, 0.8f));
                break;
        }
    }
}
