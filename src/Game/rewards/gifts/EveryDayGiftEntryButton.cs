/*
 * Shows one calendar gift by turning on the wrapper of its type and filling in the text or
 * picture. EverydayGiftDialog sets IsClaimed and IsCurrent and then calls Refresh, without which
 * the change stays unseen. The dialog also pays from the same gift fields, so they decide both
 * what is shown and what is given.
 */
using System.Globalization;

namespace MergeArena.Game;

/// <summary>One cell of the everyday-gift calendar: its gift, and whether it is claimed or the next one.</summary>
public sealed class EveryDayGiftEntryButton : Component
{
    public GiftType giftType;
    public long gemsCount;
    /// <summary>
    /// Serves as an index into the shared helmet sprites; one outside that list gives an empty
    /// sprite name.
    /// </summary>
    public int skinId;

    /// <summary>A money cell pays this many melee units at their current price.</summary>
    public int meleePrices;

    public SceneObject? claimedWrapper;
    public SceneObject? nextDayWrapper;
    public SceneObject? gemsWrapper;
    public Text? gemsCountText;
    public SceneObject? skinWrapper;
    public Image? skinImage;
    public SceneObject? moneyWrapper;
    public Text? moneyCountText;

    public bool IsClaimed { get; set; }

    /// <summary>
    /// The dialog sets this where the cell's index equals the claimed count, so it is not set
    /// together with IsClaimed.
    /// </summary>
    public bool IsCurrent { get; set; }

    /// <summary>What a money cell pays now.</summary>
    public long MoneyAmount => MoneyMath.Multiply(PurchaseMgr.Instance.IsAlive() ? PurchaseMgr.Instance.MeleeCost : 0, meleePrices);

    public void Refresh()
    {
        SetActive(claimedWrapper, IsClaimed);
        SetActive(nextDayWrapper, IsCurrent);
        SetActive(gemsWrapper, giftType == GiftType.GEMS);
        SetActive(skinWrapper, giftType == GiftType.SKIN);
        SetActive(moneyWrapper, giftType == GiftType.MONEY);
        switch (giftType)
        {
            case GiftType.GEMS when gemsCountText.IsAlive():
                gemsCountText.Value = gemsCount.ToString(CultureInfo.InvariantCulture);
                break;
            case GiftType.SKIN when skinImage.IsAlive():
                skinImage.Sprite = ChestsDialog.HelmetSprite(skinId);
                break;
            case GiftType.MONEY when moneyCountText.IsAlive():
                // Follows the current melee cost: at a cost of 200, three meleePrices make 600.
                // Without a live PurchaseMgr it is zero.
                moneyCountText.Value = MathUtils.FormatNumber(MoneyAmount);
                break;
        }
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }
}
