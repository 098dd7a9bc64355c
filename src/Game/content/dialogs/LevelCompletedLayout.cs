/*
 * Builds the element tree of the reward dialog and fills in the LevelCompletedDialog component on
 * its root. Build describes the nodes and passes Wire to the root's Bind; Wire then finds the
 * finished nodes by path and stores them in the dialog's fields. Node names are therefore the
 * contract between the two: a node renamed or moved in Build, MultiplierBar or Arrow needs the
 * same change in Wire. The bar's segments are laid out from the Marks table, whose ranges use the
 * same x axis as the two arrows.
 */
namespace MergeArena.Game;

/// <summary>
/// The reward dialog, in one frame fitted between the top bar and the bottom controls: a header, the
/// earned amount, the multiplier bar with its running arrow, the video button with the multiplied
/// amount and "No thanks"; once the player has chosen, the balance panel the coins fly to takes the
/// buttons' place.
/// The bar's marks span the arrow's zones: ×2 ±(280..360), ×3 ±(185..280), ×4 ±(90..185), ×5 inside ±90.
/// </summary>
public static class LevelCompletedLayout
{
    /// <summary>
    /// From and To are x positions measured from the centre of the bar. The ranges meet without
    /// gaps and run from -360 to 360, so they cover 720 of the panel's 760 and leave 20 free at
    /// either end. The names double as node names that Wire looks up, and the left half mirrors the
    /// right.
    /// </summary>
    private static readonly (string Name, string Text, float From, float To, Color Face)[] Marks =
    {
        ("leftX2", "x2", -360, -280, GameColors.Disabled),
        ("leftX3", "x3", -280, -185, GameColors.PrimaryButton),
        ("leftX4", "x4", -185, -90, GameColors.EnemyOrange),
        ("X5", "x5", -90, 90, GameColors.BattleButton),
        ("rightX4", "x4", 90, 185, GameColors.EnemyOrange),
        ("rightX3", "x3", 185, 280, GameColors.PrimaryButton),
        ("rightX2", "x2", 280, 360, GameColors.Disabled),
    };

