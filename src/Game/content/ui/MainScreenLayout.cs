using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The main screen as it is laid out at 1080 x 1920: the top bar (level caption, money, settings),
/// the preparation screen (keys, diamonds, the side buttons, the backpack panel, the progression strip
/// between the two armies, the bottom panel with the melee buy button, battle button and ranged buy
/// button), the battle screen (keys, booster buttons, the spin wheel and its power banner, the key
/// bubble), confetti, and the tutorial's dim and hand.
/// </summary>
public static class MainScreenLayout
{
    public const int CONFETTI_PIECES = 70;

    // The side buttons: a column down the left edge from under the money panel to the board's top row.
    private const float SIDE_BUTTON = 130;
    private const float SIDE_STEP = 150;
    private const float SIDE_TOP = -300;

    // The gift buttons: a column down the right edge from under the diamonds panel.
    private const float GIFT_SIDE_TOP = -412;
    private const float GIFT_SIDE_STEP = 180;
    private const float SIDE_MARGIN = 40;

    // The progression strip sits in the open ground between the enemy army and the board.
    private const float STRIP_TOP = -592;
    private const float STRIP_CELL = 52;
    private const float STRIP_STEP = 58;

    public static UiSpec Build() =>
        Ui.Node("MainScreen").Fill().With<UIMgr>().With<BackpackMgr>()[
            TopBar(),
            BeforeStart(),
            BattleScreen(),
            Ui.Node("Confetti").Fill().With<Confetti>().Bind<Confetti>(c => c.pieces = ConfettiPieces(c))[
                ConfettiSpecs()],
            Ui.Icon("TutorialHand", "hand", 170).Anchor(0.5f, 0.5f).With<TutorialHand>().Hidden()
                .Bind<TutorialHand>(h => { Screen(h).tutorialHand = h; h.ps = h.GetComponentInChildren<TapBurst>(true); })[
                Burst().At(-30, 70)],
            Ui.Icon("MergeHand", "hand", 170).Anchor(0.5f, 0.5f).With<CanvasGroup>().With<HandMergeTutorial>().Hidden()
                .Bind<HandMergeTutorial>(h => { Screen(h).mergeHand = h; h.group = h.GetComponent<CanvasGroup>(); })];

