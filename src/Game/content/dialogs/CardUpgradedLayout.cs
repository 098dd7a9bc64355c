/*
 * Describes the card upgrade dialog as a tree of named nodes and connects that tree to its
 * CardUpgradedDialog component. Build lays out the nodes and their click handlers, and Wire looks
 * the nodes up by path to fill the component's fields. Wire needs the children to exist, although
 * Bind is written before them in the chain. The names are therefore a contract: renaming or moving
 * a node in Build means changing its path in Wire.
 */
namespace MergeArena.Game;

/// <summary>
/// The card upgrade, in one frame fitted between the top bar and the bottom controls: the title, the
/// unit's portrait in a turning glow, its name over two bonus bars, the video button for a second
/// upgrade and "No thanks".
/// </summary>
public static class CardUpgradedLayout
{
    public static UiSpec Build() =>
        Ui.Node("CardUpgradedDialog").Fill().With<CardUpgradedDialog>().Bind<CardUpgradedDialog>(Wire)[
            Ui.Node("Frame").Size(1000, 870).With<FieldBandFit>()[
                Ui.Label("NewUnitText", GameTexts.DragonUpgraded, 62, GameColors.Money, 1000).At(0, 350).Size(1000, 170),
                Ui.Node("Portrait").At(0, 115).Size(280, 280)[
                    Ui.Icon("Glow2", "star", 300, GameColors.Money with { A = 0.45f }),
                    Ui.Icon("Glow1", "star", 250, Color.White with { A = 0.5f }),
                    Ui.Icon("Image", "unit_melee_0", 200)],
                Ui.Panel("Card").At(0, -145).Size(820, 220)[
                    Ui.Label("Name", "", 56, GameColors.PrimaryButton, 760).At(0, 70),
                    Bar("Power", "sword", GameColors.EnemyOrange).At(0, -8),
                    Bar("Earnings", "heart", GameColors.PlayerHealthBar).At(0, -72)],
                Ui.Button("CardDoubleButton", 560, 100, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -315)
                    .OnClick<CardUpgradedDialog>(d => d.DoubleClicked())[
                    Ui.Icon("Video", "video", 76).At(-190, 0),
                    Ui.Label("Label", GameTexts.UpgradeX2, 60, Color.White, 380).At(50, 0)],
                DialogParts.NoThanks("CardNoThanksButton").At(0, -400).Hidden()
                    .OnClick<CardUpgradedDialog>(d => d.FinishDialog())]];

    /// <summary>
    /// Makes one bonus row, 760 wide: the icon at the left edge, the track from 80 to 500, and the
    /// percentage in the last 240, right-aligned. The percentage starts empty; Wire hands it and
    /// the track's slider to the dialog.
    /// </summary>
    private static UiSpec Bar(string name, string icon, Color fill) =>
        Ui.Node(name).Size(760, 60)[
            Ui.Icon("Icon", icon, 56).Anchor(UiAnchor.Left).At(0, 0),
            DialogParts.Track("Track", GameColors.PanelOutline, fill, radius: 18, inset: 4).Anchor(UiAnchor.Left).At(80, 0).Size(420, 36),
            Ui.Label("Percent", "", 40, GameColors.PrimaryButton, 240, TextAlignment.MiddleRight).Anchor(UiAnchor.Right).At(0, 0)];

    private static void Wire(CardUpgradedDialog d)
    {
        // Throws on a missing node, so a path that no longer matches Build fails during wiring,
        // with the path in the message.
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the card dialog.");
        T Get<T>(string path) where T : class => Find(path).SceneObject.GetComponent<T>()!;
        // "No thanks" is not in this list; it starts hidden and reaches the dialog through its own
        // fields below.
        d.animatedElements1 = new List<Transform> { Find("Frame/NewUnitText"), Find("Frame/Card"), Find("Frame/CardDoubleButton") };
        d.image = Get<Image>("Frame/Portrait/Image");
        d.glow1 = Find("Frame/Portrait/Glow1");
        d.glow2 = Find("Frame/Portrait/Glow2");
        // The name shows once, at the top of the card.
        d.Name = d.unitName = Get<Text>("Frame/Card/Name");
        d.newUnitText = Get<Text>("Frame/NewUnitText");
        d.powerPercentageText = Get<Text>("Frame/Card/Power/Percent");
        d.earningsPercentageText = Get<Text>("Frame/Card/Earnings/Percent");
        d.noThanksText = Get<Text>("Frame/CardNoThanksButton/" + DialogParts.NoThanksText);
        // The Slider sits on the track node itself, which DialogParts.Track sets up together with
        // its fill.
        d.PowerSlider = Get<Slider>("Frame/Card/Power/Track");
        d.EarningsSlider = Get<Slider>("Frame/Card/Earnings/Track");
        d.noThanksButton = Get<ButtonBase>("Frame/CardNoThanksButton");
        d.doubleButton = Get<ButtonBase>("Frame/CardDoubleButton");
    }
}