    /// <summary>
    /// CoinsUpperPanel is a sibling of WrapperPhase1, not a child, so hiding the wrapper leaves the
    /// balance panel on screen. It has the same centre as ButtonPhase1 (y -249), so the two overlap
    /// if both are shown. DialogParts.Coins() sits directly under the root, where Wire expects a
    /// node called CoinsAnimation.
    /// </summary>
    public static UiSpec Build() =>
        Ui.Node("LevelCompletedDialog").Fill().With<LevelCompletedDialog>().Bind<LevelCompletedDialog>(Wire)[
            Ui.Node("Frame").Size(1000, 870).With<FieldBandFit>()[
                Ui.Node("WrapperPhase1").Fill()[
                    Ui.Node("Headers").At(0, 355).Size(1000, 160)[
                        Ui.Label("HeaderWin", GameTexts.Victory, 110, GameColors.Money, 1000),
                        Ui.Label("HeaderLose", GameTexts.Defeat, 110, GameColors.Danger, 1000).Hidden()],
                    Ui.Panel("CoinsCard").At(0, 157).Size(820, 220)[
                        Ui.Label("CoinsTitleText", GameTexts.YouEarned, 52, GameColors.PlayerBlue, 760).At(0, 70),
                        Ui.Icon("Coin", "coin", 100).At(-230, -40),
                        Ui.Label("CoinsEarnedText", "0", 96, GameColors.Money, 460, TextAlignment.MiddleLeft).At(70, -40)],
                    Ui.Node("WrapperMultiplierNormal").At(0, -66).Size(760, 150)[MultiplierBar()],
                    Ui.Button("ButtonPhase1", 600, 140, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                        .At(0, -249).OnClick<LevelCompletedDialog>(d => d.XMoneyClicked())[
                        Ui.Icon("Video", "video", 90).At(-210, 0),
                        Ui.Icon("Coin", "coin", 80).At(-100, 0),
                        Ui.Label("XAmountText", "0", 84, Color.White, 330, TextAlignment.MiddleLeft).At(120, 0)],
                    DialogParts.NoThanks("NoThanksButton").At(0, -370).OnClick<LevelCompletedDialog>(d => d.NoThanksClicked())],
                Ui.Panel("CoinsUpperPanel", radius: 55).At(0, -249).Size(480, 110)[
                    Ui.Icon("CoinTarget", "coin", 90).Anchor(UiAnchor.Left).At(20, 0),
                    Ui.Label("CoinsUpperValue", "0", 72, GameColors.Money, 330).At(40, 0)]],
            DialogParts.Coins()];

    /// <summary>
    /// Each mark is centred on its range and drawn 6 narrower than it, which leaves a slit of 6
    /// between neighbours. The right x4 runs from 90 to 185, so its centre is 137.5 and its width
    /// 89. The label would be at most 83 wide there, but the cap of 64 wins; even the narrowest
    /// range, 80, gives 68, so the cap decides for the whole table.
    /// </summary>
    private static UiSpec MultiplierBar()
    {
        var bar = Ui.Panel("Bar", GameColors.PanelOutline, radius: 30).Size(760, 110);
        var children = new List<UiSpec>();
        foreach (var (name, text, from, to, face) in Marks)
            children.Add(Ui.Layer(name, face, radius: 18).At((from + to) / 2f, 0).Size(to - from - 6, 90)[
                // Narrow enough that a mark swelling as the arrow passes stays clear of its neighbours' labels.
                Ui.Label("Label", text, 52, Color.White, MathF.Min(to - from - 12, 64))]);
        // The panel reaches 55 above and below its centre, so arrows at 80 and -80 stand outside
        // its edges. Turning the lower one by 180 degrees also flips its tip's offset from -8 to
        // 8, so both tips lean towards the bar.
        children.Add(Arrow("XCoinsArrow", 80));
        children.Add(Arrow("XCoinsArrow2", -80).Rotated(180));
        return bar[children.ToArray()];
    }

    /// <summary>A pointer over (or under) the bar; it runs along x, so its node's x is the arrow's place.</summary>
    private static UiSpec Arrow(string name, float y) =>
        Ui.Node(name).At(-360, y).Size(50, 50)[
            Ui.Layer("Tip", Color.White, radius: 6).Size(38, 38).Rotated(45).At(0, -8)];

    /// <summary>
    /// Needs the whole tree under the dialog to exist. Find throws with the offending path, so a
    /// renamed node shows up when the dialog is bound and not later, when a field is first used.
    /// </summary>
    private static void Wire(LevelCompletedDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the reward dialog.");
        T Get<T>(string path) where T : class => Find(path).SceneObject.GetComponent<T>()!;
        const string phase1 = "Frame/WrapperPhase1/";
        const string bar = phase1 + "WrapperMultiplierNormal/Bar/";
        d.XCoinsArrow = Find(bar + "XCoinsArrow");
        d.XCoinsArrow2 = Find(bar + "XCoinsArrow2");
        d.leftX2 = Find(bar + "leftX2");
        d.leftX3 = Find(bar + "leftX3");
        d.leftX4 = Find(bar + "leftX4");
        d.X5 = Find(bar + "X5");
        d.rightX4 = Find(bar + "rightX4");
        d.rightX3 = Find(bar + "rightX3");
        d.rightX2 = Find(bar + "rightX2");
        d.XAmountText = Get<Text>(phase1 + "ButtonPhase1/XAmountText");
        d.buttonPhase1 = Get<ButtonBase>(phase1 + "ButtonPhase1");
        d.noThanksButton = Get<ButtonBase>(phase1 + "NoThanksButton");
        // The label's node name comes from DialogParts, which builds the button, so this path
        // follows a rename there.
        d.noThanksButtonText = Get<Text>(phase1 + "NoThanksButton/" + DialogParts.NoThanksText);
        d.coinsEarnedText = Get<Text>(phase1 + "CoinsCard/CoinsEarnedText");
        d.CoinsTitleText = Get<Text>(phase1 + "CoinsCard/CoinsTitleText");
        d.coinsUpperPanel = Find("Frame/CoinsUpperPanel");
        d.coinsUpperValue = Get<Text>("Frame/CoinsUpperPanel/CoinsUpperValue");
        // Listed from the top of the frame to the bottom. Headers stands for both titles, so the
        // list is the same for a win and a defeat.
        d.animatedElements1 = new List<Transform>
        {
            Find(phase1 + "Headers"),
            Find(phase1 + "CoinsCard"),
            Find(phase1 + "WrapperMultiplierNormal"),
            Find(phase1 + "ButtonPhase1"),
            Find(phase1 + "NoThanksButton"),
        };
        d.wrapperPhase1 = Find("Frame/WrapperPhase1").SceneObject;
        d.wrapperMultiplierNormal = Find(phase1 + "WrapperMultiplierNormal").SceneObject;
        d.headerWin = Find(phase1 + "Headers/HeaderWin").SceneObject;
        d.headerLose = Find(phase1 + "Headers/HeaderLose").SceneObject;
        d.uICoinsAnimation = Get<UICoinsAnimation>("CoinsAnimation");
        d.coinsAnimationTarget = Find("Frame/CoinsUpperPanel/CoinTarget");
    }
}
