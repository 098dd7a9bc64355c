namespace MergeArena.Game;

/// <summary>
/// The reward dialog: a header, the earned amount, the multiplier bar with its running arrow, the
/// video button with the multiplied amount, "No thanks", and the balance panel the coins fly to.
/// The bar's marks span the arrow's zones: ×2 ±(280..360), ×3 ±(185..280), ×4 ±(90..185), ×5 inside ±90.
/// </summary>
public static class LevelCompletedLayout
{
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

    public static UiSpec Build() =>
        Ui.Node("LevelCompletedDialog").Fill().With<LevelCompletedDialog>().Bind<LevelCompletedDialog>(Wire)[
            Ui.Node("WrapperPhase1").Fill()[
                Ui.Node("Headers").At(0, 560).Size(1000, 220)[
                    Ui.Label("HeaderWin", GameTexts.Victory, 150, GameColors.Money, 1000),
                    Ui.Label("HeaderLose", GameTexts.Defeat, 150, GameColors.Danger, 1000).Hidden()],
                Ui.Panel("CoinsCard").At(0, 250).Size(820, 330)[
                    Ui.Label("CoinsTitleText", GameTexts.YouEarned, 64, GameColors.PlayerBlue, 760).At(0, 85),
                    Ui.Icon("Coin", "coin", 120).At(-230, -50),
                    Ui.Label("CoinsEarnedText", "0", 120, GameColors.Money, 460, TextAlignment.MiddleLeft).At(70, -50)],
                Ui.Node("WrapperMultiplierNormal").At(0, -40).Size(760, 150)[MultiplierBar()],
                Ui.Button("ButtonPhase1", 660, 190, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                    .At(0, -300).OnClick<LevelCompletedDialog>(d => d.XMoneyClicked())[
                    Ui.Icon("Video", "play", 100).At(-230, 0),
                    Ui.Icon("Coin", "coin", 90).At(-110, 0),
                    Ui.Label("XAmountText", "0", 96, Color.White, 360, TextAlignment.MiddleLeft).At(130, 0)],
                DialogParts.PlainButton("NoThanksButton", 420, 100)
                    .At(0, -480).OnClick<LevelCompletedDialog>(d => d.NoThanksClicked())[
                    Ui.Label("NoThanksText", GameTexts.NoThanks, 62, Color.White, 400)]],
            Ui.Panel("CoinsUpperPanel", radius: 55).Anchor(UiAnchor.Top).At(0, -60).Size(480, 110)[
                Ui.Icon("CoinTarget", "coin", 90).Anchor(UiAnchor.Left).At(20, 0),
                Ui.Label("CoinsUpperValue", "0", 72, GameColors.Money, 330).At(40, 0)],
            DialogParts.Coins()];

    private static UiSpec MultiplierBar()
    {
        var bar = Ui.Panel("Bar", GameColors.PanelOutline, radius: 30).Size(760, 110);
        var children = new List<UiSpec>();
        foreach (var (name, text, from, to, face) in Marks)
            children.Add(Ui.Layer(name, face, radius: 18).At((from + to) / 2f, 0).Size(to - from - 6, 90)[
                Ui.Label("Label", text, 52, Color.White, to - from)]);
        children.Add(Arrow("XCoinsArrow", 88));
        children.Add(Arrow("XCoinsArrow2", -88).Rotated(180));
        return bar[children.ToArray()];
    }

    /// <summary>A pointer over (or under) the bar; it runs along x, so its node's x is the arrow's place.</summary>
    private static UiSpec Arrow(string name, float y) =>
        Ui.Node(name).At(-360, y).Size(60, 60)[
            Ui.Layer("Tip", Color.White, radius: 6).Size(38, 38).Rotated(45).At(0, -8)];

    private static void Wire(LevelCompletedDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the reward dialog.");
        T Get<T>(string path) where T : class => Find(path).SceneObject.GetComponent<T>()!;
        const string bar = "WrapperPhase1/WrapperMultiplierNormal/Bar/";
        d.XCoinsArrow = Find(bar + "XCoinsArrow");
        d.XCoinsArrow2 = Find(bar + "XCoinsArrow2");
        d.leftX2 = Find(bar + "leftX2");
        d.leftX3 = Find(bar + "leftX3");
        d.leftX4 = Find(bar + "leftX4");
        d.X5 = Find(bar + "X5");
        d.rightX4 = Find(bar + "rightX4");
        d.rightX3 = Find(bar + "rightX3");
        d.rightX2 = Find(bar + "rightX2");
        d.XAmountText = Get<Text>("WrapperPhase1/ButtonPhase1/XAmountText");
        d.buttonPhase1 = Get<ButtonBase>("WrapperPhase1/ButtonPhase1");
        d.noThanksButton = Get<ButtonBase>("WrapperPhase1/NoThanksButton");
        d.noThanksButtonText = Get<Text>("WrapperPhase1/NoThanksButton/NoThanksText");
        d.coinsEarnedText = Get<Text>("WrapperPhase1/CoinsCard/CoinsEarnedText");
        d.CoinsTitleText = Get<Text>("WrapperPhase1/CoinsCard/CoinsTitleText");
        d.coinsUpperPanel = Find("CoinsUpperPanel");
        d.coinsUpperValue = Get<Text>("CoinsUpperPanel/CoinsUpperValue");
        d.animatedElements1 = new List<Transform>
        {
            Find("WrapperPhase1/Headers"),
            Find("WrapperPhase1/CoinsCard"),
            Find("WrapperPhase1/WrapperMultiplierNormal"),
            Find("WrapperPhase1/ButtonPhase1"),
            Find("WrapperPhase1/NoThanksButton"),
        };
        d.wrapperPhase1 = Find("WrapperPhase1").SceneObject;
        d.wrapperMultiplierNormal = Find("WrapperPhase1/WrapperMultiplierNormal").SceneObject;
        d.headerWin = Find("WrapperPhase1/Headers/HeaderWin").SceneObject;
        d.headerLose = Find("WrapperPhase1/Headers/HeaderLose").SceneObject;
        d.uICoinsAnimation = Get<UICoinsAnimation>("CoinsAnimation");
        d.coinsAnimationTarget = Find("CoinsUpperPanel/CoinTarget");
    }
}
