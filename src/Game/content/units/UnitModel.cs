namespace MergeArena.Game;

/// <summary>What a model builder hands back to the template: the node to punch, the meshes and the head.</summary>
internal sealed class UnitModel
{
    public required Transform Body;
    public required Transform Head;
    public required float HeadRadius;
    public readonly List<MeshRenderer> Renderers = new();
    public Transform? ProjectileSpawn;
}
