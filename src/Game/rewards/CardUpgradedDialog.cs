/*
 * Shows the result of one unit upgrade and can apply a second one after a rewarded video.
 * Initialize must run before the dialog is shown, because it stores the unit and level that the
 * animation, the video reward and OnDestroy read later. The entrance animation counts the bonuses
 * up and, after 3 seconds, brings in the no-thanks button. A paid video reaches OnVideoReward,
 * which upgrades again, repeats the count one level higher and closes through FinishDialog after a
 * short wait. The finished and doubled flags keep the closing and the second upgrade to one run
 * each.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Every fourth won level: shows the unit kind the game just upgraded with its two bonuses, and
/// offers a second upgrade of the same kind for a video. Finishing opens the level-completed dialog.
/// </summary>
public sealed class CardUpgradedDialog : RewardedVideoDialog
{
    public List<Transform> animatedElements1 = new();
    public Image? image;
    public Transform? glow1;
    public Transform? glow2;
    /// <summary>
    /// Hides the inherited member of the same name, so inside this class the plain name means this
    /// label.
    /// </summary>
    public new Text? Name;
    public Text? unitName;
    public Text? newUnitText;
    public Text? powerPercentageText;
    public Text? earningsPercentageText;
    public Text? noThanksText;
    public Slider? PowerSlider;
    public Slider? EarningsSlider;
    public ButtonBase? noThanksButton;
    public ButtonBase? doubleButton;

    private UnitType upgradedUnitType;
    private int upgradUnitIndex;
    private int upgradeLevel;
    private Sequence seq;
    /// <summary>
    /// Stays null until Initialize runs, which tells PutAway in OnDestroy that there is no model to
    /// hide.
    /// </summary>
    private (UnitType Type, int Level)? shownModel;
    private bool finished;
    private bool doubled;

    public UnitType UpgradedUnitType => upgradedUnitType;

    public int UpgradeLevel => upgradeLevel;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.FADE;

    protected internal override ButtonBase? EscapeButton => noThanksButton;

    public override float AnimationInTime() => 0.01f;

    public override float AnimationOutTime() => 0.01f;

    public void Initialize(UnitType unitType, int unitIndex, int upgradeLevel)
    {
        upgradedUnitType = unitType;
        upgradUnitIndex = unitIndex;
        this.upgradeLevel = upgradeLevel;
        var template = BattleMgr.Instance.IsAlive() ? BattleMgr.Instance.GetUnit(unitType, unitIndex, playerSide: true) : null;
        var name = template.IsAlive() ? template.Name : GameText.Empty;
        if (unitName.IsAlive()) unitName.Show(name);
        if (Name.IsAlive()) Name.Show(name);
        if (newUnitText.IsAlive()) newUnitText.Show(unitType == UnitType.Ranged ? GameTexts.ArcherUpgraded : GameTexts.DragonUpgraded);
        if (PowerSlider.IsAlive()) PowerSlider.NormalizedValue = 0;
        if (EarningsSlider.IsAlive()) EarningsSlider.NormalizedValue = 0;
        // Each level is worth 20 points and health runs one level ahead of power: level 1 starts
        // at 0 and 20, level 3 at 40 and 60.
        SetTexts(20 * upgradeLevel - 20, 20 * upgradeLevel);
        if (image.IsAlive()) image.Sprite = template.IsAlive() && template.Sprite.Length > 0 ? template.Sprite : NewWeaponDialog.UnitPortrait(unitType, unitIndex);
        shownModel = (unitType, unitIndex);
        var stage = NewUnitRender.Instance;
        if (stage.IsAlive()) stage.ActivateUnit(unitType, unitIndex);
        if (noThanksButton.IsAlive()) noThanksButton.SceneObject.SetActive(false);
        if (noThanksText.IsAlive()) noThanksText.Color = Color.White.WithAlpha(0);
    }

    /// <summary>
    /// Only asks for the video; nothing is upgraded until OnVideoReward accepts the reward, so the
    /// player can still decline in the meantime.
    /// </summary>
    public void DoubleClicked()
    {
        if (finished || doubled) return;
        RewardedVideo.Request(RewardedAdType.DOUBLE_DRAGON_UPGRADE, OnVideoReward);
    }

    public void FinishDialog()
    {
        if (finished) return;
        // Set before hiding, so a late video reward or the delayed FinishAfterRealSeconds call
        // cannot open the level-completed dialog again.
        finished = true;
        HideButtons();
        Hide(false);
        GMgr.ShowLevelCompleted(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NewUnitRender.PutAway(shownModel);
        seq.Kill();
        // The glow tweens loop without end and are not part of seq, so they are stopped through
        // their targets.
        if (glow1.IsAlive()) Tweens.Kill(glow1);
        if (glow2.IsAlive()) Tweens.Kill(glow2);
    }

    protected override void InAnimationStarted()
    {
        base.InAnimationStarted();
        AudioManager.PlayFx(FxType.UNLOCK_DRAGON, FxPlayMode.FRAME, 1f, 1f);
        // The parts must be at zero scale before the fly-in is built, since it only grows them to
        // 1.
        foreach (var element in animatedElements1) element.LocalScale = Vector3.Zero;
        if (image.IsAlive()) image.Transform.LocalScale = Vector3.Zero;
        seq.Kill();
        seq = Tweens.Sequence().SetTarget(this);
        RewardFlyIn.Insert(seq, animatedElements1);

        if (image.IsAlive()) image.Transform.TweenScale(1f, 1f).SetEase(Ease.OutBack);
        if (glow2.IsAlive()) glow2.TweenLocalRotate(new Vector3(0, 0, -360), 5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        if (glow1.IsAlive()) glow1.TweenScale(glow1.LocalScale * 0.7f, 2f).SetLoops(-1, LoopType.Yoyo);
        seq.InsertCallback(0.3f, () => RunProgress(upgradeLevel, 20 * upgradeLevel - 20, 20 * upgradeLevel));
        // The button stays hidden for 3 seconds, and for good if the player has already doubled or
        // finished by then.
        seq.InsertCallback(3f, () =>
        {
            if (finished || doubled) return;
            if (noThanksButton.IsAlive()) noThanksButton.SceneObject.SetActive(true);
            if (noThanksText.IsAlive()) noThanksText.TweenFade(0.6f, 0.5f);
        });
    }

    protected override void Update()
    {
        base.Update();
        // Scaled by frame time, so the added turn is 45 degrees a second at any frame rate, for
        // example 0.9 degrees in a 0.02 s frame.
        if (glow2.IsAlive()) glow2.LocalEulerAngles += new Vector3(0, 0, -45f * Time.DeltaTime);
    }

    protected override void OnVideoReward()
    {
        var ads = AdManager.Instance;
        // The reward event is shared by the video dialogs, so a reward of another type is ignored,
        // as is a repeated call for this one.
        if (!ads.IsAlive() || ads.RewardedAdType != RewardedAdType.DOUBLE_DRAGON_UPGRADE || finished || doubled) return;
        doubled = true;
        AudioManager.PlayFx(FxType.DOUBLE_COINS, FxPlayMode.FRAME, 1f, 1f);
        if (UpgradeMgr.Instance.IsAlive()) UpgradeMgr.Instance.UpgradeSpecific(upgradUnitIndex, upgradedUnitType);
        HideButtons();
        // upgradeLevel keeps its first value, so the next level is passed in: from level 1, power
        // counts 20 to 40 and health 40 to 60.
        RunProgress(upgradeLevel + 1, 20 * upgradeLevel, 20 * upgradeLevel + 20);
        // The count takes just under a second, which leaves the final numbers readable for a
        // moment before closing.
        StartRoutine(FinishAfterRealSeconds(1.5f));
    }

    private IEnumerator<Wait> FinishAfterRealSeconds(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        FinishDialog();
    }

    /// <summary>The sliders move to level <paramref name="level"/>; the power text counts from <paramref name="power"/> to 20 more, the health text from <paramref name="health"/> to 20 more.</summary>
    private void RunProgress(int level, int power, int health)
    {
        // Half the number of unit templates, at least 0.5, so the division below is never by zero.
        // With 10 templates, level 1 aims the power slider at 1 / 5 + 0.15 = 0.35.
        var half = Math.Max(1, BattleMgr.Instance.IsAlive() ? BattleMgr.Instance.TemplateUnits.Count : 1) * 0.5f;
        if (PowerSlider.IsAlive()) PowerSlider.TweenNormalizedValue(level / half + 0.15f, Rng.Range(0.6f, 0.9f));
        if (EarningsSlider.IsAlive()) EarningsSlider.TweenNormalizedValue((level + 1) / half + 0.15f, Rng.Range(0.4f, 0.7f));
        SetTexts(power + 20, health + 20);
        var count = Tweens.Sequence().SetTarget(this);
        for (var k = 0; k < 20; k++)
        {
            // The callback needs its own copy, as a for loop's variable is shared by all its
            // closures. Steps 0 to 18 add their own number and step 19 jumps to the full 20, at
            // 0.95 s.
            var step = k;
            count.InsertCallback(k * 0.05f, () => SetTexts(step < 19 ? power + step : power + 20, step < 19 ? health + step : health + 20));
        }
    }

    private void SetTexts(int power, int health)
    {
        if (powerPercentageText.IsAlive()) powerPercentageText.Show(GameTexts.PowerBonus, power);
        if (earningsPercentageText.IsAlive()) earningsPercentageText.Show(GameTexts.HealthBonus, health);
    }

    private void HideButtons()
    {
        if (noThanksButton.IsAlive()) noThanksButton.SceneObject.SetActive(false);
        if (doubleButton.IsAlive()) doubleButton.SceneObject.SetActive(false);
    }
}
