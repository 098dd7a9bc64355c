/*
 * Builds each dialog of the level cycle once, registers it as a template under its name in the
 * "Dialogs" group, and passes the result to Add, which puts it in the list held by Const.Dialogs.
 * That list must exist before Register is called.
 */
using Brimel.Constants;

namespace MergeArena.Game;

/// <summary>Registers the level cycle's dialogs as templates and hands them to the dialog manager's list.</summary>
public static class RewardDialogTemplates
{
    public static void Register()
    {
        Add(UiTemplates.Register("LevelCompletedDialog", LevelCompletedLayout.Build(), "Dialogs"));
        Add(UiTemplates.Register("RateUsDialog", RateUsLayout.Build(), "Dialogs"));
        Add(UiTemplates.Register("CardUpgradedDialog", CardUpgradedLayout.Build(), "Dialogs"));
        Add(UiTemplates.Register("OfflineEarningsDialog", EarningsLayouts.Offline(), "Dialogs"));
        Add(UiTemplates.Register("FlyingDragonEarningsDialog", EarningsLayouts.Dragon(), "Dialogs"));
        Add(UiTemplates.Register("ChestsDialog", ChestsLayout.Build(), "Dialogs"));
        Add(UiTemplates.Register("ShopDialog", ShopLayout.Build(), "Dialogs"));
        Add(UiTemplates.Register("EverydayGiftDialog", GiftLayouts.Everyday(), "Dialogs"));
        Add(UiTemplates.Register("GiftPreviewDialog", GiftLayouts.Timed(), "Dialogs"));
    }

    /// <summary>
    /// Appends only what the list does not already contain, so a template that is passed in again
    /// keeps its single entry and its place.
    /// </summary>
    private static void Add(Template template)
    {
        var list = Const.Dialogs.dialogs;
        if (!list.Contains(template)) list.Add(template);
    }
}
