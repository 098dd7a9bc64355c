using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

/// <summary>
/// Every dialog as a player finally sees it, checked as a layout over the main screen: its buttons sit
/// on their card and apart, its texts apart, nothing of it off the screen, and what floats over the dim
/// without a card (and any card short enough to fit between the top bar and the bottom controls) clear
/// of the main screen's controls.
/// </summary>
public sealed class DialogLayoutTests
{
    public static TheoryData<string, int, int, bool> Dialogs()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var dialog in Opened.Keys)
        {
            data.Add(dialog, 1080, 1920, false);
            data.Add(dialog, 540, 960, true);
        }

        return data;
    }

    /// <summary>How each dialog is opened, as the game opens it.</summary>
    private static readonly Dictionary<string, Func<DialogMgr, BaseDialog>> Opened = new()
    {
        ["LevelCompletedDialog"] = m => With(m.Create<LevelCompletedDialog>(), d => d.Initialize(true)),
        ["CardUpgradedDialog"] = m => With(m.Create<CardUpgradedDialog>(), d => d.Initialize(UnitType.Melee, 2, 1)),
        ["OfflineEarningsDialog"] = m => With(m.Create<OfflineEarningsDialog>(), d => d.Initialize(123123)),
        ["FlyingDragonEarningsDialog"] = m => With(m.Create<FlyingDragonEarningsDialog>(), d => d.Initialize(123123)),
        ["NewWeaponDialog"] = m => With(m.Create<NewWeaponDialog>(), d => d.Initialize(UnitType.Melee, 2)),
        ["NewMergeDialog"] = m => With(m.Create<NewMergeDialog>(), d => d.Initialize(BattleMgr.Instance!.GetUnit(UnitType.Ranged, 3, true)!)),
        ["RateUsDialog"] = m => m.Create<RateUsDialog>(),
        ["ChestsDialog"] = m => With(m.Create<ChestsDialog>(), d => d.Initialize()),
        ["ShopDialog"] = m => With(m.Create<ShopDialog>(), d => d.Initialize()),
        ["EverydayGiftDialog"] = m => With(m.Create<EverydayGiftDialog>(), d => d.Initialize()),
        ["GiftPreviewDialog"] = m => With(m.Create<GiftPreviewDialog>(), d => d.Initialize()),
        ["SettingsDialog"] = m => With(m.Create<SettingsDialog>(), d => d.Initialize()),
        ["MyCardsDialog"] = m => With(m.Create<MyCardsDialog>(), d => d.Initialize()),
        ["QuitDialog"] = m => m.Create<QuitDialog>(),
    };

    private static T With<T>(T dialog, Action<T> initialize)
    {
        initialize(dialog);
        return dialog;
    }

    [Fact]
    public void The_table_opens_every_dialog_the_dialog_manager_knows()
    {
        using var scene = LayoutScene.Start(1080, 1920, banner: false, levelTotal: 5);
        Assert.Equal(Brimel.Constants.Const.Dialogs.dialogs.Select(t => t.Name).Order(), Opened.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_keeps_its_buttons_on_their_card_its_parts_apart_and_clear_of_the_screens_controls(string name, int width, int height, bool banner)
    {
        using var scene = LayoutScene.Start(width, height, banner, levelTotal: 5);
        scene.Settle();
        var dialog = Opened[name](DialogMgr.Instance!);
        dialog.RequestShow();
        // Past every fly-in, count and delayed "No thanks" of the dialogs.
        scene.Game.RunSeconds(4f);
        Assert.True(dialog.IsActive, name + " closed by itself");

        var controls = scene.TopBar().Concat(new[] { "KeyPanel", "DiamondsPanel", "ProgressionPanel", "BotPanel", MainScreenLayout.SideButtonsRow }.Select(scene.Game.Find));
        var faults = Faults(scene, dialog, controls, Band(scene, "ProgressionPanel", MainScreenLayout.SideButtonsRow));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Prepend(name)));
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, true)]
    public void The_reward_dialog_after_a_battle_keeps_clear_of_the_battle_screens_controls(int width, int height, bool banner)
    {
        using var scene = LayoutScene.Start(width, height, banner, levelTotal: 5);
        scene.Settle();
        scene.Game.Click("BattleButton");
        scene.Game.RunUntil(() => DialogMgr.Instance!.CurrentDialog is LevelCompletedDialog { IsActive: true }, seconds: 60);
        scene.Game.RunSeconds(3f);

        var dialog = DialogMgr.Instance!.CurrentDialog!;
        var controls = scene.TopBar().Append(scene.Game.Find("BattleBar"));
        var faults = Faults(scene, dialog, controls, Band(scene, "CoinsPanel", "BattleBar"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// What is wrong with a dialog as drawn now: a button off its card, buttons or texts over each other,
    /// its floating parts (and any card that fits <paramref name="band"/>) over the screen's
    /// <paramref name="controls"/>, a part off the screen, the display stage in view.
    /// </summary>
    private static List<string> Faults(LayoutScene scene, BaseDialog dialog, IEnumerable<SceneObject> controls, Rect band)
    {
        var drawn = DrawnRects.Now();
        var faults = new List<string>();
        var buttons = dialog.SceneObject.GetComponentsInChildren<ButtonBase>()
            .Select(b => (Node: b.SceneObject, Rect: drawn.Of(b.SceneObject))).Where(b => b.Rect is not null).Select(b => (b.Node, Rect: b.Rect!.Value)).ToList();
        var texts = dialog.SceneObject.GetComponentsInChildren<Text>()
            .Select(t => (Node: t.SceneObject, Rect: drawn.Of(t.SceneObject))).Where(t => t.Rect is not null).Select(t => (t.Node, Rect: t.Rect!.Value)).ToList();
        Assert.NotEmpty(buttons);

        foreach (var (node, rect) in buttons)
            if (Card(node, dialog) is { } card && drawn.Of(card) is { } cardRect && !Inside(rect, cardRect))
                faults.Add($"{node.Name} sticks out of {card.Name}");
        faults.AddRange(Apart(buttons, (a, b) => false));
        faults.AddRange(Apart(texts, (a, b) => Button(a, dialog) is { } button && button == Button(b, dialog)));

        var floating = buttons.Where(b => Card(b.Node, dialog) is null)
            .Concat(texts.Where(t => Card(t.Node, dialog) is null && Button(t.Node, dialog) is null))
            .Concat(Cards(dialog, drawn).Where(c => c.Rect.Height <= band.Height))
            .Select(p => new ScreenPart(p.Node.Name, "dialog", p.Rect));
        faults.AddRange(LayoutScene.Overlaps(floating.Concat(LayoutScene.Ui(drawn, controls)).ToList()));
        faults.AddRange(LayoutScene.OffScreen(buttons.Concat(texts).Select(p => new ScreenPart(p.Node.Name, "dialog", p.Rect))));
        // The dialogs show portraits; a display model they put on the stage stands in no view.
        var screen = new Rect(0, 0, MergeArena.Engine.Screen.Width, MergeArena.Engine.Screen.Height);
        if (drawn.Of(NewUnitRender.Instance!.SceneObject) is { } stage && stage.Intersect(screen) is { Width: > 0f, Height: > 0f })
            faults.Add($"the stage's display model shows at {stage}");
        return faults;
    }

    [Fact]
    public void Once_the_reward_is_chosen_the_balance_the_coins_fly_to_stands_clear_of_the_caption_and_the_rest_of_the_dialog()
    {
        using var scene = LayoutScene.Start(540, 960, banner: false, levelTotal: 5);
        scene.Settle();
        var dialog = With(DialogMgr.Instance!.Create<LevelCompletedDialog>(), d => d.Initialize(true));
        dialog.RequestShow();
        scene.Game.RunSeconds(2.5f);
        scene.Game.Click("NoThanksButton");
        scene.Game.RunSeconds(0.7f);

        var drawn = DrawnRects.Now();
        var balance = drawn.Of(scene.Game.Find("CoinsUpperPanel"));
        Assert.NotNull(balance);
        var parts = LayoutScene.Ui(drawn, scene.TopBar().Concat(new[] { "Headers", "CoinsCard", "WrapperMultiplierNormal" }.Select(scene.Game.Find)))
            .Append(new ScreenPart("CoinsUpperPanel", "CoinsUpperPanel", balance!.Value)).ToList();
        Assert.Empty(LayoutScene.Overlaps(parts));
    }

    /// <summary>Pairs that overlap, but for those <paramref name="together"/> allows.</summary>
    private static IEnumerable<string> Apart(List<(SceneObject Node, Rect Rect)> parts, Func<SceneObject, SceneObject, bool> together)
    {
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i], parts[j]);
                if (a.Node.Transform.IsChildOf(b.Node.Transform) || b.Node.Transform.IsChildOf(a.Node.Transform) || together(a.Node, b.Node)) continue;
                var overlap = a.Rect.Intersect(b.Rect);
                if (overlap.Width > 1f && overlap.Height > 1f) yield return $"{a.Node.Name} overlaps {b.Node.Name} by {overlap.Width:0} x {overlap.Height:0} px";
            }
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;

    /// <summary>The card a node sits on: the nearest opaque plain image above it that is no button (a panel, a room's backdrop).</summary>
    private static SceneObject? Card(SceneObject node, BaseDialog dialog)
    {
        for (var t = node.Transform.Parent; t is not null && t != dialog.Transform; t = t.Parent)
            if (IsCard(t.SceneObject)) return t.SceneObject;
        return null;
    }

    private static bool IsCard(SceneObject node) =>
        node.GetComponent<Image>() is { Sprite: null or "" } image && image.Color.A >= 0.99f && node.GetComponent<ButtonBase>() is null;

    private static SceneObject? Button(SceneObject node, BaseDialog dialog)
    {
        for (var t = node.Transform.Parent; t is not null && t != dialog.Transform; t = t.Parent)
            if (t.SceneObject.GetComponent<ButtonBase>() is not null) return t.SceneObject;
        return null;
    }

    /// <summary>The cards lying on the dim itself, not on another card.</summary>
    private static IEnumerable<(SceneObject Node, Rect Rect)> Cards(BaseDialog dialog, DrawnRects drawn)
    {
        foreach (var image in dialog.SceneObject.GetComponentsInChildren<Image>())
            if (IsCard(image.SceneObject) && Card(image.SceneObject, dialog) is null && drawn.Of(image.SceneObject) is { } rect)
                yield return (image.SceneObject, rect);
    }

    /// <summary>The part of the screen between the lowest control along the top and the highest along the bottom.</summary>
    private static Rect Band(LayoutScene scene, string lowestTop, string highestBottom)
    {
        var top = ScreenRects.ScreenRect(scene.Game.Find(lowestTop)).Y;
        var bottom = ScreenRects.ScreenRect(scene.Game.Find(highestBottom)).YMax;
        return new Rect(0, bottom, MergeArena.Engine.Screen.Width, top - bottom);
    }
}
