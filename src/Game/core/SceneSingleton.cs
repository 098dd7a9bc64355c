namespace MergeArena.Game;

/// <summary>
/// The single-instance base of every scene-resident manager. The first copy to wake registers
/// itself; a later copy destroys its own object while the first is alive. A destroyed instance
/// reads as none, so a new copy can take its place. A new host starts with no instance.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? _instance;

    static SceneSingleton() => StaticState.Register(() => _instance = null);

    /// <summary>The registered manager, or null when there is none or it was destroyed.</summary>
    public static T? Instance
    {
        get => _instance.OrNone();
        set => _instance = value;
    }

    /// <summary>
    /// Registers this copy, or destroys its object when another copy is alive. A derived manager
    /// calls this first and stops when <see cref="Component.IsDestroyed"/> is then true.
    /// </summary>
    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = (T)this;
    }
}
