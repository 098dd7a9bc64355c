/*
 * Builds the card collection: two tabs and, under them, one grid of cards for each of the two unit
 * types. Unlike a layout with one wiring method, each node here binds itself: its Bind callback
 * climbs to the nearest MyCardsDialog with Owner, or to the nearest UnitUI with Card, and stores
 * itself in a field there. This works only while the dialog component stays on the root and a
 * UnitUI on each card. Grid also fills the dialog's two lists per unit type, in level order.
 */
using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// The card collection: a tab for dragons and one for archers, each over a grid of one card per unit
/// level (portrait, name, upgrade level, power bar; face down, a dark silhouette under a padlock,
/// until the player has merged that far), each card badged with the level it shows.
/// </summary>
public static class MyCardsLayout
{
    /// <summary>
    /// The x formula in Grid is centred for three columns, so a change here needs a change there
    /// too.
    /// </summary>
    public const int Columns = 3;
    /// <summary>
    /// Three cards of 300 with two gaps of 20 make a grid 940 wide, which fits the 1040 of the
    /// surrounding panel.
    /// </summary>
    private const float CardWidth = 300;
    private const float CardHeight = 296;
    private const float Gap = 20;
    /// <summary>One card per level a player's unit can reach by merging, so every card can be turned up.</summary>
    private const int Cards = UpgradeList.Levels;
    /// <summary>
    /// Integer division rounded up, so a last row that is only partly filled still counts: 10 cards
    /// in 3 columns give (10 + 2) / 3 = 4 rows.
    /// </summary>
    private const int Rows = (Cards + Columns - 1) / Columns;

