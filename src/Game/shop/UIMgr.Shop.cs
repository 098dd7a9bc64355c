/*
 * Opens the skin shop, calling Initialize before RequestShow so the buttons have their skins when
 * it appears, and adds test diamonds on a developer key.
 */
namespace MergeArena.Game;

public sealed partial class UIMgr
{
    public const long TEST_DIAMONDS = 1000;

    partial void OpenSkinShop()
    {
        var dialog = GMgr.CreateDialog<ShopDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize();
        dialog.RequestShow();
    }

    // D: a thousand diamonds.
    partial void ShopDeveloperKeys()
    {
        if (DeveloperKeys.Pressed(Key.D)) Storage.Diamonds.Increase(TEST_DIAMONDS);
    }
}
