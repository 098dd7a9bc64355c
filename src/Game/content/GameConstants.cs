/*
 * Puts together the shared constants object: colours, animation curves, materials, sprite names,
 * mesh shapes and font samples. Colour roles are mapped onto the GameColors palette here, so
 * several roles can share one entry, as the active settings icon and the active progression panel
 * do. GameContent.Load passes the result to LoadedAssets before it loads the screens. The two
 * private helpers compute the parts that follow a rule, the looping wobble and the numbered helmet
 * names.
 */
using Brimel.Constants;
using Brimel.Constants.Generated;

namespace MergeArena.Game;

/// <summary>The values of the shared constants asset.</summary>
public static class GameConstants
{
    /// <summary>
    /// Makes a new object graph on each call. The enemyMaterials and samples entries have no "new",
    /// so their items are added to collections that must already exist on the new objects.
    /// </summary>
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
        curves = new Curves
        {
            linear = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            // A quick overshoot that settles: a button answering a tap, wider than tall.
            buttonXEaseLight = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.55f, 1.08f), new Keyframe(1f, 1f)),
            buttonYEaseLight = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.45f, 1.12f), new Keyframe(1f, 1f)),
            // One sine period each, opposite in phase, so a looping warp breathes like jelly and joins seamlessly.
            warpX = Wobble(0.05f),
            warpY = Wobble(-0.05f),
        },
        materials = new Materials
        {
            cube = new Material("cube", GameColors.Disabled),
            enemyMaterials =
            {
                new Material("EnemyOrange", GameColors.EnemyOrange),
                new Material("EnemyRed", GameColors.EnemyRed),
                new Material("EnemyDeep", GameColors.EnemyDeep),
            },
            AllyMat = new Material("AllyMat", GameColors.PlayerBlue),
        },
        sprites = new Sprites { skinsHelmet = HelmetSkinSprites() },
        meshes = new Meshes { shapes = new List<PrimitiveShape>(Enum.GetValues<PrimitiveShape>()) },
        fonts = new Fonts { samples = { "Merge Arena 0123456789 $+x%", "合成竞技场 关 战斗" } },
    };

    /// <summary>amplitude × sin(2πt) over 0..1, as keys with exact slopes.</summary>
    private static AnimationCurve Wobble(float amplitude)
    {
        // The derivative of amplitude × sin(2πt) at t = 0 is 2π × amplitude, about 0.314 for 0.05.
        // Keys 0 and 1 share it, which hides the loop's seam, and the midpoint uses its negative.
        var slope = 2f * MathF.PI * amplitude;
        return new AnimationCurve(
            new Keyframe(0f, 0f, slope, slope),
            new Keyframe(0.25f, amplitude),
            new Keyframe(0.5f, 0f, -slope, -slope),
            new Keyframe(0.75f, -amplitude),
            new Keyframe(1f, 0f, slope, slope));
    }

    /// <summary>
    /// The position in the list equals the skin id, so entry 3 is "helmet_3".
    /// </summary>
    private static List<string> HelmetSkinSprites()
    {
        var names = new List<string>(Storage.HELMET_SKIN_COUNT);
        for (var id = 0; id < Storage.HELMET_SKIN_COUNT; id++) names.Add("helmet_" + id);
        return names;
    }
}
