using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The main screen as it is laid out at 1080 x 1920: the top bar (level caption, money, settings),
/// the preparation screen (keys and diamonds beside the money, the progression strip under them, the
/// row of side buttons, the backpack panel, the bottom panel with the melee buy button, battle button
/// and ranged buy button), the battle screen (keys, the row of booster buttons and the spin wheel,
/// the power banner, the key bubble), confetti, and the tutorial's dim and hand. The field is framed
/// between the top bar and the rows along the bottom (<see cref="BindViews"/>).
/// </summary>
public static class MainScreenLayout
{
    public const int CONFETTI_PIECES = 70;

    // The top bar, three rows: the level caption and settings; money, diamonds and keys; the progression strip.
    private const float CAPTION_TOP = -24;
    private const float PANEL_TOP = -170;
    private const float PANEL_HEIGHT = 110;
    private const float STRIP_TOP = -298;
    private const float STRIP_CELL = 52;
    private const float STRIP_STEP = 58;
    private const float MARGIN = 40;

    // The bottom panel, the row of side buttons just above it (the timed gift's countdown hangs under its button), and the battle's row.
    private const float BOTTOM_PANEL_BOTTOM = 30;
    private const float BOTTOM_PANEL_HEIGHT = 400;
    private const float SIDE_BUTTON = 130;
    private const float SIDE_STEP = 150;
    private const float SIDE_BOTTOM = BOTTOM_PANEL_BOTTOM + BOTTOM_PANEL_HEIGHT + 54;
    private const float BATTLE_BAR_HEIGHT = 300;
    private const float WHEEL_SCALE = BATTLE_BAR_HEIGHT / (SpinwheelLayout.WHEEL + 110);

    public const string SideButtonsRow = "SideButtons";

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
            Ui.Node("Caption").Anchor(UiAnchor.Top).At(0, CAPTION_TOP).Size(640, 134)[
                BossRibbon(),
                Ui.Label("LevelCaption", "", 96, Color.White, 420).Bind<Text>(t => Screen(t).levelText = t)],
            Ui.Panel("CoinsPanel", radius: 55).Anchor(UiAnchor.TopLeft).At(MARGIN, PANEL_TOP).Size(350, PANEL_HEIGHT)
                .With<CanvasGroup>().Bind<CanvasGroup>(g => Screen(g).coinsPanel = g)[
                Ui.Icon("Coin", "coin", 120).Anchor(UiAnchor.Left).At(-20, 0),
                Ui.Label("Money", "0", 84, GameColors.Money, 234, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(104, 0)
                    .With<MoneyText>().Bind<MoneyText>(m => m.text = m.GetComponent<Text>())],
            Ui.RoundButton("SettingsButton", "settings", SIDE_BUTTON, GameColors.PlayerBlue).Anchor(UiAnchor.TopRight).At(-MARGIN, CAPTION_TOP)
                .OnClick<UIMgr>(_ => GameSettings.Instance?.OpenSettingsDialog())];

    private static UiSpec BeforeStart() =>
        Ui.Node("BeforeStartGUI").Fill().Bind(o => Screen(o).BeforeStartGUI = o)[
            KeyRow("KeyPanel", MAIN_KEYS_WIDTH).Bind<KeyPanel>(k => Screen(k).keyPanel = k),
            DiamondsPanel(),
            ProgressionStrip(),
            Ui.Node("TutorialDisableWrapper").Fill().Bind(o => Screen(o).tutorialDisableWrapper = o)[SideButtons()],
            BackpackLayout.Panel(),
            Ui.Layer("TutorialHandBG", GameColors.ScreenDim, takesTouches: true).Fill().With<TutorialHandBG>().Hidden()
                .Bind<TutorialHandBG>(b => { Screen(b).tutorialHandBG = b; b.text = b.GetComponentInChildren<Text>(true); })[
                Ui.Label("Hint", GameTexts.TapHint, 96).Anchor(UiAnchor.Centre).At(0, 200)],
            Ui.Layer("MergeBlackBG", GameColors.ScreenDim with { A = 0.35f }).Fill().Hidden().Bind(o => Screen(o).mergeBlackBG = o),
            BottomPanel()];

