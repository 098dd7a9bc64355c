/*
 * Builds two separate dialogs, each from its own pair of methods: NewWeapon with BindNewWeapon,
 * and NewMerge with BindNewMerge. The first method describes the nodes and the second, run through
 * the root's Bind, finds them by path and stores them in the dialog's fields. Names in the tree
 * and paths in the bind method must therefore change together. The unit pictures in the trees are
 * starting sprites; the bind methods hand their Image components to the dialogs.
 */
namespace MergeArena.Game;

/// <summary>The two new-unit dialogs: the big announcement of a new unit level, and the developer's merge check.</summary>
public static class NewUnitDialogsLayout
{
    /// <summary>
    /// The announcement, in one frame fitted between the top bar and the bottom controls: the title,
    /// the portrait over its glows and rays, the name on a ribbon, the kind under it, the two bars and
    /// CONTINUE. The glows and rays fade with the texts when the portrait flies off to the cards button.
    /// </summary>
    public static UiSpec NewWeapon() =>
        Ui.Node("NewWeaponDialog").Fill().With<NewWeaponDialog>().Bind<NewWeaponDialog>(BindNewWeapon)[
            Ui.Node("Frame").Size(1000, FrameHeight).With<FieldBandFit>()[
                Ui.Node("Finish").Fill().With<CanvasGroup>()[
                    Rays().At(0, PortraitY),
                    Ui.Layer("Glow1", GameColors.Money with { A = 0.3f }, radius: 210).Size(420, 420).At(0, PortraitY),
                    Ui.Label("NewUnitText", GameTexts.NewDragon, 90, GameColors.Money, 1000).At(0, 372),
                    Ui.Panel("Ribbon", GameColors.PrimaryButton, radius: 40).Size(640, 100).At(0, -11)[
                        Ui.Label("UnitName", "", 70, Color.White, 600)],
                    Ui.Node("Subtitle").Size(900, 56).At(0, -99)[
                        Ui.Label("UnitSurname", "", 50, GameColors.Diamonds, 900).Size(900, 56)],
                    Ui.Panel("Bars").Size(820, 160).At(0, -217)[
                        Bar("Power", GameTexts.Power, 38),
                        Bar("Earnings", GameTexts.Earnings, -38)],
                    Ui.Node("ButtonScaleWrapper").Size(420, 110).At(0, -368)[
                        Ui.Button("ContinueButton", 420, 110, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                            .OnClick<NewWeaponDialog>(d => d.OnContinueClicked())[
                            Ui.Label("Caption", GameTexts.Continue, 60, Color.White, 380)]]],
                Ui.Icon("UnitImage", "unit_melee_0", 250).At(0, PortraitY)]];

    /// <summary>
    /// With y measured from the centre, this height gives the frame 435 either way. The lowest
    /// element, the CONTINUE button, ends at -368 - 55 = -423.
    /// </summary>
    private const float FrameHeight = 870;
    /// <summary>
    /// Shared by the rays, the round glow and the portrait, which keeps them concentric. The
    /// portrait is a sibling of Finish, not a child, so fading Finish's CanvasGroup leaves it
    /// visible while the rest disappears.
    /// </summary>
    private const float PortraitY = 174;

    /// <summary>
    /// Each glow has the same centre as its unit (x -230 or 230, y 40) and is 40 larger than the
    /// picture, so a rim of 20 shows around it. The arrow stands between them at x 0.
    /// </summary>
    public static UiSpec NewMerge() =>
        Ui.Node("NewMergeDialog").Fill().With<NewMergeDialog>().Bind<NewMergeDialog>(BindNewMerge)[
            Ui.Panel("Card").Size(940, 860).With<FieldBandFit>()[
                Ui.Label("Title", GameTexts.Merge, 96, GameColors.Money, 800).Anchor(UiAnchor.Top).At(0, -50),
                Ui.Layer("OldGlow", GameColors.PlayerTeal with { A = 0.25f }, radius: 170).Size(340, 340).At(-230, 40),
                Ui.Layer("NewGlow", GameColors.Money with { A = 0.35f }, radius: 190).Size(380, 380).At(230, 40),
                Ui.Icon("OldUnit", "unit_melee_0", 300).At(-230, 40),
                Ui.Icon("Arrow", "play", 110, GameColors.PrimaryButton).At(0, 40).With<SmallFloatingWarpAnimation>(w => w.timeX = w.timeY = 0.8f),
                Ui.Icon("NewUnit", "unit_melee_1", 340).At(230, 40),
                Ui.Node("CloseButtons").Size(420, 140).Anchor(UiAnchor.Bottom).At(0, 50)[
                    Ui.Button("ContinueButton", 420, 140, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                        .OnClick<NewMergeDialog>(d => d.ContinueClicked())[
                        Ui.Label("Caption", GameTexts.Ok, 64, Color.White, 380)]]]];

    /// <summary>Soft light rays: thin bars crossing at the centre.</summary>
    private static UiSpec Rays()
    {
        var rays = Ui.Node("Glow2").Size(900, 900);
        // A bar through the centre shows as two opposite rays, so six bars 30 degrees apart give
        // twelve. The angles run from 0 to 150; a seventh bar at 180 would cover the first. The
        // indexer is called to add the child to rays, so its result is dropped.
        for (var i = 0; i < 6; i++)
            _ = rays[Ui.Layer("Ray" + i, GameColors.Money with { A = 0.22f }, radius: 45).Size(90, 900).Rotated(i * 30f)];
        return rays;
    }

    /// <summary>
    /// The name becomes a part of the path, as in Bars/Power/Track, which BindNewWeapon uses to
    /// reach the slider. Caption and track are pinned to opposite sides: 230 and 500 out of 760
    /// leave 30 between them.
    /// </summary>
    private static UiSpec Bar(string name, GameText caption, float y) =>
        Ui.Node(name).Size(760, 70).At(0, y)[
            Ui.Caption("Caption", caption, 46, GameColors.PanelOutline, 230, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(0, 0),
            DialogParts.Track("Track", GameColors.PanelOutline with { A = 0.2f }, GameColors.Money, radius: 26).Size(500, 52).Anchor(UiAnchor.Right).At(0, 0)];

    /// <summary>
    /// Most paths start at Finish and not at the dialog, so a node moved out of Finish needs its
    /// lookup changed as well. Name and unitName are given the same Text, so a write through one
    /// replaces what the other wrote.
    /// </summary>
    private static void BindNewWeapon(NewWeaponDialog d)
    {
        var t = d.Transform;
        var finish = t.Find("Frame/Finish")!;
        d.glow2 = finish.Find("Glow2");
        d.glow1 = finish.Find("Glow1");
        d.finishCG = finish.SceneObject.GetComponent<CanvasGroup>();
        d.newUnitText = TextAt(finish, "NewUnitText");
        // The name shows once, on the ribbon.
        d.unitName = d.Name = TextAt(finish, "Ribbon/UnitName");
        d.unitSurname = TextAt(finish, "Subtitle/UnitSurname");
        d.PowerSlider = finish.Find("Bars/Power/Track")!.SceneObject.GetComponent<Slider>();
        d.EarningsSlider = finish.Find("Bars/Earnings/Track")!.SceneObject.GetComponent<Slider>();
        d.buttonScaleWrapper = finish.Find("ButtonScaleWrapper");
        d.continueButton = finish.Find("ButtonScaleWrapper/ContinueButton")!.SceneObject;
        // Searched from the dialog's own transform, because the portrait lies outside Finish.
        d.image = t.Find("Frame/UnitImage")!.SceneObject.GetComponent<Image>();
        // Must come after continueButton is set, since the last entry reads it. That entry is the
        // button itself and not ButtonScaleWrapper, so the two can be scaled independently: the
        // wrapper has its own field, and its scale carries over to the button inside.
        d.animatedElements1 = new List<Transform>
        {
            finish.Find("NewUnitText")!, finish.Find("Ribbon")!, finish.Find("Subtitle")!, finish.Find("Bars")!, d.continueButton.Transform,
        };
    }

    /// <summary>
    /// CloseButtons is the node around the OK button, so switching it on or off takes the button
    /// with it. Both unit pictures are kept as Image components, through which their sprites can be
    /// changed.
    /// </summary>
    private static void BindNewMerge(NewMergeDialog d)
    {
        var t = d.Transform;
        d.oldUnit = t.Find("Card/OldUnit")!.SceneObject.GetComponent<Image>();
        d.newUnit = t.Find("Card/NewUnit")!.SceneObject.GetComponent<Image>();
        d.CloseButtons = t.Find("Card/CloseButtons")!.SceneObject;
    }

    /// <summary>
    /// For paths that must exist: a missing node fails on the spot, at the lookup.
    /// </summary>
    private static Text TextAt(Transform root, string path) => root.Find(path)!.SceneObject.GetComponent<Text>()!;
}