    private static UiSpec TopBar() =>
        Ui.Node("TopBar").Band(1f, 300).With<AspectRatioScaler>(ScreenShapes.FitHeight)[
            Ui.Label("LevelCaption", "", 112, Color.White, 500).Anchor(UiAnchor.Top).At(0, -60)
                .Bind<Text>(t => Screen(t).levelText = t),
            Ui.Panel("CoinsPanel", radius: 55).Anchor(UiAnchor.TopLeft).At(40, -170).Size(400, 110)
                .With<CanvasGroup>().Bind<CanvasGroup>(g => Screen(g).coinsPanel = g)[
                Ui.Icon("Coin", "coin", 120).Anchor(UiAnchor.Left).At(-20, 0),
                Ui.Label("Money", "0", 84, GameColors.Money, 270, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(110, 0)
                    .With<MoneyText>().Bind<MoneyText>(m => m.text = m.GetComponent<Text>())],
            Ui.RoundButton("SettingsButton", "settings", SIDE_BUTTON, GameColors.PlayerBlue).Anchor(UiAnchor.TopRight).At(-SIDE_MARGIN, -24)
                .OnClick<UIMgr>(_ => GameSettings.Instance?.OpenSettingsDialog())];

    private static UiSpec BeforeStart() =>
        Ui.Node("BeforeStartGUI").Fill().Bind(o => Screen(o).BeforeStartGUI = o)[
            KeyRow("KeyPanel").Bind<KeyPanel>(k => Screen(k).keyPanel = k),
            DiamondsPanel(),
            ProgressionStrip(),
            Ui.Node("TutorialDisableWrapper").Fill().Bind(o => Screen(o).tutorialDisableWrapper = o)[SideButtons(), GiftButtons()],
            BackpackLayout.Panel(),
            Ui.Layer("TutorialHandBG", GameColors.ScreenDim, takesTouches: true).Fill().With<TutorialHandBG>().Hidden()
                .Bind<TutorialHandBG>(b => { Screen(b).tutorialHandBG = b; b.text = b.GetComponentInChildren<Text>(true); })[
                Ui.Label("Hint", GameTexts.TapHint, 96).Anchor(UiAnchor.Centre).At(0, 200)],
            Ui.Layer("MergeBlackBG", GameColors.ScreenDim with { A = 0.35f }).Fill().Hidden().Bind(o => Screen(o).mergeBlackBG = o),
            BottomPanel()];

    /// <summary>
    /// The round side buttons, top first. They are one list: a new button is one more entry, and the
    /// column shows only those active (the backpack waits for level 41).
    /// </summary>
    private static UiSpec SideButtons() =>
        SideColumn("SideButtonsLeft", UiAnchor.TopLeft, SIDE_TOP, SIDE_STEP,
            Ui.RoundButton("MyCardsButton", "cards", SIDE_BUTTON, GameColors.PlayerBlue)
                .OnClick<UIMgr>(m => m.MyCardsButtonClicked()).Bind(o => Screen(o).myCardsButton = o),
            Ui.RoundButton("SkinsButton", "shop", SIDE_BUTTON, GameColors.PlayerViolet)
                .OnClick<UIMgr>(m => m.SkinsButttonClicked()).Bind(o => Screen(o).skinsButton = o),
            Ui.RoundButton("BackpackButton", "backpack", SIDE_BUTTON, GameColors.PlayerTeal)
                .With<ScaleShakeAnimation>().Bind<ScaleShakeAnimation>(a => a.targetTransform = a.Transform.Find("Icon"))
                .OnClick<UIMgr>(m => m.OnBackpackClicked()).Bind(o => Screen(o).backpackButton = o).Hidden());

    /// <summary>The diamond balance under the keys; it slides to a new balance like the money label.</summary>
    private static UiSpec DiamondsPanel() =>
        Ui.Panel("DiamondsPanel", radius: 46).Anchor(UiAnchor.TopRight).At(-40, -300).Size(330, 92)
            .Bind(o => Screen(o).diamondsPanel = o.Transform)[
            Ui.Icon("Gem", "gem", 100).Anchor(UiAnchor.Left).At(-16, 0),
            Ui.Label("Diamonds", "0", 68, GameColors.Diamonds, 220, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(92, 0)
                .With<DiamondsText>().Bind<DiamondsText>(d => d.text = d.GetComponent<Text>())];

    /// <summary>
    /// The gift buttons down the right edge: the timed gift with its countdown under it, then the
    /// everyday calendar, a little further apart so the countdown stands clear of both.
    /// </summary>
    private static UiSpec GiftButtons() =>
        SideColumn("SideButtonsRight", UiAnchor.TopRight, GIFT_SIDE_TOP, GIFT_SIDE_STEP,
            Ui.RoundButton("GiftButton", "gift", SIDE_BUTTON, GameColors.PlayerViolet)
                .OnClick<UIMgr>(m => m.GiftClicked())[
                Badge(),
                Ui.Panel("Countdown", GameColors.PanelOutline, radius: 22).Anchor(UiAnchor.Bottom).At(0, -10).Size(170, 46)[
                    Ui.Label("GiftCountdown", "", 35, Color.White, 158).With<GiftTimerText>().Bind<GiftTimerText>(t => t.label = t.GetComponent<Text>())]],
            Ui.RoundButton("EverydayGiftButton", "calendar", SIDE_BUTTON, GameColors.PlayerBlue)
                .OnClick<UIMgr>(m => m.EverydayGiftButtonClicked())[Badge()])
            .With<GiftButtons>().Bind<GiftButtons>(g =>
            {
                Screen(g).giftButtons = g;
                g.everydayGiftBadge = g.Transform.Find("EverydayGiftButton/Badge")!.SceneObject;
                g.timedGiftBadge = g.Transform.Find("GiftButton/Badge")!.SceneObject;
                g.timedGiftButton = g.Transform.Find("GiftButton");
            });

    /// <summary>A red dot with an exclamation mark at a side button's corner: something waits behind it.</summary>
    private static UiSpec Badge() =>
        Ui.Layer("Badge", GameColors.Danger, radius: 26).Anchor(UiAnchor.TopRight).At(-6, -6).Size(52, 52).Hidden().Then(o =>
        {
            var dot = o.GetComponent<Image>()!;
            dot.OutlineWidth = 5f;
            dot.OutlineColor = Color.White;
        })[
            Ui.Label("Mark", "!", 40, Color.White, 40)];

    private static UiSpec SideColumn(string name, UiAnchor edge, float top, float step, params UiSpec[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++) buttons[i].Anchor(UiAnchor.Top).Pivot(0.5f, 0.5f).At(0, -SIDE_BUTTON / 2 - i * step);
        return Ui.Node(name).Anchor(edge).At(edge.X == 0 ? SIDE_MARGIN : -SIDE_MARGIN, top).Size(SIDE_BUTTON, buttons.Length * step)
            .With<AspectRatioScaler>(ScreenShapes.FitHeight)[buttons];
    }

    /// <summary>Ten cells of the current block of levels between its first and last level number; it takes no touches, so units under it can still be dragged.</summary>
    private static UiSpec ProgressionStrip()
    {
        var cells = new UiSpec[ProgressionPanel.CELLS];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = Ui.Node("Entry" + i).Size(STRIP_CELL, STRIP_CELL).At((i - (cells.Length - 1) / 2f) * STRIP_STEP, 0)
                .With<ProgressionPanelEntry>().Bind<ProgressionPanelEntry>(WireEntry)[
                Ui.Layer("Square", GameColors.Disabled, radius: 12).Fill().Then(o =>
                {
                    var square = o.GetComponent<Image>()!;
                    square.OutlineWidth = 4f;
                    square.OutlineColor = GameColors.PanelOutline;
                }),
                Ui.Icon("Skull", "skull", 46).Hidden(),
                Ui.Icon("BossIcon", "crown", 50).At(0, 4).Hidden(),
                Ui.Icon("Chest", "chest", 50).Hidden()];

        return Ui.Panel("ProgressionPanel", radius: 44).Anchor(UiAnchor.Top).At(0, STRIP_TOP).Size(720, 92)
            .Then(o => o.GetComponent<Image>()!.RaycastTarget = false)
            .With<AspectRatioScaler>(ScreenShapes.FitHeight).With<ProgressionPanel>()
            .Bind<ProgressionPanel>(p =>
            {
                p.levelTextFirst = p.Transform.Find("LevelFirst")!.SceneObject.GetComponent<Text>();
                p.levelTextSecond = p.Transform.Find("LevelSecond")!.SceneObject.GetComponent<Text>();
            })[
            Ui.Label("LevelFirst", "1", 50, GameColors.PlayerBlue, 72).Anchor(UiAnchor.Left).At(6, 0),
            Ui.Node("Cells").Size(cells.Length * STRIP_STEP, STRIP_CELL)[cells],
            Ui.Label("LevelSecond", "10", 50, GameColors.PlayerBlue, 72).Anchor(UiAnchor.Right).At(-6, 0)];
    }

    private static void WireEntry(ProgressionPanelEntry entry)
    {
        var t = entry.Transform;
        entry.square = t.Find("Square")!.SceneObject.GetComponent<Image>();
        entry.skull = t.Find("Skull")!.SceneObject;
        entry.BossIcon = t.Find("BossIcon")!.SceneObject;
        entry.Chest = t.Find("Chest")!.SceneObject;
    }

    private static UiSpec BottomPanel() =>
        Ui.Panel("BotPanel", radius: 60).Anchor(UiAnchor.Bottom).At(0, 30).Size(1020, 400)
            .With<AspectRatioScaler>(ScreenShapes.FitHeight)
            .Bind(o => Screen(o).botPanel = o)[
            BuyButton("SpawnMelee", 0, "unit_melee_0").Anchor(UiAnchor.Left).Pivot(0.5f, 0.5f).At(175, 0),
            Ui.Button("BattleButton", 380, 250, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                .Anchor(UiAnchor.Centre).At(0, 10)
                .OnClick<UIMgr>(_ => GMgr.Instance?.OnBattleButtonClicked())
                .Bind(o => Screen(o).battleButton = o)[
                Ui.Node("Shine").Fill(20, 20, 20, 20).With<RectMask>()[
                    Ui.Layer("Glow", Color.White with { A = 0.3f }).Size(60, 320).At(-230, 0).Rotated(-20).With<MaskButtonGlow>()],
                Ui.Label("BattleButtonText", GameTexts.Battle, 108, Color.White, 340).Bind(o => Screen(o).battleButtonText = o)],
            BuyButton("SpawnRanged", 1, "unit_ranged_0").Anchor(UiAnchor.Right).Pivot(0.5f, 0.5f).At(-175, 0),
            Ui.Caption("MergeHint", GameTexts.MergeHint, 84, GameColors.PanelOutline, 900).Anchor(UiAnchor.Centre).Size(900, 300).Hidden()
                .Then(o => o.GetComponent<Text>()!.Wrap = true).Bind(o => Screen(o).mergeHint = o)];

    /// <summary>A buy button with its three looks; the board gives it the buying behaviour.</summary>
    private static UiSpec BuyButton(string name, int index, string portrait) =>
        Ui.Button(name, 270, 320, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge)
            .Bind(o => Screen(o).upgradeButtons[index] = o)[
            BuyLook("Normal", portrait, GameColors.PrimaryButton, "coin"),
            BuyLook("Inactive", portrait, GameColors.Disabled, "coin").Hidden(),
            BuyLook("Ad", portrait, GameColors.BattleButton, "play").Hidden()];

    private static UiSpec BuyLook(string name, string portrait, Color face, string badge) =>
        Ui.Layer(name, face, radius: Ui.ButtonRadius - 6).Fill(6, 6, 6, 6)[
            Ui.Icon("Portrait", portrait, 190).Anchor(UiAnchor.Top).At(0, -10),
            // The badge and the price share the bottom row side by side with a gap: the price shrinks to
            // its box for long amounts, so it never runs into the badge.
            Ui.Icon("Badge", badge, 66).Anchor(UiAnchor.Bottom).At(-85, 22),
            Ui.Label("Price", "0", 72, Color.White, 160, TextAlignment.MiddleLeft).Anchor(UiAnchor.Bottom).At(38, 18)];

    private static UiSpec BattleScreen() =>
        Ui.Node("GameUI").Fill().Hidden().Bind(o => Screen(o).gameUI = o)[
            KeyRow("DuringBattleKeyPanel").Bind<KeyPanel>(k => Screen(k).duringBattleKeyPanel = k),
            Booster("BoosterHealth", BoosterAdButtonType.EXTRA_HEALTH, "heart", GameColors.PlayerHealthBar).At(-40, 150)
                .Bind<BoosterAdButton>(b => Screen(b).boosterButtonHealth = b),
            Booster("BoosterAttack", BoosterAdButtonType.EXTRA_ATTACK, "sword", GameColors.EnemyOrange).At(-40, -80),
            SpinwheelLayout.Wheel("SpinWheel").Anchor(UiAnchor.Left).At(30, 40).Bind<SpinwheelButton>(w => Screen(w).spinwheelButton = w),
            SpinwheelLayout.PowerBanner().Bind<PowerBanner>(b => Screen(b).powerBanner = b),
            Ui.Node("KeyBubble").Size(190, 190).Hidden().With<KeyBubble>()
                .Bind<KeyBubble>(k => { Screen(k).keyBubble = k; k.button = k.GetComponentInChildren<ButtonBase>(true); k.keyImage = k.Transform.Find("Bubble/Key"); })[
                Ui.Button("Bubble", 190, 190, GameColors.Diamonds with { A = 0.55f }, GameColors.Diamonds with { A = 0.3f }, radius: 95)
                    .OnClick<KeyBubble>(k => k.OnButtonClicked())[
                    Ui.Icon("Glow", "star", 200, Color.White with { A = 0.45f }).With<GlowRotator>(),
                    Ui.Icon("Key", "key", 130)]],
            Ui.Icon("KeyBubbleTutorialHand", "hand", 150).Anchor(0.5f, 0.5f).At(-330, 290).With<KeyBubbleTutorialHand>().Hidden()
                .Bind<KeyBubbleTutorialHand>(h => { Screen(h).keyBubbleTutorialHand = h.SceneObject; h.ps = h.GetComponentInChildren<TapBurst>(true); })[
                Burst().At(-30, 70)]];

    private static UiSpec Booster(string name, BoosterAdButtonType type, string icon, Color face) =>
        Ui.Node(name).Anchor(UiAnchor.Right).Size(190, 190).With<BoosterAdButton>(b => b.type = type)
            .Bind<BoosterAdButton>(b =>
            {
                Screen(b).boosterAdButtons.Add(b);
                b.animationObject = b.Transform.Find("Button")!.SceneObject;
                b.buttonBase = b.GetComponentInChildren<ButtonBase>(true);
            })[
            Ui.RoundButton("Button", icon, 170, face).OnClick<BoosterAdButton>(b => b.OnButtonClick())[
                Ui.Icon("Video", "play", 70).Anchor(UiAnchor.BottomRight).At(14, -6)]];

    /// <summary>A row of three key slots with the keys over them (the main screen has two; the chest room one).</summary>
    internal static UiSpec KeyRow(string name) =>
        Ui.Panel(name, radius: 55).Anchor(UiAnchor.TopRight).At(-40, -170).Size(330, 110).With<KeyPanel>()
            .Bind<KeyPanel>(k =>
            {
                k.keys.Clear();
                for (var i = 0; i < KeyPanel.KEY_SLOTS; i++) k.keys.Add(k.Transform.Find("Key" + i)!.SceneObject.GetComponent<Image>()!);
                k.burst = k.GetComponentInChildren<TapBurst>(true);
            })[
            Ui.Icon("Slot0", "key", 86, GameColors.EmptyKeySlot).Anchor(UiAnchor.Left).At(25, 0),
            Ui.Icon("Slot1", "key", 86, GameColors.EmptyKeySlot).Anchor(UiAnchor.Left).At(122, 0),
            Ui.Icon("Slot2", "key", 86, GameColors.EmptyKeySlot).Anchor(UiAnchor.Left).At(219, 0),
            Ui.Icon("Key0", "key", 86).Anchor(UiAnchor.Left).At(25, 0).Hidden(),
            Ui.Icon("Key1", "key", 86).Anchor(UiAnchor.Left).At(122, 0).Hidden(),
            Ui.Icon("Key2", "key", 86).Anchor(UiAnchor.Left).At(219, 0).Hidden(),
            Burst()];

    /// <summary>A ring that swells and fades where something lands.</summary>
    public static UiSpec Burst() =>
        Ui.Node("Burst").Size(10, 10).With<TapBurst>().Bind<TapBurst>(b => b.ring = b.GetComponentInChildren<Image>(true))[
            Ui.Layer("Ring", Color.White with { A = 0f }, radius: 110).Size(220, 220)];

    private static UiSpec[] ConfettiSpecs()
    {
        var colours = new[] { GameColors.Money, GameColors.Diamonds, GameColors.Danger, GameColors.BattleButton, GameColors.PrimaryButton, GameColors.PlayerBlue };
        var specs = new UiSpec[CONFETTI_PIECES];
        for (var i = 0; i < specs.Length; i++)
        {
            var colour = colours[i % colours.Length];
            specs[i] = Ui.Layer("Piece" + i, colour, radius: 5).Size(i % 3 == 0 ? 22 : 16, i % 2 == 0 ? 34 : 24).Hidden();
        }

        return specs;
    }

    private static List<Image> ConfettiPieces(Confetti confetti)
    {
        var pieces = new List<Image>(CONFETTI_PIECES);
        foreach (var child in confetti.Transform.Children)
            if (child.SceneObject.GetComponent<Image>() is { } image) pieces.Add(image);
        return pieces;
    }

    private static UIMgr Screen(Component c) => Screen(c.SceneObject);

    private static UIMgr Screen(SceneObject o) =>
        o.GetComponentInParent<UIMgr>() ?? throw new InvalidOperationException($"'{o.Name}' is not on the main screen.");
}
