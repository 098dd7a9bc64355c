/*
 * Creates the unit materials up front and hands out the same instances on every request. Body and
 * trim materials sit in tables indexed by side and level, filled once by the constructor from
 * BodyColor; the remaining materials do not depend on either. Changing a material therefore shows
 * on every part that shares it.
 */
namespace MergeArena.Game;

/// <summary>The materials of the units, cut from the palette's colours and the two sides' ramps, one set per host.</summary>
public sealed class UnitPalette
{
    public const int Levels = EnemyArmyRules.TopLevel + 1;

    /// <summary>
    /// The first index is the side, 0 for the player and 1 for the enemy; the second is the level,
    /// from 0 to Levels - 1.
    /// </summary>
    private readonly Material[,] _body = new Material[2, Levels];
    private readonly Material[,] _trim = new Material[2, Levels];

    public UnitPalette()
    {
        for (var level = 0; level < Levels; level++)
        {
            for (var side = 0; side < 2; side++)
            {
                var body = BodyColor(side == 0, level);
                _body[side, level] = new Material($"{(side == 0 ? "Player" : "Enemy")}Body{level}", body);
                _trim[side, level] = new Material($"{(side == 0 ? "Player" : "Enemy")}Trim{level}", Color.Lerp(body, Color.White, 0.45f));
            }
        }
    }

    public Material Belly { get; } = new("Belly", GameColors.UnitBelly);
    public Material Eye { get; } = new("Eye", GameColors.UnitEye);
    public Material Horn { get; } = new("Horn", GameColors.UnitHorn);
    public Material Gold { get; } = new("Gold", GameColors.Money);
    public Material Wood { get; } = new("Wood", GameColors.Wood);
    public Material String { get; } = new("String", GameColors.BowString);
    public Material Steel { get; } = new("Steel", GameColors.Steel);
    public Material HealthRing { get; } = new("HealthRing", GameColors.HealthRing);
    public Material AttackRing { get; } = new("AttackRing", GameColors.AttackRing);

    public Material Body(bool playerSide, int level) => _body[playerSide ? 0 : 1, level];

    public Material Trim(bool playerSide, int level) => _trim[playerSide ? 0 : 1, level];

    /// <summary>Each level steps along its side's ramp, light and bright first, deep last.</summary>
    public static Color BodyColor(bool playerSide, int level)
    {
        var ramp = playerSide ? GameColors.PlayerRamp : GameColors.EnemyRamp;
        // Maps the level onto positions in the ramp. With 11 levels and a five-colour ramp, level
        // 3 gives t = 1.2, so the result lies 20% of the way from colour 1 to colour 2.
        var t = level / (float)(Levels - 1) * (ramp.Count - 1);
        // At the top level t equals ramp.Count - 1; the cap keeps i + 1 inside the ramp and the
        // blend then reaches the last colour in full. The ramp needs at least two colours.
        var i = Math.Min((int)t, ramp.Count - 2);
        return Color.Lerp(ramp[i], ramp[i + 1], t - i);
    }

    /// <summary>About 6 % larger with each level.</summary>
    public static float Size(int level) => MathF.Pow(1.06f, level);
}
