namespace MergeArena.Game;

/// <summary>
/// The preload stage under the loading screen: one of each thing the game draws (every shape lit,
/// outlined and shadowed, particles, each font, the icons, a filled panel), shown from the second
/// frame of its scene until the scene goes. Whatever the backend does on a first use (compiling,
/// uploading, its own first run of a drawing path) happens there, behind the loading bar, instead of
/// on the game scene's first frame. <see cref="shader1"/> and <see cref="shader2"/> are the stage's
/// text and icon, the two ways the interface is painted.
/// </summary>
public sealed class UIShadersReferences : Component
{
    public Text shader1 = null!;
    public Image shader2 = null!;

    /// <summary>The stage's models and its interface, hidden during the scene's first frame so that it shows the loading screen at once.</summary>
    public List<SceneObject> stage = new();

    protected override void Start() => StartRoutine(ShowStage());

    private IEnumerator<Wait> ShowStage()
    {
        yield return Wait.NextFrame;
        foreach (var part in stage) part.SetActive(true);
    }
}
