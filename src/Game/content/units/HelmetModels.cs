using System.Numerics;

namespace MergeArena.Game;

/// <summary>The helmet skins the player's units can wear, one model per skin id.</summary>
internal static class HelmetModels
{
    private static readonly string[] Colors =
    {
        "#B8C4D0", "#FFC93C", "#FF4D4D", "#38B000", "#4FD1FF", "#9B5DE5", "#F15BB5", "#FEE440",
        "#00BBF9", "#00F5D4", "#FF9F1C", "#6A4C93", "#FFFFFF", "#2B3A55", "#E63946",
    };

    /// <summary>Every skin's helmet on <paramref name="head"/>, all hidden; the skin component shows one.</summary>
    public static List<SceneObject> AddHats(Transform head, float headRadius)
    {
        var hats = new List<SceneObject>(Storage.HELMET_SKIN_COUNT);
        for (var id = 0; id < Storage.HELMET_SKIN_COUNT; id++)
        {
            var material = new Material("Helmet" + id, Color.FromHex(Colors[id % Colors.Length]));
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
