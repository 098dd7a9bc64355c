namespace MergeArena.Game;

public sealed partial class UIMgr
{
    partial void DecideKeyBubble() =>
        ShowBubbleOnThisLevel = KeyBubbleRule.BringsBubble(Storage.LevelTotal.Value, Storage.KeyBubbleAlreadyShownOnThisLevel.Value, Storage.KeysChestroomFrequency.Value);
}
