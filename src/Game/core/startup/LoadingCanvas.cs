namespace MergeArena.Game;

/// <summary>The start-up loading bar; it stays on screen across the first two scene changes.</summary>
public sealed class LoadingCanvas : SceneSingleton<LoadingCanvas>
{
    private const float TweenSeconds = 0.2f;

    /// <summary>The bar: an image whose filled fraction runs from 0 to 1.</summary>
    public Image? fill;

    public Text? text;

    private Tween _fillTween;

    /// <summary>The bar's target, where its tween is heading.</summary>
    public float Progress { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        SceneObject.DontDestroyOnLoad(SceneObject);
        if (fill.IsAlive()) fill.FillAmount = 0;
        ShowLabel(0);
    }

    /// <summary>Moves the bar; nothing happens while no loading canvas exists.</summary>
    public static void SetProgress(float progress)
    {
        if (Instance.IsAlive()) Instance.MoveTo(progress);
    }

    private void MoveTo(float progress)
    {
        _fillTween.Kill();
        Progress = progress;
        ShowLabel(progress);
        if (!fill.IsAlive()) return;
        if (MathF.Abs(progress - 1f) < 0.01f)
        {
            Tweens.Kill(SceneObject);
            Tweens.Kill(fill);
            fill.FillAmount = 1;
            Progress = 1;
            return;
        }

        _fillTween = fill.TweenFillAmount(progress, TweenSeconds);
    }

    private void ShowLabel(float progress)
    {
        if (text.IsAlive()) text.Show(GameTexts.LoadingProgress, (int)MathF.Round(Math.Clamp(progress, 0, 1) * 100));
    }
}
