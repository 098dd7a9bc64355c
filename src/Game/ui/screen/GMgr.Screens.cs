/*
 * Gives GMgr its floating messages and the hiding of the coin panel and boosters.
 */
using System.Numerics;

namespace MergeArena.Game;

public sealed partial class GMgr
{
    /// <summary>The floating message used for short texts to the player.</summary>
    public FloatingTextAnimation? textAnimation;

    partial void ShowFloatingText(string message, Vector3 position)
    {
        // The assigned text wins over the shared instance; only x and y of the position count.
        if (textAnimation.IsAlive()) textAnimation.Initialize(message, position.X, position.Y);
        else FloatingTextAnimation.Animate(message, position.X, position.Y);
    }

    partial void HideBattleScreenParts()
    {
        var screen = UIMgr.Instance;
        if (screen is null) return;
        // Only made transparent; its object stays active.
        if (screen.coinsPanel.IsAlive()) screen.coinsPanel.Alpha = 0f;
        screen.HideBoosters();
    }
}
