/*
 * Links battle money to the label: a change makes it recompute, while a level load first hands it
 * the stored balance.
 */
namespace MergeArena.Game;

public sealed partial class MoneyMgr
{
    /// <summary>The main screen's money label.</summary>
    public MoneyText? moneyText;

    partial void OnBattleMoneyChanged()
    {
        if (moneyText.IsAlive()) moneyText.UpdateValue();
    }

    partial void OnLevelLoadedShowBalance()
    {
        if (!moneyText.IsAlive()) return;
        moneyText.StorageMoneyValue = Storage.Money;
        moneyText.UpdateValue();
    }
}
