/*
 * Presents one unit in three stages: Initialize writes its texts, bars and portrait and puts it on
 * the NewUnitRender stage, InAnimationStarted pops the elements in, and OnContinueClicked ends the
 * show with a flight or at once. Initialize has to come first, since it alone sets the content and
 * shownModel, which OnDestroy uses to put the stage's model away. The pop-in lives in seq, while
 * the glow and button loops run outside it and are killed separately.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Announces a unit of a level the player has never had: its portrait rises over turning glows with
/// its name and its power and earnings bars; on continue the card flies to the collection button.
/// </summary>
public sealed class NewWeaponDialog : BaseDialog
{

    public List<Transform> animatedElements1 = new();
    public Image? image;
    public Transform? glow1;
    public Transform? glow2;
    public new Text? Name;
    public Text? unitName;
    public Text? unitSurname;
    public Text? newUnitText;
    public Slider? PowerSlider;
    public Slider? EarningsSlider;
    public Transform? buttonScaleWrapper;
    public CanvasGroup? finishCG;
    public SceneObject? continueButton;

    private Sequence seq;
    private (UnitType Type, int Level)? shownModel;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.FADE;

    public override float AnimationInTime() => 0.01f;

    public override float AnimationOutTime() => 0.01f;

    protected internal override ButtonBase? EscapeButton => continueButton.IsAlive() ? continueButton.GetComponent<ButtonBase>() : null;

    public void Initialize(UnitType unitType, int level)
    {
        var battle = BattleMgr.Instance;
        var unit = battle?.GetUnit(unitType, level, playerSide: true);
        // Without a battle the count is 0, which leaves both bars untouched and avoids dividing by
        // zero.
        var count = battle is null ? 0 : battle.TemplateUnits.Count;
        if (unit.IsAlive())
        {
            SetText(unitName, unit.Name);
            SetText(Name, unit.Name);
            SetText(unitSurname, unit.Surname);
            if (unitSurname.IsAlive()) unitSurname.SceneObject.SetActive(!unit.Surname.IsEmpty);
        }

        SetText(newUnitText, unitType == UnitType.Ranged ? GameTexts.NewArcher : GameTexts.NewDragon);
        if (count > 0)
        {
            // Half the template count makes a full bar: with 20 templates, level 3 gives 3 / 10 =
            // 0.3 for power and 4 / 10 = 0.4 for earnings.
            if (PowerSlider.IsAlive()) PowerSlider.NormalizedValue = level / (count * 0.5f);
            if (EarningsSlider.IsAlive()) EarningsSlider.NormalizedValue = (level + 1) / (count * 0.5f);
        }

        if (image.IsAlive()) image.Sprite = unit.IsAlive() && unit.Sprite.Length > 0 ? unit.Sprite : UnitPortrait(unitType, level);
        shownModel = (unitType, level);
        var stage = NewUnitRender.Instance;
        if (stage.IsAlive()) stage.ActivateUnit(unitType, level);
    }

    public void OnContinueClicked()
    {
        // Hidden first so that a second tap cannot start another flight.
        if (continueButton.IsAlive()) continueButton.SetActive(false);
        var purchases = PurchaseMgr.Instance;
        // At a bought total of exactly 1 the dialog hides here, without the fade, the flight or
        // the sound.
        if (purchases is not null && purchases.TotalBoughtPPrefs() == 1)
        {
            Hide(true);
            return;
        }

        if (finishCG.IsAlive()) finishCG.TweenAlpha(0f, 0.3f);
        FlyToCards();
        DialogMgr.Instance?.HideDialogBackground();
        AudioManager.PlayFx(FxType.WHOOSH);
        StartRoutine(HideAfterRealSecond());
    }

    /// <summary>The portrait sprite the painter draws for a unit kind and level.</summary>
    public static string UnitPortrait(UnitType unitType, int level) =>
        (unitType == UnitType.Ranged ? "unit_ranged_" : "unit_melee_") + MathUtils.GetStringNumber(level);

    protected override void InAnimationStarted()
    {
        base.InAnimationStarted();
        AudioManager.PlayFx(FxType.UNLOCK_DRAGON);
        // Elements start at zero scale, so none shows before its own tween begins.
        foreach (var element in animatedElements1)
            if (element.IsAlive()) element.LocalScale = Vector3.Zero;
        if (image.IsAlive()) image.Transform.LocalScale = Vector3.Zero;
        seq.Kill();
        seq = Tweens.Sequence().SetTarget(Transform);
        for (var i = 0; i < animatedElements1.Count; i++)
        {
            var element = animatedElements1[i];
            if (!element.IsAlive()) continue;
            // The resting place is read before the element is lowered by 100, so the move ends
            // where the layout had it. Starts are 0.3 s apart: the third element (i = 2) begins at
            // 0.6 s and lands at 1.1 s. A dead element is skipped, but its time slot still passes.
            var place = element.LocalPosition;
            element.LocalPosition = place - new Vector3(0, 100, 0);
            seq.Insert(i * 0.3f, element.TweenLocalMove(place, 0.5f));
            seq.Insert(i * 0.3f, element.TweenScale(1f, 0.3f));
            seq.InsertCallback(i * 0.3f, static () => VibrationMgr.VibrateTransient(0.3f, 0.3f));
        }

        if (image.IsAlive()) seq.Insert(0f, image.Transform.TweenScale(1f, 1f).SetEase(Ease.OutBack));
        // The glow and button loops never end by themselves, so OnDestroy has to kill them.
        if (glow2.IsAlive())
            glow2.TweenLocalRotate(new Vector3(0, 0, -360), 5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        if (glow1.IsAlive()) glow1.TweenScale(glow1.LocalScale * 0.7f, 2f).SetLoops(-1, LoopType.Yoyo);
        if (buttonScaleWrapper.IsAlive()) buttonScaleWrapper.TweenScale(buttonScaleWrapper.LocalScale * 1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        base.Update();
        if (glow2.IsAlive()) glow2.Rotate(new Vector3(0, 0, -45f * Time.DeltaTime));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NewUnitRender.PutAway(shownModel);
        seq.Kill();
        if (glow1.IsAlive()) Tweens.Kill(glow1);
        if (glow2.IsAlive()) Tweens.Kill(glow2);
        if (buttonScaleWrapper.IsAlive()) Tweens.Kill(buttonScaleWrapper);
    }

    private void FlyToCards()
    {
        if (!image.IsAlive()) return;
        var card = image.Transform;
        // The card moves directly under the dialog with its world position kept, so it does not
        // jump, and becomes the last sibling.
        card.SetParent(Transform, worldPositionStays: true);
        card.SetAsLastSibling();
        var cards = UIMgr.Instance?.myCardsButton;
        // Without a cards button the card heads for the middle of the screen's width at full
        // height.
        var target = cards.IsAlive() ? cards.Transform.Position : new Vector3(Screen.Width * 0.5f, Screen.Height, 0);
        card.TweenMove(target, 1f);
        // The 0.3 s delay plus 0.7 s of shrinking ends together with the 1 s move, and
        // HideAfterRealSecond waits that same second.
        card.TweenScale(0f, 0.7f).SetDelay(0.3f);
    }

    private IEnumerator<Wait> HideAfterRealSecond()
    {
        yield return Wait.RealSeconds(1f);
        Hide(false);
    }

    private static void SetText(Text? label, GameText value)
    {
        if (label.IsAlive()) label.Show(value);
    }
}
