using Brimel.Constants;
using Brimel.Constants.Generated;

namespace MergeArena.Game;

/// <summary>The values of the shared constants asset.</summary>
public static class GameConstants
{
    public static Const Build() => new()
    {
        colors = new Colors
        {
            playerForeground = GameColors.PlayerBlue,
            playerBackground = GameColors.PlayerDeep,
            enemyForeground = GameColors.EnemyOrange,
            enemyBackground = GameColors.EnemyDeep,
            settings_icon_active = GameColors.BattleButton,
            settings_icon_inactive = GameColors.Disabled,
            healthBarOutlinePlayer = GameColors.PlayerDeep,
            healthBarOutlineEnemy = GameColors.EnemyDeep,
            progressionPanelActive = GameColors.BattleButton,
            progressionPanelInactive = GameColors.Disabled,
            progressionPanelCurrent = GameColors.PrimaryButton,
            AllyHealthbar = GameColors.PlayerHealthBar,
            EnemyHealthbar = GameColors.EnemyHealthBar,
        },
        sprites = new Sprites { skinsHelmet = HelmetSkinSprites() },
    };

    private static List<string> HelmetSkinSprites()
    {
        var names = new List<string>(Storage.HELMET_SKIN_COUNT);
        for (var id = 0; id < Storage.HELMET_SKIN_COUNT; id++) names.Add("helmet_skin_" + id);
        return names;
    }
}
