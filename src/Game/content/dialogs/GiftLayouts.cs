/*
 * Describes the everyday calendar and the timed gift as trees of named nodes, and wires each tree
 * to the component that runs it. Everyday builds one Cell per day, and each cell takes its gift
 * from EverydayGiftCells and wires its own EveryDayGiftEntryButton. Timed holds a waiting view and
 * a prize view in the same card, with the waiting view itself split into a countdown state and a
 * ready state. Balance and Prize make the repeated icon and amount rows. Find and Get resolve the
 * paths, so node names and wiring must change together.
 */
namespace MergeArena.Game;

/// <summary>
/// The two gift dialogs. The calendar: its title, the coin and diamond balances the gifts fly to,
/// 25 day cells in five rows, a hint, the free or the video claim button and a close cross. The
/// timed gift: a gift box with the countdown and the open button, then the prizes with the collect button.
/// </summary>
public static class GiftLayouts
{
    private const float CellWidth = 176;
    private const float CellHeight = 196;
    /// <summary>
    /// The steps are the cell size plus a gap of 10. Five columns then take 4 * 186 + 176 = 920 and
    /// five rows 4 * 206 + 196 = 1020, the size given to the "Cells" node.
    /// </summary>
    private const float CellStepX = 186;
    private const float CellStepY = 206;
    /// <summary>
    /// Moves all the rows up together; the middle row is centred at this height.
    /// </summary>
    private const float GridCentreY = 10;

