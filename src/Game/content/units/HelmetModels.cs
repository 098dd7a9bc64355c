using System.Numerics;

namespace MergeArena.Game;

/// <summary>The helmet skins the player's units can wear, one model per skin id.</summary>
internal static class HelmetModels
{
    /// <summary>Every skin's helmet on <paramref name="head"/>, all hidden; the skin component shows one.</summary>
    public static List<SceneObject> AddHats(Transform head, float headRadius)
    {
        var hats = new List<SceneObject>(Storage.HELMET_SKIN_COUNT);
        for (var id = 0; id < Storage.HELMET_SKIN_COUNT; id++)
        {
            var material = new Material("Helmet" + id, GameColors.HelmetSkins[id % GameColors.HelmetSkins.Count]);
            var (shape, scale, y) = (id % 3) switch
            {
                0 => (PrimitiveShape.Sphere, new Vector3(1.05f, 0.6f, 1.05f), 0.45f),
                1 => (PrimitiveShape.Cylinder, new Vector3(0.95f, 0.35f, 0.95f), 0.62f),
                _ => (PrimitiveShape.Cone, new Vector3(0.9f, 0.7f, 0.9f), 0.75f),
            };
            var hat = ModelParts.Part(head, "Helmet" + id, shape, material, new Vector3(0f, y * headRadius * 2f, 0f), scale * headRadius * 2f);
            hat.SceneObject.SetActive(false);
            hats.Add(hat.SceneObject);
        }

        return hats;
    }
}
