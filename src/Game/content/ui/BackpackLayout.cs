namespace MergeArena.Game;

/// <summary>
/// The backpack's panel on the main screen. It opens under the top bar, over the enemy half
/// of the field and clear of the board: a hint over two rows of entries, each showing the
/// stored unit's portrait and level above a faint empty cell.
/// </summary>
public static class BackpackLayout
{
    public const int COLUMNS = 4;
    public const int ROWS = 2;
    public const int CAPACITY = COLUMNS * ROWS;

    private const float CellWidth = 185;
    private const float CellHeight = 122;
    private const float Gap = 12;
    private const float Margin = 22;
    private const float HeaderHeight = 72;
    private const float PanelWidth = 2 * Margin + COLUMNS * CellWidth + (COLUMNS - 1) * Gap;
    private const float PanelHeight = HeaderHeight + ROWS * CellHeight + (ROWS - 1) * Gap + Margin;

    /// <summary>Left edge and top of the panel (canvas units from the screen's top-left corner): centred, just under the top bar's progression strip.</summary>
    private const float PanelLeft = (1080 - PanelWidth) / 2;
    private const float PanelTop = 396;

    /// <summary>Pivoted at its centre, so it grows out of the button evenly.</summary>
    public static UiSpec Panel()
    {
        var cells = new UiSpec[CAPACITY];
        for (var i = 0; i < CAPACITY; i++) cells[i] = Cell(i);
        UiSpec[] children =
        [
            Ui.Icon("Icon", "backpack", 66).Anchor(UiAnchor.TopLeft).At(Margin, -8),
            Ui.Label("BackpackHint", GameTexts.BackpackHint, 46, GameColors.PlayerTeal, 620, TextAlignment.MiddleLeft).Anchor(UiAnchor.TopLeft).At(Margin + 80, -8),
            Ui.RoundButton("Close", "close", 64, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-14, -4)
                .OnClick<BackpackMgr>(b => b.ToggleBackpack(false)),
            .. cells,
        ];
        // The frame shrinks the panel towards its top on squatter screens, as the side buttons do.
        return Ui.Node("BackpackFrame").Anchor(UiAnchor.TopLeft).At(PanelLeft, -PanelTop).Size(PanelWidth, PanelHeight)
            .With<AspectRatioScaler>(ScreenShapes.FitHeight)[
            // Opaque: the enemies and the progression strip behind it would show through the empty cells.
            Ui.Panel("BackpackPanel", GameColors.Panel with { A = 1f }).Fill().Pivot(0.5f, 0.5f).Hidden()
                .Bind(o =>
                {
                    var backpack = Backpack(o);
                    backpack.backpackGob = o;
                    backpack.entries.Clear();
                    for (var i = 0; i < CAPACITY; i++) backpack.entries.Add(o.Transform.Find($"Cell{i}/Entry")!.SceneObject.GetComponent<BackpackEntry>()!);
                })[children]];
    }

    private static UiSpec Cell(int index)
    {
        var column = index % COLUMNS;
        var row = index / COLUMNS;
        return Ui.Layer("Cell" + index, GameColors.EmptyBackpackCell, radius: Ui.ButtonRadius).Anchor(UiAnchor.TopLeft)
            .At(Margin + column * (CellWidth + Gap), -HeaderHeight - row * (CellHeight + Gap)).Size(CellWidth, CellHeight)[
            Ui.Button("Entry", CellWidth, CellHeight, GameColors.BackpackEntry, GameColors.BackpackEntryEdge).Hidden()
                .With<BackpackEntry>()
                .Bind<BackpackEntry>(e =>
                {
                    e.icon = e.Transform.Find("Portrait")!.SceneObject.GetComponent<Image>();
                    e.levelText = e.Transform.Find("Level")!.SceneObject.GetComponent<Text>();
                })
                .OnClick<BackpackEntry>(e => e.OnButtonClick())[
                Ui.Icon("Portrait", "unit_melee_0", 86).Anchor(UiAnchor.Top).At(0, -2),
                Ui.Label("Level", "", 34, Color.White, CellWidth - 16).Anchor(UiAnchor.Bottom).At(0, -2)]];
    }

    private static BackpackMgr Backpack(SceneObject o) =>
        o.GetComponentInParent<BackpackMgr>() ?? throw new InvalidOperationException($"'{o.Name}' has no backpack above it.");
}