    /// <summary>
    /// On a boss level the caption stands on a red ribbon with a skull at each end, so the level
    /// announces itself before the battle.
    /// </summary>
    private static UiSpec BossRibbon() =>
        Ui.Panel("BossRibbon", GameColors.Danger, radius: 50).Size(640, 112).Hidden().Bind(o => Screen(o).bossRibbon = o)[
            Ui.Icon("SkullLeft", "skull", 92).Anchor(UiAnchor.Left).At(14, 0).With<ScaleShakeAnimation>().Bind<ScaleShakeAnimation>(a => a.targetTransform = a.Transform),
            Ui.Icon("SkullRight", "skull", 92).Anchor(UiAnchor.Right).At(-14, 0).With<ScaleShakeAnimation>().Bind<ScaleShakeAnimation>(a => a.targetTransform = a.Transform)];

    /// <summary>
    /// The round side buttons, in a row along the bottom just above the bottom panel, left first. They
    /// are one list: a new button is one more entry; each keeps its place while hidden (the backpack
    /// waits for level 41), so buttons that wait for a level go last. The field is framed above the row.
    /// </summary>
    private static UiSpec SideButtons()
    {
        UiSpec[] entries =
        [
            Ui.RoundButton("MyCardsButton", "cards", SIDE_BUTTON, GameColors.PlayerBlue)
                .OnClick<UIMgr>(m => m.MyCardsButtonClicked()).Bind(o => Screen(o).myCardsButton = o),
            Ui.RoundButton("SkinsButton", "shop", SIDE_BUTTON, GameColors.PlayerViolet)
                .OnClick<UIMgr>(m => m.SkinsButttonClicked()).Bind(o => Screen(o).skinsButton = o),
            GiftButtons(),
            Ui.RoundButton("BackpackButton", "backpack", SIDE_BUTTON, GameColors.PlayerTeal)
                .With<ScaleShakeAnimation>().Bind<ScaleShakeAnimation>(a => a.targetTransform = a.Transform.Find("Icon"))
                .OnClick<UIMgr>(m => m.OnBackpackClicked()).Bind(o => Screen(o).backpackButton = o).Hidden(),
        ];
        var x = 0f;
        foreach (var entry in entries)
        {
            var width = entry.Width;
            entry.Anchor(UiAnchor.Left).Pivot(0f, 0.5f).At(x, 0);
            x += width + (SIDE_STEP - SIDE_BUTTON);
        }

        return Ui.Node(SideButtonsRow).Anchor(UiAnchor.BottomLeft).At(MARGIN, SIDE_BOTTOM).Size(x - (SIDE_STEP - SIDE_BUTTON), SIDE_BUTTON)
            .With<AspectRatioScaler>(ScreenShapes.FitHeight).Bind(o => Screen(o).sideButtons = o)[entries];
    }

