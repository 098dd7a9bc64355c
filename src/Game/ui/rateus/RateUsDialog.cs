/*
 * Tapping a star stores the choice in selectedStars and unlocks the rate button, which is disabled
 * as the dialog starts to animate in. YesClicked then records the rating as completed and closes
 * the dialog, while HideClicked and OnContinueClicked close it without recording anything. The
 * animated elements are shrunk to nothing in OnAwake and grown back by InAnimationStarted.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>Asks for a star rating; five stars on Android open the game's store page through the fixed link.</summary>
public sealed class RateUsDialog : BaseDialog
{
    public List<Transform> animatedElements = new();
    public List<Image> starsActive = new();
    public CanvasGroup? rateButtonCG;
    public ButtonBase? rateButtonBase;
    public ButtonBase? closeButton;

    public int selectedStars;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.1f;

    protected internal override ButtonBase? EscapeButton => closeButton;

    public override float AnimationOutTime() => 0.1f;

    /// <summary>
    /// The index counts from zero: index 2 lights stars 0 to 2, turns the rest off and stores 3.
    /// </summary>
    public void OnStarButtonClicked(int index)
    {
        for (var i = 0; i < starsActive.Count; i++)
            if (starsActive[i].IsAlive()) starsActive[i].SceneObject.SetActive(i <= index);
        if (rateButtonCG.IsAlive())
        {
            rateButtonCG.Alpha = 1f;
            rateButtonCG.Interactable = true;
        }

        if (rateButtonBase.IsAlive()) rateButtonBase.ButtonEnabled = true;
        selectedStars = index + 1;
    }

    public void YesClicked()
    {
        // Set for any number of stars, before the store page is considered.
        Storage.RateUsCompleted.Value = true;
        if (PlatformUtils.isAndroid() && selectedStars == 5) GamePlatform.Links.Open(BrimelConstants.STORE_PAGE_URL);
        Hide(false);
    }

    public void HideClicked() => Hide(false);

    public void OnContinueClicked() => Hide(false);

    protected override void OnAwake()
    {
        foreach (var element in animatedElements) element.LocalScale = Vector3.Zero;
    }

    protected override void InAnimationStarted()
    {
        base.InAnimationStarted();
        if (rateButtonBase.IsAlive()) rateButtonBase.ButtonEnabled = false;
        for (var i = 0; i < animatedElements.Count; i++)
        {
            var element = animatedElements[i];
            // Read before the shift, since the slide must end here. Starts are 0.2 s apart, so the
            // third element waits 0.4 s and settles at 0.9 s.
            var rest = element.LocalPosition;
            element.LocalPosition = rest - new Vector3(0, 100, 0);
            element.TweenLocalMove(rest, 0.5f).SetDelay(i * 0.2f);
            element.TweenScale(1f, 0.3f).SetDelay(i * 0.2f);
        }
    }
}
