using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The one floating message of the game ("金币不足!", "Ad is loading. Please wait..."): it pops up
/// at a screen point, rises and fades. A new message replaces the one on screen.
/// </summary>
public sealed class FloatingTextAnimation : Component
{
    private static FloatingTextAnimation? _instance;

    public Text? text;

    private Sequence seq;

    static FloatingTextAnimation() => StaticState.Register(() => _instance = null);

    public static FloatingTextAnimation? Instance => _instance.OrNone();

    /// <summary>Shows <paramref name="message"/> on the registered instance; nothing without one.</summary>
    public static void Animate(string message, float x, float y) => Instance?.Initialize(message, x, y);

    public void Initialize(string message, float x, float y)
    {
        SceneObject.SetActive(true);
        if (text.IsAlive())
        {
            text.Value = message;
            text.Alpha = 1f;
        }

        Transform.Position = new Vector3(x, y, 0);
        Transform.LocalScale = Vector3.Zero;
        seq.Kill();
        if (text.IsAlive()) Tweens.Kill(text);
        seq = Tweens.Sequence()
            .Insert(0f, Transform.TweenScale(1f, 0.2f))
            .Insert(0.2f, Transform.TweenMoveY(y + 100f, 1.5f))
            .SetTarget(Transform)
            .OnComplete(Deactivate);
        if (text.IsAlive()) seq.Insert(2.4f, text.TweenFade(0f, 0.5f));
        Transform.SetAsLastSibling();
    }

    public void Deactivate() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Logs.D("Instance of this class already exists! CRITICAL");
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => seq.Kill();
}
