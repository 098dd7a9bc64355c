using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The main screen's two gift buttons: a badge on the calendar's while today's free gift waits, and
/// one on the timed gift's once its countdown is over. The day can change while the game runs, so
/// the calendar's badge is checked every second.
/// </summary>
public sealed class GiftButtons : Component
{
    public SceneObject? everydayGiftBadge;
    public SceneObject? timedGiftBadge;
    public Transform? timedGiftButton;

    private float nextCheck;

    public void RefreshEverydayGift()
    {
        if (everydayGiftBadge.IsAlive()) everydayGiftBadge.SetActive(GiftCalendar.OfferOnOpening(TimeManager.TimeNow()) == GiftClaim.Free);
    }

    public void RefreshTimedGift()
    {
        if (timedGiftBadge.IsAlive()) timedGiftBadge.SetActive(TimeManager.GiftTimer.IsFinished);
    }

    /// <summary>Shows the player where the timed gift lives: the button swells and rocks.</summary>
    public void PresentTimedGift()
    {
        if (!timedGiftButton.IsAlive()) return;
        Tweens.Kill(timedGiftButton);
        timedGiftButton.LocalScale = Vector3.One;
        timedGiftButton.TweenPunchScale(new Vector3(0.35f), 0.8f);
    }

    protected override void OnEnable()
    {
        TimeManager.GiftTimer.OnTimeChange += RefreshTimedGift;
        RefreshTimedGift();
        RefreshEverydayGift();
    }

    protected override void OnDisable() => TimeManager.GiftTimer.OnTimeChange -= RefreshTimedGift;

    protected override void Update()
    {
        if (Time.RealTime < nextCheck) return;
        nextCheck = Time.RealTime + 1f;
        RefreshEverydayGift();
    }
}
