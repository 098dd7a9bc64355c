/*
 * Decides from the stored level, shown flag and frequency whether the current level brings a key
 * bubble, and gives developers a shortcut into the chest room.
 */
namespace MergeArena.Game;

public sealed partial class UIMgr
{
    partial void DecideKeyBubble() =>
        ShowBubbleOnThisLevel = KeyBubbleRule.BringsBubble(Storage.LevelTotal.Value, Storage.KeyBubbleAlreadyShownOnThisLevel.Value, Storage.KeysChestroomFrequency.Value);

    // K: three keys and the chest room.
    partial void ChestsDeveloperKeys()
    {
        if (!DeveloperKeys.Pressed(Key.K)) return;
        Storage.Keys += ChestsDialog.KEYS_PER_VISIT;
        GMgr.OpenChestsDialog();
    }
}
