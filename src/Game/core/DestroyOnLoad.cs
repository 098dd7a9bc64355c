namespace MergeArena.Game;

/// <summary>Destroys its object on its first frame: scaffolding that only matters while a scene is authored.</summary>
public sealed class DestroyOnLoad : Component
{
    protected override void Start() => SceneObject.Destroy();
}
