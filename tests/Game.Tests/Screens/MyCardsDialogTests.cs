/*
 * Opens the card collection from the main scene as a player would, and checks which cards lie face
 * up, what they show and how the two tabs switch. Progress is put into the settings store before
 * the scene starts, and the upgrade is made before the dialog opens, so the dialog is built from
 * both. The waits between clicks give it time to open and close.
 */
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class MyCardsDialogTests
{
    [Fact]
    public void The_cards_button_shows_every_dragon_face_up_to_the_best_level_reached_and_the_archer_tab_switches_kind()
    {
        var store = SettingsDialogTests.PastTutorial();
        // The best level counts from 0, so 2 turns three melee cards face up: levels 0, 1 and 2.
        store.SetInt("UnitMgrHighestMeleeLevel", 2);
        using var scene = MainSceneFixture.Start(store);
        UpgradeMgr.Instance!.UpgradeSpecific(1, UnitType.Melee);
        scene.Game.Click("MyCardsButton");
        scene.Game.RunSeconds(0.3f);
        var dialog = scene.Dialog<MyCardsDialog>()!;

        Assert.Equal(UnitType.Melee, dialog.OpenTab);
        Assert.Equal((dialog.TabSelectedColor, dialog.TabUnSelectedColor), (dialog.MeleeTabText!.Color, dialog.RangedTabText!.Color));
        Assert.Equal((true, false), (dialog.MeleeTabUnderscore!.ActiveSelf, dialog.RangedTabUnderscore!.ActiveSelf));
        Assert.All(dialog.MeleeUnitsItems, card => Assert.True(card.ActiveInHierarchy));
        Assert.All(dialog.RangedUnitsItems, card => Assert.False(card.ActiveInHierarchy));
        var cards = dialog.MeleeUnitsUI;
        // The last card is the highest merge: no card stays face down for ever.
        Assert.Equal(DragDrop.MaxMergeLevel + 2, cards.Count);
        Assert.Equal(new[] { true, true, true, false }, cards.Take(4).Select(c => c.UnitKnown!.ActiveSelf));
        Assert.All(cards, c => Assert.NotEqual(c.UnitKnown!.ActiveSelf, c.UnitUnKnown!.ActiveSelf));
        Assert.Equal(("Sparky", "unit_melee_0", "Level 1"), (cards[0].UnitName!.Value, cards[0].UnitImage!.Sprite, cards[0].LevelText!.Value));
        // Only the unit of merge level 1 was upgraded, so its card reads Level 2 while the first
        // card stays at Level 1.
        Assert.Equal("Level 2", cards[1].LevelText!.Value);
        // Card 4 is still face down, yet its bar is already set: merge level 4 out of 22.
        Assert.Equal(4f / 22f, cards[4].PowerSlider!.NormalizedValue, 3);

        scene.Game.Click("RangedTab");
        Assert.Equal(UnitType.Ranged, dialog.OpenTab);
        Assert.All(dialog.MeleeUnitsItems, card => Assert.False(card.ActiveInHierarchy));
        Assert.All(dialog.RangedUnitsItems, card => Assert.True(card.ActiveInHierarchy));
        // The stored melee record does not count for archers: only their first card is face up.
        Assert.Equal((true, false), (dialog.RangedUnitsUI[0].UnitKnown!.ActiveSelf, dialog.RangedUnitsUI[1].UnitKnown!.ActiveSelf));
        Assert.Equal("Recruit", dialog.RangedUnitsUI[0].UnitName!.Value);

        scene.Game.RunSeconds(0.3f);
        scene.Game.Click("MyCardsClose");
        scene.Game.RunSeconds(0.3f);
        Assert.False(dialog.IsAlive());
    }
}
