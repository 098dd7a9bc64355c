using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// What a model builder hands back to the template: the posed model (the node that outlives a fallen
/// unit) and its poser, the node to punch, the meshes and the head.
/// </summary>
internal sealed class UnitModel
{
    public required Transform Model;
    public required ModelPoser Poser;
    public required Transform Body;
    public required Transform Head;
    public required float HeadRadius;
    public readonly List<MeshRenderer> Renderers = new();
    public Transform? ProjectileSpawn;

    /// <summary>A model node under <paramref name="root"/> with its poser and its body; the builder rigs the rest.</summary>
    public static UnitModel Start(Transform root, Vector3 headAt, float headRadius)
    {
        var model = ModelParts.Node(root, "Model", Vector3.Zero);
        var poser = model.SceneObject.AddComponent<ModelPoser>();
        var body = ModelParts.Node(model, "Body", Vector3.Zero);
        var head = ModelParts.Node(body, "Head", headAt);
        poser.Rig(PosePart.Body, body);
        poser.Rig(PosePart.Head, head);
        return new UnitModel { Model = model, Poser = poser, Body = body, Head = head, HeadRadius = headRadius };
    }
}
