using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class NewUnitDialogTests
{
    /// <summary>Ten levels of each kind, as the battle manager knows them.</summary>
    private static BattleMgr WithUnitTemplates()
    {
        var battle = new SceneObject("Battle").AddComponent<BattleMgr>();
        foreach (var type in new[] { UnitType.Melee, UnitType.Ranged })
            for (var level = 0; level < 10; level++)
            {
                var (t, l) = (type, level);
                var template = Templates.Register($"Unit {t} {l}", root => root.AddComponent<UnitController>(u =>
                {
                    u.UnitType = t;
                    u.Level = l;
                    u.PlayerSide = true;
                    u.Name = t == UnitType.Ranged ? new GameText("Robin", "罗宾") : new GameText("Ember", "炽火");
                    u.Surname = l == 4 ? new GameText("the Swift", "迅捷者") : GameText.Empty;
                }));
                battle.TemplateUnits.Add(template.Get<UnitController>()!);
            }

        return battle;
    }

    [Fact]
    public void The_new_unit_dialog_names_the_unit_fills_its_bars_and_flies_the_card_away_on_continue()
    {
        using var f = ScreensFixture.Start();
        WithUnitTemplates();
        var stage = BattleContent.CreateNewUnitRender();
        f.StartLevel();
        var dialog = DialogMgr.Instance!.Create<NewWeaponDialog>();
        dialog.Initialize(UnitType.Ranged, 4);
        dialog.RequestShow();
        Assert.True(stage.rangedUnits[4].ActiveSelf);
        Assert.Single(stage.rangedUnits.Concat(stage.meleeUnits), m => m.ActiveSelf);
        Assert.Equal("New Archer", dialog.newUnitText!.Value);
        Assert.Equal("Robin", dialog.unitName!.Value);
        Assert.Equal("the Swift", dialog.unitSurname!.Value);
        Assert.Equal(0.4f, dialog.PowerSlider!.NormalizedValue, 3);
        Assert.Equal(0.5f, dialog.EarningsSlider!.NormalizedValue, 3);

        f.Game.RunSeconds(2f);
        Assert.All(dialog.animatedElements1, e => Assert.Equal(1f, e.LocalScale.X, 2));
        f.Game.Click("ContinueButton");
        Assert.False(dialog.continueButton!.ActiveSelf);
        Assert.Equal(0f, DialogMgr.Instance.dialogBackground!.background!.Color.A);
        f.Game.RunSeconds(0.9f);
        Assert.True(dialog.IsAlive());
        f.Game.RunSeconds(0.2f);
        Assert.False(dialog.IsAlive());
        Assert.False(DialogMgr.Instance.AreThereActiveDialogs);
    }

    [Fact]
    public void The_merge_check_shows_both_levels_and_offers_its_button_after_1_5_s()
    {
        using var f = ScreensFixture.Start();
        var battle = WithUnitTemplates();
        f.StartLevel();
        var dialog = DialogMgr.Instance!.Create<NewMergeDialog>();
        dialog.Initialize(battle.TemplateUnits[1]);
        dialog.RequestShow();
        Assert.Equal("unit_melee_1", dialog.newUnit!.Sprite);
        Assert.Equal("unit_melee_0", dialog.oldUnit!.Sprite);
        f.Game.RunSeconds(1.4f);
        Assert.False(dialog.CloseButtons!.ActiveSelf);
        f.Game.RunSeconds(0.6f);
        Assert.True(dialog.CloseButtons.ActiveSelf);
        f.Game.Click("ContinueButton");
        f.Game.RunSeconds(0.4f);
        Assert.False(dialog.IsAlive());
    }
}
