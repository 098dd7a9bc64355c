/*
 * Flies a key bubble over the battle screen and turns a tap on it into one stored key. Launch
 * places the bubble beyond one side and starts the flight; OnButtonClicked ends that flight and
 * plays a collecting sequence towards the battle key panel. The first bubble stops part way and
 * brings up the tutorial hand instead of crossing.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>A key in a bubble that drifts across the battle screen; tapping it adds one key.</summary>
public sealed class KeyBubble : Component
{
    public Transform? keyImage;
    public ButtonBase? button;

    private PrizeIdle? idle;
    private UIMgr? _screen;
    private Action? _showHand;

    /// <summary>Starts the flight across the battle screen (the first bubble ever stops and waits for a tap).</summary>
    public void Launch(UIMgr screen)
    {
        // Set at launch rather than at the tap, so KeyBubbleRule refuses a second bubble on this
        // level even if this one is missed.
        Storage.KeyBubbleAlreadyShownOnThisLevel.Value = true;
        var rect = this.RectTransform();
        // On a 1080 by 1920 screen a is 660 and b is 940: heights stay 300 short of half the
        // screen, and sides lie 400 beyond it.
        var a = Screen.Height * 0.5f - 300f;
        var b = Screen.Width * 0.5f + 400f;
        var side = Rng.Value < 0.5f ? -1f : 1f;
        rect.AnchoredPosition = new Vector2(side * b, Rng.Range(-a, a));
        Tweens.Kill(Transform);
        if (button.IsAlive()) button.ButtonEnabled = true;
        if (Storage.FirstKeyBubble.Value)
        {
            Storage.FirstKeyBubble.Value = false;
            _screen = screen;
            _showHand ??= ShowTutorialHand;
            rect.TweenAnchorPos(new Vector2(-400, 400), 2f).OnComplete(_showHand);
        }
        else
        {
            // The negated side sends the bubble to the opposite edge, at a height drawn anew.
            rect.TweenAnchorPos(new Vector2(-side * b, Rng.Range(-a, a)), Rng.Range(6f, 12f));
        }

        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void OnButtonClicked()
    {
        var screen = UIMgr.Instance;
        if (screen is null) return;
        if (screen.keyBubbleTutorialHand.IsAlive()) screen.keyBubbleTutorialHand.SetActive(false);
        // The key is added only 0.65 s into the sequence, and another tap before then would kill
        // and restart it.
        if (button.IsAlive()) button.ButtonEnabled = false;
        var panel = screen.duringBattleKeyPanel;
        Tweens.Kill(Transform);
        var seq = Tweens.Sequence().SetTarget(Transform);
        if (panel.IsAlive())
        {
            seq.Insert(0f, panel.Transform.TweenScale(1f, 0.3f));
            seq.Insert(0f, Transform.TweenMove(panel.Transform.Position, 0.7f).SetEase(Ease.OutSine));
        }

        seq.Insert(0.6f, Transform.TweenScale(0f, 1f).SetEase(Ease.OutBack));
        seq.InsertCallback(0.65f, () =>
        {
            Storage.Keys += 1;
            if (panel.IsAlive()) panel.Animate();
            SceneObject.SetActive(false);
        });
    }

    private void ShowTutorialHand()
    {
        if (_screen.IsAlive() && _screen.keyBubbleTutorialHand.IsAlive()) _screen.keyBubbleTutorialHand.SetActive(true);
    }

    protected override void Start()
    {
        if (!keyImage.IsAlive()) return;
        idle = new PrizeIdle(keyImage, 0.7f);
        idle.Start();
    }

    protected override void OnDestroy() => idle?.Stop();
}