    /// <summary>The diamond balance between the money and the keys; it slides to a new balance like the money label.</summary>
    private static UiSpec DiamondsPanel() =>
        Ui.Panel("DiamondsPanel", radius: 55).Anchor(UiAnchor.TopLeft).At(DIAMONDS_LEFT, PANEL_TOP).Size(DIAMONDS_WIDTH, PANEL_HEIGHT)
            .Bind(o => Screen(o).diamondsPanel = o.Transform)[
            Ui.Icon("Gem", "gem", 100).Anchor(UiAnchor.Left).At(-12, 0),
            Ui.Label("Diamonds", "0", 68, GameColors.Diamonds, DIAMONDS_WIDTH - 100, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(90, 0)
                .With<DiamondsText>().Bind<DiamondsText>(d => d.text = d.GetComponent<Text>())];

    private const float DIAMONDS_LEFT = 420;
    private const float DIAMONDS_WIDTH = 290;
    private const float MAIN_KEYS_WIDTH = 300;

    /// <summary>
    /// The two gift buttons side by side in the row: the timed gift with its countdown hanging under
    /// it, then the everyday calendar.
    /// </summary>
    private static UiSpec GiftButtons() =>
        Ui.Node("GiftButtons").Size(SIDE_STEP + SIDE_BUTTON, SIDE_BUTTON)[
            Ui.RoundButton("GiftButton", "gift", SIDE_BUTTON, GameColors.PlayerViolet).Anchor(UiAnchor.Left).Pivot(0f, 0.5f)
                .OnClick<UIMgr>(m => m.GiftClicked())[
                Badge(),
                Ui.Panel("Countdown", GameColors.PanelOutline, radius: 22).Anchor(UiAnchor.Bottom).At(0, -30).Size(170, 46)[
                    Ui.Label("GiftCountdown", "", 35, Color.White, 158).With<GiftTimerText>().Bind<GiftTimerText>(t => t.label = t.GetComponent<Text>())]],
            Ui.RoundButton("EverydayGiftButton", "calendar", SIDE_BUTTON, GameColors.PlayerBlue).Anchor(UiAnchor.Right).Pivot(1f, 0.5f)
                .OnClick<UIMgr>(m => m.EverydayGiftButtonClicked())[Badge()]]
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

    /// <summary>Ten cells of the current block of levels between its first and last level number, the top bar's last row.</summary>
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
        Ui.Panel("BotPanel", radius: 60).Anchor(UiAnchor.Bottom).At(0, BOTTOM_PANEL_BOTTOM).Size(1020, BOTTOM_PANEL_HEIGHT)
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

    /// <summary>
    /// A buy button with its three looks; the board gives it the buying behaviour. The price shows on the
    /// normal and the unaffordable looks; the video look offers the unit for a video: a camera and "FREE",
    /// never a number that would read as a price.
    /// </summary>
    private static UiSpec BuyButton(string name, int index, string portrait) =>
        Ui.Button(name, 270, 320, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge)
            .Bind(o => Screen(o).upgradeButtons[index] = o)[
            BuyLook("Normal", portrait, GameColors.PrimaryButton, "coin", Ui.Label(BuyLine, "0", 72, Color.White, 160, TextAlignment.MiddleLeft)),
            BuyLook("Inactive", portrait, GameColors.Disabled, "coin", Ui.Label(BuyLine, "0", 72, Color.White, 160, TextAlignment.MiddleLeft)).Hidden(),
            BuyLook("Ad", portrait, GameColors.BattleButton, "video", Ui.Label("Free", GameTexts.FreeForVideo, 60, Color.White, 160, TextAlignment.MiddleLeft)).Hidden()];

    /// <summary>The name of a buy look's price, the label the board writes the cost into.</summary>
    public const string BuyLine = "Price";

    private static UiSpec BuyLook(string name, string portrait, Color face, string badge, UiSpec line) =>
        Ui.Layer(name, face, radius: Ui.ButtonRadius - 6).Fill(6, 6, 6, 6)[
            Ui.Icon("Portrait", portrait, 190).Anchor(UiAnchor.Top).At(0, -10),
            // The badge and the line share the bottom row side by side with a gap: the line shrinks to
            // its box for long amounts, so it never runs into the badge.
            Ui.Icon("Badge", badge, 66).Anchor(UiAnchor.Bottom).At(-85, 22),
            line.Anchor(UiAnchor.Bottom).At(38, 18)];

    private static UiSpec BattleScreen() =>
        Ui.Node("GameUI").Fill().Hidden().Bind(o => Screen(o).gameUI = o)[
            KeyRow("DuringBattleKeyPanel", MAIN_KEYS_WIDTH).Bind<KeyPanel>(k => Screen(k).duringBattleKeyPanel = k),
            BattleBar(),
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

    /// <summary>
    /// The battle's offers in one row along the bottom, where the preparation screen's panel stood: the
    /// health booster, the spin wheel and the attack booster. The field is framed above it, so the
    /// offers never cover a fighting unit.
    /// </summary>
    private static UiSpec BattleBar() =>
        Ui.Node("BattleBar").Anchor(UiAnchor.Bottom).At(0, BOTTOM_PANEL_BOTTOM).Size(1020, BATTLE_BAR_HEIGHT)
            .With<AspectRatioScaler>(ScreenShapes.FitHeight).Bind(o => Screen(o).battleBar = o)[
            Booster("BoosterHealth", BoosterAdButtonType.EXTRA_HEALTH, "heart", GameColors.PlayerHealthBar).Anchor(UiAnchor.Left).At(20, 0)
                .Bind<BoosterAdButton>(b => Screen(b).boosterButtonHealth = b),
            Ui.Node("WheelHolder").Anchor(UiAnchor.Centre).Size(SpinwheelLayout.WHEEL + 20, SpinwheelLayout.WHEEL + 110).Scale(WHEEL_SCALE)[
                SpinwheelLayout.Wheel("SpinWheel").Bind<SpinwheelButton>(w => Screen(w).spinwheelButton = w)],
            Booster("BoosterAttack", BoosterAdButtonType.EXTRA_ATTACK, "sword", GameColors.EnemyOrange).Anchor(UiAnchor.Right).At(-20, 0)];

    private static UiSpec Booster(string name, BoosterAdButtonType type, string icon, Color face) =>
        Ui.Node(name).Size(190, 190).With<BoosterAdButton>(b => b.type = type)
            .Bind<BoosterAdButton>(b =>
            {
                Screen(b).boosterAdButtons.Add(b);
                b.animationObject = b.Transform.Find("Button")!.SceneObject;
                b.buttonBase = b.GetComponentInChildren<ButtonBase>(true);
            })[
            Ui.RoundButton("Button", icon, 170, face).OnClick<BoosterAdButton>(b => b.OnButtonClick())[
                Ui.Icon("Video", "video", 70).Anchor(UiAnchor.BottomRight).At(14, -6)]];

    /// <summary>A row of three key slots with the keys over them (the main screen has two; the chest room one).</summary>
    internal static UiSpec KeyRow(string name, float width = 330) =>
        Ui.Panel(name, radius: 55).Anchor(UiAnchor.TopRight).At(-MARGIN, PANEL_TOP).Size(width, PANEL_HEIGHT).With<KeyPanel>()
            .Bind<KeyPanel>(k =>
            {
                k.keys.Clear();
                for (var i = 0; i < KeyPanel.KEY_SLOTS; i++) k.keys.Add(k.Transform.Find("Key" + i)!.SceneObject.GetComponent<Image>()!);
                k.burst = k.GetComponentInChildren<TapBurst>(true);
            })[KeySlots(width).Append(Burst()).ToArray()];

    /// <summary>The three empty slots, then the three keys over them, spread evenly along the panel.</summary>
    private static UiSpec[] KeySlots(float width)
    {
        const float key = 86;
        const float inset = 22;
        var step = (width - 2 * inset - key) / (KeyPanel.KEY_SLOTS - 1);
        var specs = new UiSpec[KeyPanel.KEY_SLOTS * 2];
        for (var i = 0; i < KeyPanel.KEY_SLOTS; i++)
        {
            specs[i] = Ui.Icon("Slot" + i, "key", key, GameColors.EmptyKeySlot).Anchor(UiAnchor.Left).At(inset + i * step, 0);
            specs[KeyPanel.KEY_SLOTS + i] = Ui.Icon("Key" + i, "key", key).Anchor(UiAnchor.Left).At(inset + i * step, 0).Hidden();
        }

        return specs;
    }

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

    /// <summary>Hands the board's and the battle's views the controls they frame the field between.</summary>
    public static void BindViews(UIMgr screen, BoardFraming board, BattleFraming battle)
    {
        RectTransform Node(string name) => Find(screen.Transform, name) ?? throw new InvalidOperationException($"No '{name}' on the main screen.");
        var topBar = new[] { Node("LevelCaption"), Node("CoinsPanel"), Node("SettingsButton") };
        board.above.AddRange(topBar.Concat(new[] { Node("KeyPanel"), Node("DiamondsPanel"), Node("ProgressionPanel") }));
        board.below.AddRange(new[] { Node("BotPanel"), Node(SideButtonsRow) });
        battle.above.AddRange(topBar.Append(Node("DuringBattleKeyPanel")));
        battle.below.Add(Node("BattleBar"));
    }

    private static RectTransform? Find(Transform node, string name)
    {
        if (node.SceneObject.Name == name) return node as RectTransform;
        foreach (var child in node.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    private static UIMgr Screen(Component c) => Screen(c.SceneObject);

    private static UIMgr Screen(SceneObject o) =>
        o.GetComponentInParent<UIMgr>() ?? throw new InvalidOperationException($"'{o.Name}' is not on the main screen.");
}
