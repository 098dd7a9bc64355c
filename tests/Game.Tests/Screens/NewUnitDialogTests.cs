/*
 * Covers the two dialogs that present a unit: the one for a newly reached unit, with its model on
 * the NewUnitRender stage, and the one that follows a merge. Both are created by DialogMgr, given
 * their unit through Initialize and only then shown. The tests run the game clock to either side
 * of a timed step to pin when it happens.
 */
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class NewUnitDialogTests
{
    [Fact]
    public void The_new_unit_dialog_names_the_unit_fills_its_bars_and_flies_the_card_away_on_continue()
    {
        using var f = ScreensFixture.Start();
        var stage = NewUnitRender.Instance!;
        var dialog = DialogMgr.Instance!.Create<NewWeaponDialog>();
        dialog.Initialize(UnitType.Ranged, 4);
        dialog.RequestShow();
        Assert.True(stage.rangedUnits[4].ActiveSelf);
        // Both lists are searched together, so a model left on from the other kind would fail here
        // too.
        Assert.Single(stage.rangedUnits.Concat(stage.meleeUnits), m => m.ActiveSelf);
        Assert.Equal("New Archer", dialog.newUnitText!.Value);
        Assert.Equal("Tracker", dialog.unitName!.Value);
        Assert.Equal("Archer", dialog.unitSurname!.Value);
        // Level over half the templates the battle knows: 44 of them, both sides, both kinds, levels 0 to 10.
        Assert.Equal(4f / 22f, dialog.PowerSlider!.NormalizedValue, 3);
        // Earnings count one level further than power, so level 4 fills 5 of 22 parts.
        Assert.Equal(5f / 22f, dialog.EarningsSlider!.NormalizedValue, 3);

        f.Game.RunSeconds(2f);
        Assert.All(dialog.animatedElements1, e => Assert.Equal(1f, e.LocalScale.X, 2));
        f.Game.Click("ContinueButton");
        // The button goes in the same frame as the click, so a second tap cannot start the flight
        // again. The background clears at once too, while the card is still to fly.
        Assert.False(dialog.continueButton!.ActiveSelf);
        Assert.Equal(0f, DialogMgr.Instance.dialogBackground!.background!.Color.A);
        f.Game.RunSeconds(0.9f);
        // Alive after 0.9 s and gone after 1.1 s: the dialog has to outlast the flight, or the
        // card would vanish on its way.
        Assert.True(dialog.IsAlive());
        // The card lands on the collection's button.
        Assert.InRange(System.Numerics.Vector3.Distance(dialog.image!.Transform.Position, f.Screen.myCardsButton!.Transform.Position), 0f, 20f);
        f.Game.RunSeconds(0.2f);
        Assert.False(dialog.IsAlive());
        Assert.False(DialogMgr.Instance.AreThereActiveDialogs);
        // The stage stands among the armies: its model goes with the dialog.
        Assert.DoesNotContain(stage.rangedUnits.Concat(stage.meleeUnits), m => m.ActiveSelf);
    }

    [Fact]
    public void The_merge_check_shows_both_levels_and_offers_its_button_after_1_5_s()
    {
        using var f = ScreensFixture.Start();
        var dialog = DialogMgr.Instance!.Create<NewMergeDialog>();
        dialog.Initialize(BattleMgr.Instance!.GetUnit(UnitType.Melee, 1, playerSide: true)!);
        dialog.RequestShow();
        Assert.Equal("unit_melee_1", dialog.newUnit!.Sprite);
        // Only the level 1 unit was passed in; the dialog finds the picture of the merged units
        // one level below it.
        Assert.Equal("unit_melee_0", dialog.oldUnit!.Sprite);
        f.Game.RunSeconds(1.4f);
        Assert.False(dialog.CloseButtons!.ActiveSelf);
        // The total is now 2 s, which leaves room after the 1.5 s mark for the button to appear.
        f.Game.RunSeconds(0.6f);
        Assert.True(dialog.CloseButtons.ActiveSelf);
        f.Game.Click("ContinueButton");
        f.Game.RunSeconds(0.4f);
        Assert.False(dialog.IsAlive());
    }
}
