namespace MergeArena.Game;

/// <summary>The money dragon was caught: four melee prices of money, paid only for a video.</summary>
public sealed class FlyingDragonEarningsDialog : EarningsDialog
{
    public Transform? chestImage;

    protected override RewardedAdType VideoType => RewardedAdType.FLYING_DRAGON_MONEY;

    public void OnButtonClicked() => RequestVideo();

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!chestImage.IsAlive()) return;
        chestImage.TweenScaleX(0.95f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        chestImage.TweenLocalMoveY(chestImage.LocalPosition.Y + 25f, 1f).SetLoops(-1, LoopType.Yoyo);
    }
}
