namespace MergeArena.Game;

/// <summary>The main screen's gift buttons: the everyday-gift calendar and the timed gift.</summary>
public sealed partial class UIMgr
{
    public GiftButtons? giftButtons;

    /// <summary>Where the timed gift's diamonds fly.</summary>
    public Transform? diamondsPanel;

    public void EverydayGiftButtonClicked()
    {
        var dialog = GMgr.CreateDialog<EverydayGiftDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize();
        dialog.RequestShow();
    }

    public void GiftClicked()
    {
        var dialog = GMgr.CreateDialog<GiftPreviewDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize();
        dialog.RequestShow();
    }

    /// <summary>The timed-gift dialog closed for the first time: the button it opens from shows itself.</summary>
    public void AnimateDailyGiftPresentation()
    {
        if (giftButtons.IsAlive()) giftButtons.PresentTimedGift();
    }

    public void RefreshDailyGiftButtonVisibility()
    {
        if (giftButtons.IsAlive()) giftButtons.RefreshTimedGift();
    }

    public void RefreshEverydayGiftButtonVisibility()
    {
        if (giftButtons.IsAlive()) giftButtons.RefreshEverydayGift();
    }
}
