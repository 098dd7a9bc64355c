/*
 * Builds the hat shop and connects it to its components. Build describes the card; Page lays out
 * the tiles of one page, and SkinTile makes a single tile, which WireTile connects to its own
 * ShopSkinButton. Wire then fills the ShopDialog, the PagedScrollView and the unlock button's
 * ColorButton, finding nodes by path and collecting tiles page by page. Names in the tree and
 * paths in the two wiring methods must change together, and the order of tiles on a page is also
 * their order in the dialog's lists.
 */
namespace MergeArena.Game;

/// <summary>
/// The helmet-skin shop: the page's title and the diamond balance, the preview stage with its turning
/// model and the extra-diamonds video, three pages of skins (9 hats, 10 epic hats, 5 bonus hats) with
/// arrows to turn them, and the unlock button with the page's price (greyed, saying why, when the
/// balance is short).
/// </summary>
public static class ShopLayout
{
    /// <summary>
    /// The number of tiles Page creates for the first page, and so the length of
    /// buttonsHelmetNormal after wiring; the next two constants do the same for their pages.
    /// </summary>
    public const int NormalSkins = 9;
    public const int EpicSkins = 10;
    public const int BonusSkins = 5;
    public const int Columns = 5;
    public const float PageWidth = 840f;
    /// <summary>
    /// 840 / 5 = 168 per column. A tile is 150 wide, so 18 stay free between neighbours; more
    /// columns would need a smaller tile.
    /// </summary>
    public const float Cell = PageWidth / Columns;
    public const float Tile = 150f;
    public const int GemPieces = 40;

