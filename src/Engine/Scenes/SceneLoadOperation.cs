namespace MergeArena.Engine;

/// <summary>
/// A scene being prepared in the background. Progress runs to 0.9 while the scene builds, and
/// stays there until <see cref="AllowSceneActivation"/> lets the scene replace the current one.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float> _steps;

    internal SceneLoadOperation(Scene scene, IEnumerator<float> steps)
    {
        Scene = scene;
        _steps = steps;
    }

    public Scene Scene { get; }

    /// <summary>0 to 0.9 while building; 1 once the scene is active.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    internal bool Built { get; private set; }

    /// <summary>Advances the build by one step; returns true when the scene should be activated now.</summary>
    internal bool Advance()
    {
        if (!Built)
        {
            if (_steps.MoveNext())
            {
                Progress = 0.9f * Math.Clamp(_steps.Current, 0f, 1f);
                return false;
            }

            Built = true;
            Progress = 0.9f;
        }

        return AllowSceneActivation;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
