/*
 * Describes the chest room as a tree of named nodes and fills in the components that run it. Build
 * makes nine chests with Chest, places them in a grid and puts everything inside one opaque "Room"
 * layer. Wiring has two levels: WireChest gives each ChestButton its own glow, wrappers and texts,
 * and Wire gives ChestsDialog the chests and the room's shared parts. Clicks on a chest go to its
 * ChestButton, while the two offer buttons call the dialog. Both wiring methods find nodes by
 * path, so names here and there must stay in step.
 */
namespace MergeArena.Game;

/// <summary>
/// The chest room, a room of its own over the whole screen: the diamond balance on top, the title, the
/// grand prize (a helmet skin), nine chests in a grid, the room's keys, and the extra-keys video offer
/// with its "No thanks".
/// </summary>
public static class ChestsLayout
{
    /// <summary>
    /// The grid formula in Build subtracts 1 as the middle index of three, so the chests are
    /// centred only while Columns and Rows are both 3.
    /// </summary>
    public const int Columns = 3;
    public const int Rows = 3;
    public const float Cell = 300f;
    public const int GemPieces = 60;

    public static UiSpec Build()
    {
        // Filled row by row from the top left. Chest 5 is column 2, row 1 and lands at (320, 0);
        // chest 7 is column 1, row 2 and lands at (0, -290). Buttons are 280 wide and high, which
        // leaves gaps of 40 across and 10 down.
        var chests = new UiSpec[Columns * Rows];
        for (var i = 0; i < chests.Length; i++)
            chests[i] = Chest("Chest" + i).At((i % Columns - 1) * (Cell + 20), (1 - i / Columns) * (Cell - 10));

        return Ui.Node("ChestsDialog").Fill().With<ChestsDialog>().Bind<ChestsDialog>(Wire)[
            // Opaque: the main screen's money, keys and buttons would show through between the chests.
            Ui.Layer("Room", GameColors.PlayerDeep).Fill()[
            Ui.Panel("DiamondsPanel", radius: 55).At(0, 820).Size(440, 110)[
                Ui.Icon("GemTarget", "gem", 110).Anchor(UiAnchor.Left).At(-10, 0),
                Ui.Label("DiamondsCount", "0", 80, GameColors.Diamonds, 300).At(40, 0)],
            Ui.Label("Title", GameTexts.ChestRoomTitle, 100, GameColors.Money, 1000).At(0, 680),
            Ui.Panel("SkinPanel", GameColors.PlayerDeep, radius: 50).At(0, 490).Size(640, 200)[
                Ui.Layer("Halo", GameColors.Money with { A = 0.35f }, radius: 90).Size(180, 180).Anchor(UiAnchor.Left).At(40, 0),
                Ui.Icon("SkinImage", "helmet_1", 170).Anchor(UiAnchor.Left).At(45, 0),
                Ui.Label("Caption", GameTexts.GrandPrize, 76, GameColors.Money, 380).At(95, 0)],
            Ui.Node("Chests").At(0, -40).Size(Columns * (Cell + 20), Rows * Cell)[chests],
            MainScreenLayout.KeyRow("KeyPanel").Anchor(UiAnchor.Centre).At(0, -560),
            Ui.Button("BuyMoreKeysButton", 560, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -725)
                .OnClick<ChestsDialog>(d => d.BuyMoreKeysClicked()).Hidden()[
                Ui.Icon("Video", "video", 96).At(-180, 0),
                Ui.Icon("Key", "key", 96).At(-70, 0),
                Ui.Label("Caption", GameTexts.MoreKeys, 72, Color.White, 300).At(95, 0)],
            DialogParts.NoThanks("BuyMoreKeysNoThanksButton").At(0, -865)
                .OnClick<ChestsDialog>(d => d.NoThanksClicked()).Hidden(),
            DialogParts.Shower("GemsAnimation", "gem", GemPieces)]];
    }

