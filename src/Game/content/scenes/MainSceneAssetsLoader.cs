namespace MergeArena.Game;

/// <summary>
/// Makes the main scene's assets a few each frame while start-up waits, from the loading screen's
/// second frame (the first shows as soon as it can), and goes once they are made.
/// </summary>
public sealed class MainSceneAssetsLoader : Component
{
    /// <summary>A few milliseconds' work: the start-up frames stay smooth.</summary>
    public const int StepsPerFrame = 6;

    private bool _firstFrameShown;

    protected override void Awake() => SceneObject.DontDestroyOnLoad(SceneObject);

    protected override void Update()
    {
        if (!_firstFrameShown)
        {
            _firstFrameShown = true;
            return;
        }

        var assets = MainSceneAssets.Current;
        assets.MakeSome(StepsPerFrame);
        if (assets.Ready) SceneObject.Destroy();
    }
}
