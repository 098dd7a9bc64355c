namespace MergeArena.Game;

/// <summary>
/// Runs the image of the camera it sits on through <see cref="mat"/>, one full-screen pass after
/// the camera has drawn, while enabled.
/// </summary>
public sealed class MaskEffect : Component
{
    private Material? _mat;
    private FullScreenPass? _pass;

    public Material? mat
    {
        get => _mat;
        set
        {
            _mat = value;
            if (_pass.IsAlive()) _pass.Material = value;
        }
    }

    protected override void Awake() => _pass = SceneObject.AddComponent<FullScreenPass>(p => p.Material = _mat);

    protected override void OnEnable()
    {
        if (_pass.IsAlive()) _pass.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_pass.IsAlive()) _pass.Enabled = false;
    }

    protected override void OnDestroy() => SceneObject.Destroy(_pass);
}