    /// <summary>
    /// The unlock button and BonusHint share one place (0, -560), so only one of them should be
    /// visible at a time; the hint starts hidden. GemsAnimation sits at the centre of
    /// ExtraGemsButton, so the gems start from the button: -24 - 300 / 2 = -174 and 24 + 110 / 2 =
    /// 79. Moving or resizing the button means working out both numbers again.
    /// </summary>
    public static UiSpec Build() =>
        Ui.Node("ShopDialog").Fill().With<ShopDialog>().Bind<ShopDialog>(Wire)[
            Ui.Panel("Card").Size(1000, 1560).At(0, 60)[
                Ui.Label("Title", GameTexts.Hats, 96, GameColors.PlayerBlue, 620).At(0, 706),
                Ui.RoundButton("ShopClose", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<ShopDialog>(d => d.ContinueClicked()),
                Ui.Panel("Balance", GameColors.PlayerDeep, radius: 50).At(0, 585).Size(380, 100)[
                    Ui.Icon("GemTarget", "gem", 100).Anchor(UiAnchor.Left).At(-10, 0),
                    Ui.Label("CoinsText", "0", 72, Color.White, 250).At(40, 0)],
                Ui.Panel("Stage", GameColors.SkyTop, radius: 44).At(0, 285).Size(920, 480)[
                    Ui.Node("Preview").Fill(10, 10, 10, 10).With<CameraView>(),
                    Ui.Button("ExtraGemsButton", 300, 110, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                        .Anchor(UiAnchor.BottomRight).At(-24, 24).OnClick<ShopDialog>(d => d.GetExtraGemsClicked()).Hidden()[
                        Ui.Icon("Video", "video", 70).At(-95, 0),
                        Ui.Icon("Gem", "gem", 70).At(-20, 0),
                        Ui.Label("Amount", "+" + ShopDialog.EXTRA_GEMS, 56, Color.White, 140).At(75, 0)],
                    DialogParts.Shower("GemsAnimation", "gem", GemPieces).Anchor(UiAnchor.BottomRight).At(-174, 79)],
                Ui.Node("Pages").At(0, -175).Size(PageWidth, 400).With<Image>(i => i.Color = Color.Clear).With<PagedScrollView>()[
                    Ui.Node("Content").Fill()[
                        Page("Hats", NormalSkins),
                        Page("EpicHats", EpicSkins),
                        Page("BonusHats", BonusSkins)]],
                Arrow("PagePrevious", -1).At(-460, -175),
                Arrow("PageNext", 1).At(460, -175),
                UnlockButton().At(0, -560),
                Ui.Label("BonusHint", GameTexts.BonusHatsHint, 58, GameColors.PrimaryButton, 860).At(0, -560).Hidden()]];

    /// <summary>
    /// Places the tiles around the page's centre, row by row from the top. Every row is centred on
    /// its own, so a short last row sits in the middle and not at the left.
    /// </summary>
    private static UiSpec Page(string name, int skins)
    {
        // Rounded up, so a started row counts: 9 skins give (9 + 4) / 5 = 2 rows, 10 also give 2,
        // and 5 give 1.
        var rows = (skins + Columns - 1) / Columns;
        var tiles = new UiSpec[skins];
        for (var i = 0; i < skins; i++)
        {
            var row = i / Columns;
            // A full row has five tiles and the last one whatever remains: with 9 skins, row 1 has
            // 9 - 5 = 4.
            var inRow = Math.Min(Columns, skins - row * Columns);
            // Half the row's span is subtracted to centre it. The first tile in a row of four gets
            // (0 - 1.5) * 168 = -252 and the last 252; in a full row they are at -336 and 336.
            var x = (i % Columns - (inRow - 1) * 0.5f) * Cell;
            // Rows are 190 apart, a tile plus 40. Two rows land at 95 and -95, and a single row at
            // 0.
            var y = ((rows - 1) * 0.5f - row) * (Tile + 40);
            tiles[i] = SkinTile("Skin" + i).At(x, y);
        }

        return Ui.Node(name)[tiles];
    }

    /// <summary>A skin's tile: the picture, the padlock over a locked one, and the selected and roll frames.</summary>
    private static UiSpec SkinTile(string name) =>
        Ui.Button(name, Tile, Tile, Color.White, GameColors.Disabled, radius: 28).With<ShopSkinButton>()
            .Bind<ShopSkinButton>(WireTile).OnClick<ShopSkinButton>(b => b.OnButtonClick())[
            Ui.Node("IconWrapper").Fill()[
                Ui.Icon("Icon", "helmet_0", Tile - 24)],
            Ui.Icon("Padlock", "padlock", 64).Anchor(UiAnchor.BottomRight).At(8, -8).Hidden(),
            Frame("SelectedFrame", GameColors.BattleButton).Hidden(),
            Frame("RollFrame", GameColors.Money).Hidden()];

    /// <summary>
    /// Negative insets push the frame 10 beyond the tile on each side, so it surrounds the picture.
    /// </summary>
    private static UiSpec Frame(string name, Color color) =>
        new UiSpec(name).Fill(-10, -10, -10, -10).With<Image>(i =>
        {
            // With a clear fill only the outline is drawn, and the skin under the frame stays
            // visible.
            i.Color = Color.Clear;
            i.CornerRadius = 36;
            i.OutlineWidth = 12f;
            i.OutlineColor = color;
            // The frame covers the whole tile, so it must not catch the pointer, or a tile with a
            // frame showing would no longer get its clicks.
            i.RaycastTarget = false;
        });

    /// <summary>
    /// One picture serves both directions: a negative step turns it half round. The same step goes
    /// to TurnPage, -1 for back and 1 for forward.
    /// </summary>
    private static UiSpec Arrow(string name, int step) =>
        Ui.Button(name, 72, 150, GameColors.PlayerBlue, Ui.Darker(GameColors.PlayerBlue), radius: 30)
            .OnClick<ShopDialog>(d => d.TurnPage(step))[
            Ui.Icon("Icon", "play", 56).Rotated(step < 0 ? 180 : 0)];

    /// <summary>
    /// Two complete faces lie on the one button, and Wire hands both to ColorButton as its active
    /// and inactive wrappers. The faces are inset by 6 and their corner radius is 6 smaller, which
    /// keeps an even rim of the button's edge around them. Each has its own Price label, so a new
    /// price has to reach both.
    /// </summary>
    private static UiSpec UnlockButton() =>
        Ui.Button("UnlockButton", 540, 170, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge)
            .With<ColorButton>().OnClick<ShopDialog>(d => d.UnlockSkinClicked())[
            Ui.Layer("Active", GameColors.PrimaryButton, radius: Ui.ButtonRadius - 6).Fill(6, 6, 6, 6)[
                Ui.Icon("Gem", "gem", 96).At(-110, 0),
                Ui.Label("Price", "0", 88, Color.White, 260, TextAlignment.MiddleLeft).At(90, 0)],
            Ui.Layer("Inactive", GameColors.Disabled, radius: Ui.ButtonRadius - 6).Fill(6, 6, 6, 6).Hidden()[
                Ui.Icon("Gem", "gem", 80).At(-110, 22),
                Ui.Label("Price", "0", 72, Color.White, 260, TextAlignment.MiddleLeft).At(90, 22),
                Ui.Label("Reason", GameTexts.NotEnoughDiamonds, 40, Color.White, 480).At(0, -48)]];

    /// <summary>
    /// Runs once for each tile and searches from that tile, so the same paths serve every skin.
    /// </summary>
    private static void WireTile(ShopSkinButton b)
    {
        Transform Find(string path) => b.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in a skin tile.");
        b.iconWrapper = Find("IconWrapper").SceneObject;
        b.icon = Find("IconWrapper/Icon").SceneObject.GetComponent<Image>();
        b.padlock = Find("Padlock").SceneObject;
        b.selectedFrame = Find("SelectedFrame").SceneObject;
        b.rollFrame = Find("RollFrame").SceneObject;
    }

    private static void Wire(ShopDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the shop.");
        // Takes the direct children of a page, which are its tiles and nothing else, so entry i in
        // the list is the tile named "Skin" + i. A different kind of child on a page would put a
        // null in the list.
        List<ShopSkinButton> Tiles(string page) =>
            Find("Card/Pages/Content/" + page).Children.Select(c => c.SceneObject.GetComponent<ShopSkinButton>()!).ToList();
        d.closeButton = Find("Card/ShopClose").SceneObject.GetComponent<ButtonBase>();
        d.buttonsHelmetNormal = Tiles("Hats");
        d.buttonsHelmetEpic = Tiles("EpicHats");
        d.buttonsHelmetEverydayGift = Tiles("BonusHats");
        d.title = Find("Card/Title").SceneObject.GetComponent<Text>();
        var pages = Find("Card/Pages").SceneObject.GetComponent<PagedScrollView>()!;
        // The scroll view is told here which node holds the pages; Build only adds the component.
        pages.Content = Find("Card/Pages/Content").SceneObject.RectTransform();
        d.scrollSnap = pages;
        d.unlockButton = Find("Card/UnlockButton").SceneObject.GetComponent<ButtonBase>();
        var colour = Find("Card/UnlockButton").SceneObject.GetComponent<ColorButton>()!;
        colour.wrapperActive = Find("Card/UnlockButton/Active").SceneObject;
        colour.wrapperInactive = Find("Card/UnlockButton/Inactive").SceneObject;
        // The prices of both faces, so that whichever is visible can show the current one.
        colour.texts = new List<Text>
        {
            Find("Card/UnlockButton/Active/Price").SceneObject.GetComponent<Text>()!,
            Find("Card/UnlockButton/Inactive/Price").SceneObject.GetComponent<Text>()!,
        };
        d.unlockColorButton = colour;
        d.bonusHint = Find("Card/BonusHint").SceneObject;
        d.coinsText = Find("Card/Balance/CoinsText").SceneObject.GetComponent<Text>();
        d.extraGemsButton = Find("Card/Stage/ExtraGemsButton").SceneObject.GetComponent<ButtonBase>();
        d.gemsAnimation = Find("Card/Stage/GemsAnimation").SceneObject.GetComponent<UICoinsAnimation>();
        // Stored as a transform, since what matters is its place: the gem icon beside the balance
        // is where the animation's gems are headed.
        d.gemsAnimationTarget = Find("Card/Balance/GemTarget");
        d.preview = Find("Card/Stage/Preview").SceneObject.GetComponent<CameraView>();
    }
}