    public static UiSpec Build() =>
        Ui.Node("MyCardsDialog").Fill()
            .With<MyCardsDialog>(d =>
            {
                // Both colours are set along with the component, so they do not depend on any node
                // being bound. Tab starts its caption in the same grey as the unselected colour.
                d.TabSelectedColor = GameColors.PrimaryButton;
                d.TabUnSelectedColor = GameColors.Disabled;
            })[
            Ui.Panel("Card").Size(1040, 1640).With<AspectRatioScaler>(ScreenShapes.FitHeight)[
                Ui.Label("Title", GameTexts.MyCards, 90, GameColors.PlayerBlue, 700).Anchor(UiAnchor.Top).At(0, -36),
                Ui.RoundButton("MyCardsClose", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<MyCardsDialog>(d => d.OnContinueClicked()).Bind<ButtonBase>(b => Owner(b.SceneObject).closeButton = b),
                Tab("MeleeTab", GameTexts.DragonsTab, -230, d => d.OnMeleeClicked())
                    .Bind(o => { Owner(o).MeleeTabText = Caption(o); Owner(o).MeleeTabUnderscore = Underline(o); }),
                Tab("RangedTab", GameTexts.ArchersTab, 230, d => d.OnRangedClicked())
                    .Bind(o => { Owner(o).RangedTabText = Caption(o); Owner(o).RangedTabUnderscore = Underline(o); }),
                Grid(UnitType.Melee),
                Grid(UnitType.Ranged)]];

    /// <summary>
    /// The child names Text and Underscore are what Caption and Underline search for when the tab
    /// is bound. Both tabs use this one builder, so a rename has to be made in those two helpers as
    /// well.
    /// </summary>
    private static UiSpec Tab(string name, GameText caption, float x, Action<MyCardsDialog> open) =>
        DialogParts.PlainButton(name, 420, 130).Anchor(UiAnchor.Top).At(x, -170).OnClick<MyCardsDialog>(open)[
            Ui.Label("Text", caption, 72, GameColors.Disabled, 400),
            Ui.Layer("Underscore", GameColors.PrimaryButton, radius: 6).Size(300, 12).Anchor(UiAnchor.Bottom).At(0, 4)];

    private static UiSpec Grid(UnitType type)
    {
        var cards = new UiSpec[Cards];
        for (var level = 0; level < cards.Length; level++)
        {
            // Cards fill row by row from the top left. Level 4 gives column 1 and row 1, so x is
            // (1 - 1) * 320 = 0 and y is -1 * 316 = -316. Subtracting 1 makes the middle of the
            // three columns the zero point.
            var (column, row) = (level % Columns, level / Columns);
            cards[level] = UnitCard(type, level).Anchor(UiAnchor.Top).At((column - 1) * (CardWidth + Gap), -row * (CardHeight + Gap));
        }

        var melee = type == UnitType.Melee;
        // Both grids get the same anchor and position, so they lie on top of each other unless one
        // is hidden. The size is the exact extent of the cards, with gaps between them but none
        // outside.
        return Ui.Node(melee ? "MeleeCards" : "RangedCards").Size(Columns * CardWidth + (Columns - 1) * Gap, Rows * CardHeight + (Rows - 1) * Gap).Anchor(UiAnchor.Top).At(0, -320)[cards]
            .Bind(o =>
            {
                var dialog = Owner(o);
                var items = melee ? dialog.MeleeUnitsItems : dialog.RangedUnitsItems;
                var ui = melee ? dialog.MeleeUnitsUI : dialog.RangedUnitsUI;
                // Clearing first keeps the lists from holding cards twice if the binding runs
                // again on the same dialog. The grid has no children but its cards, added in level
                // order, so an index in either list is the unit level.
                items.Clear();
                ui.Clear();
                foreach (var card in o.Transform.Children)
                {
                    items.Add(card.SceneObject);
                    ui.Add(card.SceneObject.GetComponent<UnitUI>()!);
                }
            });
    }

    /// <summary>One card; its face up and face down share the level badge.</summary>
    private static UiSpec UnitCard(UnitType type, int level)
    {
        // The same sprite serves both faces; the locked one is only tinted to a silhouette, so the
        // outline matches the unit that will appear.
        var portrait = UnitNames.Sprite(type, level);
        // UnitKnown starts visible and UnitUnKnown hidden, and the name and level texts start
        // empty. The badge is outside both faces, so switching faces leaves it alone; it counts
        // from 1, so level 0 shows "1".
        return Ui.Panel("Card" + level, GameColors.SkyBottom, radius: 28).Size(CardWidth, CardHeight).With<UnitUI>()[
            Ui.Node("UnitKnown").Fill().Bind(o => Card(o).UnitKnown = o)[
                Ui.Icon("UnitImage", portrait, 150).Anchor(UiAnchor.Top).At(0, -8).Bind<Image>(i => Card(i.SceneObject).UnitImage = i),
                Ui.Label("UnitName", "", 40, Color.White, 280).Anchor(UiAnchor.Bottom).At(0, 76).Bind<Text>(t => Card(t.SceneObject).UnitName = t),
                Ui.Label("LevelText", "", 32, GameColors.Money, 280).Anchor(UiAnchor.Bottom).At(0, 28).Bind<Text>(t => Card(t.SceneObject).LevelText = t),
                DialogParts.Track("PowerSlider", GameColors.PanelOutline with { A = 0.25f }, GameColors.BattleButton, radius: 11)
                    .Size(240, 20).Anchor(UiAnchor.Bottom).At(0, 16).Bind<Slider>(s => Card(s.SceneObject).PowerSlider = s)],
            Ui.Node("UnitUnKnown").Fill().Hidden().Bind(o => Card(o).UnitUnKnown = o)[
                Ui.Layer("Shade", GameColors.PanelOutline with { A = 0.35f }, radius: 28).Fill(),
                Ui.Icon("LockedUnitImage", portrait, 150, GameColors.LockedUnitSilhouette).Anchor(UiAnchor.Top).At(0, -8)
                    .Bind<Image>(i => Card(i.SceneObject).LockedUnitImage = i),
                Ui.Icon("Padlock", "padlock", 100).At(0, 14),
                Ui.Label("Locked", GameTexts.MergeToUnlock, 34, Color.White, 280).Anchor(UiAnchor.Bottom).At(0, 26)],
            Ui.Panel("Badge", GameColors.PlayerBlue, radius: 32).Size(64, 64).Anchor(UiAnchor.TopLeft).At(12, -12)[
                Ui.Label("Number", (level + 1).ToString(CultureInfo.InvariantCulture), 40, Color.White, 60)]];
    }

    /// <summary>
    /// Throws when no ancestor carries the dialog, so a node moved out of the tree fails at binding
    /// with its own name in the message.
    /// </summary>
    private static MyCardsDialog Owner(SceneObject o) =>
        o.GetComponentInParent<MyCardsDialog>() ?? throw new InvalidOperationException($"'{o.Name}' is not in the card dialog.");

    /// <summary>
    /// The same climb, stopping at the card. It is used from nodes at different depths, so a node
    /// can move within its card without a change here.
    /// </summary>
    private static UnitUI Card(SceneObject o) =>
        o.GetComponentInParent<UnitUI>() ?? throw new InvalidOperationException($"'{o.Name}' is not on a card.");

    /// <summary>
    /// Takes the tab's own node, as its Bind callback receives it, and expects Text as a direct
    /// child.
    /// </summary>
    private static Text Caption(SceneObject tab) => tab.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!;

    private static SceneObject Underline(SceneObject tab) => tab.Transform.Find("Underscore")!.SceneObject;
}
