/*
 * Adds the amount to the stored balance at once, then plays the feedback while a routine on the
 * dialog counts down to closing it. Callers must guard against a second call, since each one pays
 * again.
 */
namespace MergeArena.Game;

/// <summary>How the offline and dragon earnings dialogs bank their money: pay, hide the buttons, coins and sound, then close.</summary>
public static class EarningsPayout
{
    public static void AnimateAndHide(BaseDialog dialog, long amount, UICoinsAnimation? coins, params ButtonBase?[] buttons)
    {
        // Paid before any effect, so the balance does not depend on the animation or the delayed
        // close.
        Storage.Money += amount;
        foreach (var button in buttons)
            if (button.IsAlive()) button.SceneObject.SetActive(false);
        AudioManager.PlayFx(FxType.BUILDER_COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f);
        AudioManager.PlayFx(FxType.MONEY_COUNTER, FxPlayMode.FRAME, 1f, 1f);
        dialog.StartRoutine(VibrationMgr.VibrateContinously(VibrationType.MediumImpact, 6, 0.2f, 0f));
        var label = MoneyMgr.Instance.IsAlive() ? MoneyMgr.Instance.moneyText : null;
        if (coins.IsAlive() && label.IsAlive()) coins.Animate(label.Transform, 50, 200f, true);
        dialog.StartRoutine(CloseLater(dialog));
    }

    private static IEnumerator<Wait> CloseLater(BaseDialog dialog)
    {
        // Leaves the coins a second on screen before the dialog hides.
        yield return Wait.Seconds(1f);
        SpawnPawn.RaiseUpgradeBought();
        dialog.Hide(false);
    }
}
