namespace MergeArena.Game;

/// <summary>The dim layer behind the tutorial hand, with a gently pulsing hint.</summary>
public sealed class TutorialHandBG : Component
{
    public Text? text;

    protected override void Awake()
    {
        if (text.IsAlive()) text.Transform.TweenScale(0.9f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