    public static UiSpec Everyday()
    {
        // The layout is made for 25 cells, and the gift table also has 25 entries, so a larger
        // GIFT_COUNT would throw in Cell when it reads the table.
        var cells = new UiSpec[GiftCalendar.GIFT_COUNT];
        for (var day = 0; day < cells.Length; day++)
        {
            var row = day / 5;
            var column = day % 5;
            // Day index 7 is row 1, column 2 and lands at (0, 216); the last, 24, is row 4, column
            // 4 and lands at (372, -402). Subtracting from 2 puts the middle of five at the centre
            // and the first row on top.
            cells[day] = Cell(day).At((column - 2) * CellStepX, GridCentreY + (2 - row) * CellStepY);
        }

        return Ui.Node("EverydayGiftDialog").Fill().With<EverydayGiftDialog>().Bind<EverydayGiftDialog>(d =>
        {
            d.entries.Clear();
            // Names count from 0, "Day0" to "Day24", and the list keeps that order, so an entry's
            // position is its day index. Only the visible label adds 1.
            for (var day = 0; day < GiftCalendar.GIFT_COUNT; day++) d.entries.Add(Get<EveryDayGiftEntryButton>(d, "Card/Cells/Day" + day));
            // Both claim buttons sit at (0, -680) and neither starts hidden here, so showing just
            // one is up to the dialog. Mind the handlers: this button calls UnlockNextReward,
            // while claimNextDayButton, the one with the video icon, calls ClaimClicked.
            d.claimButton = Get<ButtonBase>(d, "Card/ClaimButton");
            d.claimNextDayButton = Get<ButtonBase>(d, "Card/ClaimNextDayButton");
            d.closeButton = Get<ButtonBase>(d, "Card/CloseCalendar");
            d.hintText = Get<Text>(d, "Card/Hint");
            d.coinsText = Get<Text>(d, "Card/CoinsBalance/Amount");
            // The target is the balance's icon, not its text, so pieces fly to the picture.
            d.coinsAnimationTarget = Find(d, "Card/CoinsBalance/Icon");
            d.gemsText = Get<Text>(d, "Card/GemsBalance/Amount");
            d.gemsAnimationTarget = Find(d, "Card/GemsBalance/Icon");
            d.coinsAnimation = Get<UICoinsAnimation>(d, "CoinsAnimation");
            d.gemsAnimation = Get<UICoinsAnimation>(d, "GemsAnimation");
        })[
            Ui.Panel("Card").Size(1000, 1560)[
                Ui.Label("Title", GameTexts.DailyGifts, 90, GameColors.PrimaryButton, 760).At(0, 690),
                Balance("CoinsBalance", "coin", GameColors.Money).At(-230, 580),
                Balance("GemsBalance", "gem", GameColors.Diamonds).At(230, 580),
                Ui.Node("Cells").Size(920, 1020)[cells],
                Ui.Label("Hint", GameTexts.TodaysGiftReady, 50, GameColors.PlayerBlue, 900).At(0, -560),
                Ui.Button("ClaimButton", 520, 140, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -680)
                    .OnClick<EverydayGiftDialog>(d => d.UnlockNextReward())[
                    Ui.Label("Label", GameTexts.Claim, 70, Color.White, 460)],
                Ui.Button("ClaimNextDayButton", 560, 140, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge).At(0, -680)
                    .OnClick<EverydayGiftDialog>(d => d.ClaimClicked())[
                    Ui.Icon("Video", "video", 90).At(-190, 0),
                    Ui.Label("Label", GameTexts.ClaimNow, 62, Color.White, 360).At(50, 0)],
                Ui.RoundButton("CloseCalendar", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<EverydayGiftDialog>(d => d.CloseClicked())],
            DialogParts.Coins(),
            DialogParts.Shower("GemsAnimation", "gem", DialogParts.CoinCount)];
    }

    public static UiSpec Timed() =>
        Ui.Node("GiftPreviewDialog").Fill().With<GiftPreviewDialog>().Bind<GiftPreviewDialog>(d =>
        {
            // Parent of the gift box and of both claim states below; hiding it hides all three.
            d.waitingWrapper = Find(d, "Card/Waiting").SceneObject;
            // The visible state at the start. Its grey button is clickable too and calls the same
            // Claim1Clicked as the ready one, so that handler is also reached while the countdown
            // shows.
            d.waitingClaimWrapper = Find(d, "Card/Waiting/WaitingClaim").SceneObject;
            // The gift is ready but not yet opened. Not to be confused with completedWrapper,
            // which holds the prizes; both start hidden.
            d.completedClaimWrapper = Find(d, "Card/Waiting/CompletedClaim").SceneObject;
            d.completedWrapper = Find(d, "Card/Completed").SceneObject;
            // The second step: this button collects the prizes through Claim2Clicked, after
            // Claim1Clicked has handled the opening.
            d.claimButton2 = Get<ButtonBase>(d, "Card/Completed/CollectGift");
            d.closeButton = Get<ButtonBase>(d, "Card/CloseGift");
            d.gemsCountText = Get<Text>(d, "Card/Completed/Gems/Amount");
            d.coinsCountText = Get<Text>(d, "Card/Completed/Coins/Amount");
            d.skinPrize = Find(d, "Card/Completed/SkinPrize").SceneObject;
            d.skinPrizeIcon = Get<Image>(d, "Card/Completed/SkinPrize/Icon");
            // The view lies inside the "Stage" panel, inset by 8 on each side so the panel shows
            // as a border.
            d.preview = Get<CameraView>(d, "Card/Completed/SkinPrize/Stage/Preview");
            // Both showers are built with GiftPreviewDialog.FLYING_ITEMS pieces, so the dialog's
            // constant and the number of pictures cannot drift apart.
            d.coinsAnimation = Get<UICoinsAnimation>(d, "CoinsAnimation");
            d.gemsAnimation = Get<UICoinsAnimation>(d, "GemsAnimation");
            d.animatedElements1.Clear();
            // The elements of the waiting view, with both claim states listed although one of them
            // is hidden.
            foreach (var path in new[] { "Card/Waiting/Box", "Card/Waiting/WaitingClaim", "Card/Waiting/CompletedClaim" }) d.animatedElements1.Add(Find(d, path));
            d.animatedElements2.Clear();
            // The elements of the prize view, listed from top to bottom.
            foreach (var path in new[] { "Card/Completed/Gems", "Card/Completed/Coins", "Card/Completed/SkinPrize", "Card/Completed/CollectGift" }) d.animatedElements2.Add(Find(d, path));
        })[
            Ui.Panel("Card").Size(880, 1120)[
                Ui.Label("Title", GameTexts.FreeGift, 90, GameColors.PrimaryButton, 760).At(0, 460),
                Ui.Node("Waiting").Fill()[
                    Ui.Node("Box").At(0, 170).Size(360, 360)[Ui.Icon("Gift", "gift", 360).With<ScaleShakeAnimation>().Bind<ScaleShakeAnimation>(a => a.targetTransform = a.Transform)],
                    Ui.Node("WaitingClaim").Fill()[
                        Ui.Label("Caption", GameTexts.NextGiftIn, 52, GameColors.PlayerBlue, 700).At(0, -50),
                        Ui.Label("TimeText", "", 110, GameColors.PrimaryButton, 700).At(0, -165)
                            .With<GiftTimerText>().Bind<GiftTimerText>(t => t.label = t.GetComponent<Text>()),
                        Ui.Button("OpenGiftLocked", 480, 150, GameColors.Disabled, Ui.Darker(GameColors.Disabled)).At(0, -360)
                            .OnClick<GiftPreviewDialog>(d => d.Claim1Clicked())[
                            Ui.Label("Label", GameTexts.GiftOpen, 72, Color.White, 420)]],
                    Ui.Node("CompletedClaim").Fill().Hidden()[
                        Ui.Label("Caption", GameTexts.GiftReady, 60, GameColors.BattleButton, 760).At(0, -90),
                        Ui.Button("OpenGift", 480, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -360)
                            .OnClick<GiftPreviewDialog>(d => d.Claim1Clicked())[
                            Ui.Label("Label", GameTexts.GiftOpen, 72, Color.White, 420)]]],
                Ui.Node("Completed").Fill().Hidden()[
                    Prize("Gems", "gem", GameColors.Diamonds).At(0, 310),
                    Prize("Coins", "coin", GameColors.Money).At(0, 170),
                    Ui.Node("SkinPrize").At(0, -60).Size(440, 300)[
                        Ui.Panel("Stage", GameColors.SkyTop, radius: 36).At(0, 10).Size(440, 250)[
                            Ui.Node("Preview").Fill(8, 8, 8, 8).With<CameraView>()],
                        Ui.Icon("Icon", "helmet_0", 120).At(-190, 110),
                        Ui.Label("Caption", GameTexts.NewHat, 52, GameColors.PlayerViolet, 400).At(0, -150)],
                    Ui.Button("CollectGift", 480, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -380)
                        .OnClick<GiftPreviewDialog>(d => d.Claim2Clicked())[
                        Ui.Label("Label", GameTexts.Collect, 72, Color.White, 420)]],
                Ui.RoundButton("CloseGift", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<GiftPreviewDialog>(d => d.CloseClicked())],
            DialogParts.Shower("CoinsAnimation", "coin", GiftPreviewDialog.FLYING_ITEMS),
            DialogParts.Shower("GemsAnimation", "gem", GiftPreviewDialog.FLYING_ITEMS)];

    /// <summary>One day of the calendar: its number, its gift, and the claimed and next-gift marks over it.</summary>
    private static UiSpec Cell(int day)
    {
        // True for day indices 4, 9, 14, 19 and 24. It only picks the colours, violet with a white
        // number; the gift itself is set by Fill. Both lambdas below capture the day parameter, so
        // each cell keeps its own number, which the caller's loop variable would not give them.
        var skin = EverydayGiftCells.Cells[day].Type == GiftType.SKIN;
        return Ui.Panel("Day" + day, skin ? GameColors.PlayerViolet : GameColors.Panel, radius: 24).Size(CellWidth, CellHeight)
            .With<EveryDayGiftEntryButton>(c => EverydayGiftCells.Fill(c, day))
            .Bind<EveryDayGiftEntryButton>(c =>
            {
                // Every cell gets all three gift wrappers, whatever its type, and none is hidden
                // here; giftType, set by Fill, tells the component which one applies.
                c.gemsWrapper = Find(c, "Gems").SceneObject;
                c.gemsCountText = Get<Text>(c, "Gems/Amount");
                c.moneyWrapper = Find(c, "Money").SceneObject;
                c.moneyCountText = Get<Text>(c, "Money/Amount");
                c.skinWrapper = Find(c, "Skin").SceneObject;
                c.skinImage = Get<Image>(c, "Skin/Helmet");
                // This mark and the next one also start visible in the layout, so the component
                // has to set their state.
                c.claimedWrapper = Find(c, "Claimed").SceneObject;
                c.nextDayWrapper = Find(c, "Next").SceneObject;
            })[
            Ui.Node("Gems").Fill()[
                Ui.Icon("Icon", "gem", 92).At(0, 4),
                Ui.Label("Amount", "0", 44, GameColors.Diamonds, 160).At(0, -64)],
            Ui.Node("Money").Fill()[
                Ui.Icon("Icon", "coin", 92).At(0, 4),
                Ui.Label("Amount", "0", 44, GameColors.Money, 160).At(0, -64)],
            Ui.Node("Skin").Fill()[
                Ui.Icon("Helmet", "helmet_0", 128).At(0, -14)],
            Ui.Label("DayLabel", "", 34, skin ? Color.White : GameColors.PlayerBlue, 160).At(0, 72)
                .Bind<Text>(t => t.Show(GameTexts.GiftDay, day + 1)),
            Ui.Layer("Claimed", GameColors.ScreenDim, radius: 24).Fill()[
                Ui.Icon("Check", "check", 100)],
            Ui.Layer("Next", Color.Clear, radius: 24).Fill(-8, -8, -8, -8).Then(o =>
            {
                // The layer is transparent and reaches 8 beyond the cell on each side, within the
                // gap of 10, so only its outline shows as a frame around the gift.
                var frame = o.GetComponent<Image>()!;
                frame.OutlineWidth = 10f;
                frame.OutlineColor = GameColors.PrimaryButton;
            })];
    }

    /// <summary>
    /// The amount is left-aligned from 100, just past the icon, so it grows to the right as digits
    /// are added.
    /// </summary>
    private static UiSpec Balance(string name, string sprite, Color colour) =>
        Ui.Panel(name, radius: 45).Size(400, 90)[
            Ui.Icon("Icon", sprite, 100).Anchor(UiAnchor.Left).At(-10, 0),
            Ui.Label("Amount", "0", 60, colour, 270, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(100, 0)];

    /// <summary>
    /// A larger version of Balance for the timed gift: the icon spans 10 to 140 and the amount
    /// starts at 160 of the 520.
    /// </summary>
    private static UiSpec Prize(string name, string sprite, Color colour) =>
        Ui.Panel(name, radius: 50).Size(520, 120)[
            Ui.Icon("Icon", sprite, 130).Anchor(UiAnchor.Left).At(10, 0),
            Ui.Label("Amount", "0", 84, colour, 330, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(160, 0)];

    /// <summary>
    /// Takes any component, so dialogs and single day cells share it; the path is relative to that
    /// component's own node.
    /// </summary>
    private static Transform Find(Component c, string path) => c.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in " + c.Name + ".");

    /// <summary>
    /// Works for base types such as ButtonBase as well. A missing node throws in Find, but a
    /// missing component is not reported here.
    /// </summary>
    private static T Get<T>(Component c, string path) where T : class => Find(c, path).SceneObject.GetComponent<T>()!;
}
