namespace MergeArena.Game;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DDOL : Component
{
    protected override void Awake() => SceneObject.DontDestroyOnLoad(SceneObject);
}
