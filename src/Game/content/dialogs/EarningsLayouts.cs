/*
 * Describes two earnings dialogs, one for offline income and one for the money dragon, each as a
 * tree of named nodes with its component wired to it. Both put their content in a "Card" panel
 * that carries FieldBandFit and keep the coin shower beside it, directly under the dialog. The
 * wiring callbacks use the shared Find and Get to turn paths into component fields, so a renamed
 * node needs its path changed too.
 */
namespace MergeArena.Game;

/// <summary>The offline earnings and money dragon cards: the amount with a coin, the collect buttons and a close cross.</summary>
public static class EarningsLayouts
{
    public static UiSpec Offline() =>
        Ui.Node("OfflineEarningsDialog").Fill().With<OfflineEarningsDialog>().Bind<OfflineEarningsDialog>(d =>
        {
            // The label starts as "0"; the dialog gets it here to write the real amount.
            d.amountText = Get<Text>(d, "Card/Amount");
            d.collectButton = Get<ButtonBase>(d, "Card/Collect");
            // The two collect buttons lead to different handlers: this one to OnDoubleClicked, the
            // plain one to OnCollectClicked. The close cross has a third, OnContinueClicked.
            d.collectX2Button = Get<ButtonBase>(d, "Card/CollectX2");
            d.exitButton = Get<ButtonBase>(d, "Card/Close");
            // No "Card/" in this path, because the coins are a sibling of the card.
            d.coinsAnimation = Get<UICoinsAnimation>(d, "CoinsAnimation");
        })[
            Ui.Panel("Card").Size(880, 860).With<FieldBandFit>()[
                Ui.Label("Title", GameTexts.WelcomeBack, 80, GameColors.PrimaryButton, 640).At(0, 335),
                Ui.Label("Subtitle", GameTexts.ArmyKeptEarning, 50, GameColors.PlayerBlue, 800).At(0, 238),
                Ui.Icon("Coin", "coin", 190).At(0, 85),
                Ui.Label("Amount", "0", 110, GameColors.Money, 800).At(0, -92),
                Ui.Button("CollectX2", 560, 140, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -245)
                    .OnClick<OfflineEarningsDialog>(x => x.OnDoubleClicked())[
                    Ui.Icon("Video", "video", 90).At(-180, 0),
                    Ui.Label("Label", GameTexts.CollectX2, 64, Color.White, 360).At(50, 0)],
                Ui.Button("Collect", 400, 100, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge).At(0, -365)
                    .OnClick<OfflineEarningsDialog>(x => x.OnCollectClicked())[
                    Ui.Label("Label", GameTexts.Collect, 56, Color.White, 360)],
                Ui.RoundButton("Close", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<OfflineEarningsDialog>(x => x.OnContinueClicked())],
            DialogParts.Coins()];

    /// <summary>
    /// Unlike the offline dialog it has a single collect button, the one with the video icon, so
    /// the close cross is the only other button.
    /// </summary>
    public static UiSpec Dragon() =>
        Ui.Node("FlyingDragonEarningsDialog").Fill().With<FlyingDragonEarningsDialog>().Bind<FlyingDragonEarningsDialog>(d =>
        {
            d.amountText = Get<Text>(d, "Card/Amount");
            d.collectButton = Get<ButtonBase>(d, "Card/Collect");
            d.exitButton = Get<ButtonBase>(d, "Card/Close");
            // Find instead of Get: the field takes the chest's Transform, not its Image.
            d.chestImage = Find(d, "Card/Chest");
            d.coinsAnimation = Get<UICoinsAnimation>(d, "CoinsAnimation");
        })[
            Ui.Panel("Card").Size(880, 860).With<FieldBandFit>()[
                Ui.Label("Title", GameTexts.MoneyDragon, 80, GameColors.PrimaryButton, 640).At(0, 320),
                Ui.Icon("Chest", "chest", 260).At(0, 90),
                Ui.Label("Amount", "0", 110, GameColors.Money, 800).At(0, -120),
                Ui.Button("Collect", 560, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -300)
                    .OnClick<FlyingDragonEarningsDialog>(x => x.OnButtonClicked())[
                    Ui.Icon("Video", "video", 90).At(-180, 0),
                    Ui.Label("Label", GameTexts.Collect, 64, Color.White, 360).At(50, 0)],
                Ui.RoundButton("Close", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<FlyingDragonEarningsDialog>(x => x.OnContinueClicked())],
            DialogParts.Coins()];

    /// <summary>
    /// Throws with both the path and the component's name, which tells the two dialogs apart when a
    /// lookup fails.
    /// </summary>
    private static Transform Find(Component d, string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in " + d.Name + ".");

    /// <summary>
    /// Only a missing node throws here; the exclamation mark is for the compiler and adds no check
    /// that the component exists.
    /// </summary>
    private static T Get<T>(Component d, string path) where T : class => Find(d, path).SceneObject.GetComponent<T>()!;
}