    /// <summary>A chest: its glow, the closed chest, the two opened looks, and the ring that bursts when it opens.</summary>
    private static UiSpec Chest(string name) =>
        DialogParts.PlainButton(name, Cell - 20, Cell - 20).With<ChestButton>().Bind<ChestButton>(WireChest)
            .OnClick<ChestButton>(c => c.OnButtonClick())[
            Ui.Icon("Glow", "star", Cell + 40, GameColors.Money with { A = 0.55f }).With<GlowRotator>(g => g.speed = new System.Numerics.Vector3(0, 0, -40)).Hidden(),
            Ui.Node("Closed").Fill()[
                Ui.Icon("ChestImage", "chest", Cell - 50)],
            Ui.Node("OpenedDiamonds").Fill().Hidden()[
                Ui.Icon("OpenChest", "chest_open", Cell - 90).At(0, -30),
                Ui.Icon("Gem", "gem", 110).At(0, 45),
                Ui.Label("DiamondsText", "0", 64, GameColors.Diamonds, Cell - 40).At(0, -105)],
            Ui.Node("OpenedSkin").Fill().Hidden()[
                Ui.Icon("OpenChest", "chest_open", Cell - 90).At(0, -30),
                Ui.Icon("SkinImage", "helmet_1", 170).At(0, 40)],
            MainScreenLayout.Burst()];

    private static void WireChest(ChestButton c)
    {
        // Searches below this one chest, so the same paths serve all nine without finding a
        // neighbour's nodes.
        Transform Find(string path) => c.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in a chest.");
        c.glow = Find("Glow").SceneObject;
        c.closedWrapper = Find("Closed").SceneObject;
        // Kept as a Transform, unlike the wrappers around it, which are stored as scene objects to
        // be switched as a whole.
        c.closedChestImage = Find("Closed/ChestImage");
        c.openedDiamondsWrapper = Find("OpenedDiamonds").SceneObject;
        c.openedSkinWrapper = Find("OpenedSkin").SceneObject;
        c.diamondsText = Find("OpenedDiamonds/DiamondsText").SceneObject.GetComponent<Text>();
        c.skinImage = Find("OpenedSkin/SkinImage").SceneObject.GetComponent<Image>();
        // The node comes from MainScreenLayout.Burst, which has to name it "Burst" for this lookup
        // to succeed.
        c.aura = Find("Burst").SceneObject.GetComponent<TapBurst>();
        // The button is on the same object as the ChestButton, because Chest adds that component
        // to the node made by PlainButton.
        c.button = c.GetComponent<ButtonBase>();
    }

    private static void Wire(ChestsDialog d)
    {
        // Adds the "Room/" prefix, since the whole content hangs under that layer and not directly
        // under the dialog.
        Transform Find(string path) => d.Transform.Find("Room/" + path) ?? throw new InvalidOperationException("No " + path + " in the chest room.");
        // Emptied first so that the list holds just this room's chests. They are added in the
        // order of the children of "Chests", which must hold nothing but chests, as each child is
        // taken for one.
        d.chestButtons.Clear();
        foreach (var chest in Find("Chests").Children) d.chestButtons.Add(chest.SceneObject.GetComponent<ChestButton>()!);
        d.keyPanel = Find("KeyPanel").SceneObject.GetComponent<KeyPanel>();
        d.skinPanel = Find("SkinPanel").SceneObject;
        d.skinImage = Find("SkinPanel/SkinImage").SceneObject.GetComponent<Image>();
        d.diamondsCountText = Find("DiamondsPanel/DiamondsCount").SceneObject.GetComponent<Text>();
        d.diamondsAnimationTarget = Find("DiamondsPanel/GemTarget");
        // Holds the GemPieces pictures that Shower created and put into the component's own list.
        d.gemsAnimation = Find("GemsAnimation").SceneObject.GetComponent<UICoinsAnimation>();
        d.buyMoreKeysButton = Find("BuyMoreKeysButton").SceneObject.GetComponent<ButtonBase>();
        d.buyMoreKeysNoThanksButton = Find("BuyMoreKeysNoThanksButton").SceneObject.GetComponent<ButtonBase>();
    }
}
