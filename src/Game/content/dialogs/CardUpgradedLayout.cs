namespace MergeArena.Game;

/// <summary>The card upgrade: the unit's portrait in a turning glow, its name, two bonus bars, the video button for a second upgrade and "No thanks".</summary>
public static class CardUpgradedLayout
{
    public static UiSpec Build() =>
        Ui.Node("CardUpgradedDialog").Fill().With<CardUpgradedDialog>().Bind<CardUpgradedDialog>(Wire)[
            Ui.Label("NewUnitText", GameTexts.DragonUpgraded, 110, GameColors.Money, 1000).At(0, 640).Size(1000, 300),
            Ui.Node("Portrait").At(0, 240).Size(600, 600)[
                Ui.Icon("Glow2", "star", 640, GameColors.Money with { A = 0.45f }),
                Ui.Icon("Glow1", "star", 520, Color.White with { A = 0.5f }),
                Ui.Icon("Image", "unit_melee_0", 420)],
            Ui.Panel("Card").At(0, -270).Size(860, 420)[
                Ui.Label("Name", "", 70, GameColors.PrimaryButton, 800).At(0, 140),
                Ui.Label("UnitName", "", 44, GameColors.PlayerBlue, 800).At(0, 80),
                Bar("Power", "sword", GameColors.EnemyOrange).At(0, -20),
                Bar("Earnings", "heart", GameColors.PlayerHealthBar).At(0, -130)],
            Ui.Button("CardDoubleButton", 620, 170, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -580)
                .OnClick<CardUpgradedDialog>(d => d.DoubleClicked())[
                Ui.Icon("Video", "play", 100).At(-200, 0),
                Ui.Label("Label", GameTexts.UpgradeX2, 70, Color.White, 400).At(60, 0)],
            DialogParts.PlainButton("CardNoThanksButton", 420, 100).At(0, -730).Hidden()
                .OnClick<CardUpgradedDialog>(d => d.FinishDialog())[
                Ui.Label("NoThanksText", GameTexts.NoThanks, 62, Color.White, 400)]];

    private static UiSpec Bar(string name, string icon, Color fill) =>
        Ui.Node(name).Size(780, 90)[
            Ui.Icon("Icon", icon, 80).Anchor(UiAnchor.Left).At(0, 0),
            DialogParts.Track("Track", GameColors.PanelOutline, fill, radius: 22, inset: 4).Anchor(UiAnchor.Left).At(100, 0).Size(420, 44),
            Ui.Label("Percent", "", 52, GameColors.PrimaryButton, 230, TextAlignment.MiddleRight).Anchor(UiAnchor.Right).At(0, 0)];

    private static void Wire(CardUpgradedDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the card dialog.");
        T Get<T>(string path) where T : class => Find(path).SceneObject.GetComponent<T>()!;
        d.animatedElements1 = new List<Transform> { Find("NewUnitText"), Find("Card"), Find("CardDoubleButton") };
        d.image = Get<Image>("Portrait/Image");
        d.glow1 = Find("Portrait/Glow1");
        d.glow2 = Find("Portrait/Glow2");
        d.Name = Get<Text>("Card/Name");
        d.unitName = Get<Text>("Card/UnitName");
        d.newUnitText = Get<Text>("NewUnitText");
        d.powerPercentageText = Get<Text>("Card/Power/Percent");
        d.earningsPercentageText = Get<Text>("Card/Earnings/Percent");
        d.noThanksText = Get<Text>("CardNoThanksButton/NoThanksText");
        d.PowerSlider = Get<Slider>("Card/Power/Track");
        d.EarningsSlider = Get<Slider>("Card/Earnings/Track");
        d.noThanksButton = Get<ButtonBase>("CardNoThanksButton");
        d.doubleButton = Get<ButtonBase>("CardDoubleButton");
    }
}
