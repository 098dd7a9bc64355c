namespace MergeArena.Game;

/// <summary>The two new-unit dialogs: the big announcement of a new unit level, and the developer's merge check.</summary>
public static class NewUnitDialogsLayout
{
    public static UiSpec NewWeapon() =>
        Ui.Node("NewWeaponDialog").Fill().With<NewWeaponDialog>().Bind<NewWeaponDialog>(BindNewWeapon)[
            Rays().At(0, 300),
            Ui.Layer("Glow1", GameColors.Money with { A = 0.3f }, radius: 330).Size(660, 660).At(0, 300),
            Ui.Node("Finish").Fill().With<CanvasGroup>()[
                Ui.Label("NewUnitText", GameTexts.NewDragon, 120, GameColors.Money, 1000).At(0, 760),
                Ui.Panel("Ribbon", GameColors.PrimaryButton, radius: 40).Size(700, 130).At(0, -130)[
                    Ui.Label("UnitName", "", 76, Color.White, 660)],
                Ui.Node("Subtitle").Size(900, 90).At(0, -240)[
                    Ui.Label("UnitSurname", "", 60, GameColors.Diamonds, 900)],
                Ui.Panel("Bars").Size(860, 300).At(0, -460)[
                    Ui.Label("Name", "", 50, GameColors.PanelOutline, 800, TextAlignment.MiddleLeft).Anchor(UiAnchor.TopLeft).At(30, -20)
                        .Then(o => o.GetComponent<Text>()!.OutlineWidth = 0),
                    Bar("Power", GameTexts.Power, 10),
                    Bar("Earnings", GameTexts.Earnings, -95)],
                Ui.Node("ButtonScaleWrapper").Size(460, 150).At(0, -700)[
                    Ui.Button("ContinueButton", 460, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton))
                        .OnClick<NewWeaponDialog>(d => d.OnContinueClicked())[
                        Ui.Label("Caption", GameTexts.Continue, 64, Color.White, 420)]]],
            Ui.Icon("UnitImage", "unit_melee_0", 560).At(0, 300)];

    public static UiSpec NewMerge() =>
        Ui.Node("NewMergeDialog").Fill().With<NewMergeDialog>().Bind<NewMergeDialog>(BindNewMerge)[
            Ui.Panel("Card").Size(940, 880)[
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
        var rays = Ui.Node("Glow2").Size(1200, 1200);
        for (var i = 0; i < 6; i++)
            _ = rays[Ui.Layer("Ray" + i, GameColors.Money with { A = 0.22f }, radius: 60).Size(120, 1200).Rotated(i * 30f)];
        return rays;
    }

    private static UiSpec Bar(string name, GameText caption, float y) =>
        Ui.Node(name).Size(800, 90).At(0, y)[
            Ui.Caption("Caption", caption, 46, GameColors.PanelOutline, 260, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).At(0, 0),
            DialogParts.Track("Track", GameColors.PanelOutline with { A = 0.2f }, GameColors.Money, radius: 26).Size(520, 52).Anchor(UiAnchor.Right).At(0, 0)];

    private static void BindNewWeapon(NewWeaponDialog d)
    {
        var t = d.Transform;
        d.glow2 = t.Find("Glow2");
        d.glow1 = t.Find("Glow1");
        d.finishCG = t.Find("Finish")!.SceneObject.GetComponent<CanvasGroup>();
        d.newUnitText = TextAt(t, "Finish/NewUnitText");
        d.unitName = TextAt(t, "Finish/Ribbon/UnitName");
        d.Name = TextAt(t, "Finish/Bars/Name");
        d.unitSurname = TextAt(t, "Finish/Subtitle/UnitSurname");
        d.PowerSlider = t.Find("Finish/Bars/Power/Track")!.SceneObject.GetComponent<Slider>();
        d.EarningsSlider = t.Find("Finish/Bars/Earnings/Track")!.SceneObject.GetComponent<Slider>();
        d.buttonScaleWrapper = t.Find("Finish/ButtonScaleWrapper");
        d.continueButton = t.Find("Finish/ButtonScaleWrapper/ContinueButton")!.SceneObject;
        d.image = t.Find("UnitImage")!.SceneObject.GetComponent<Image>();
        d.animatedElements1 = new List<Transform>
        {
            t.Find("Finish/NewUnitText")!, t.Find("Finish/Ribbon")!, t.Find("Finish/Subtitle")!, t.Find("Finish/Bars")!, d.continueButton.Transform,
        };
    }

    private static void BindNewMerge(NewMergeDialog d)
    {
        var t = d.Transform;
        d.oldUnit = t.Find("Card/OldUnit")!.SceneObject.GetComponent<Image>();
        d.newUnit = t.Find("Card/NewUnit")!.SceneObject.GetComponent<Image>();
        d.CloseButtons = t.Find("Card/CloseButtons")!.SceneObject;
    }

    private static Text TextAt(Transform root, string path) => root.Find(path)!.SceneObject.GetComponent<Text>()!;
}
