namespace MergeArena.Game;

/// <summary>The colour ramps of the two sides and the materials cut from them, one set per host.</summary>
public sealed class UnitPalette
{
    public const int Levels = EnemyArmyRules.TopLevel + 1;

    private static readonly Color[] PlayerRamp = { GameColors.PlayerTeal, GameColors.PlayerBlue, Color.FromHex("#5E60CE"), GameColors.PlayerDeep };
    private static readonly Color[] EnemyRamp = { Color.FromHex("#FFB347"), GameColors.EnemyOrange, GameColors.EnemyRed, GameColors.EnemyDeep };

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

    public Material Belly { get; } = new("Belly", Color.FromHex("#FFE8B0"));
    public Material Eye { get; } = new("Eye", Color.FromHex("#1B1B2F"));
    public Material Horn { get; } = new("Horn", Color.FromHex("#FFF4DC"));
    public Material Gold { get; } = new("Gold", GameColors.Money);
    public Material Wood { get; } = new("Wood", Color.FromHex("#8B5A2B"));
    public Material String { get; } = new("String", Color.FromHex("#F1F1F1"));
    public Material Steel { get; } = new("Steel", Color.FromHex("#B8C4D0"));

    public Material Body(bool playerSide, int level) => _body[playerSide ? 0 : 1, level];

    public Material Trim(bool playerSide, int level) => _trim[playerSide ? 0 : 1, level];

    /// <summary>Each level steps along its side's ramp, light and bright first, deep last.</summary>
    public static Color BodyColor(bool playerSide, int level)
    {
        var ramp = playerSide ? PlayerRamp : EnemyRamp;
        var t = level / (float)(Levels - 1) * (ramp.Length - 1);
        var i = Math.Min((int)t, ramp.Length - 2);
        return Color.Lerp(ramp[i], ramp[i + 1], t - i);
    }

    /// <summary>About 6 % larger with each level.</summary>
    public static float Size(int level) => MathF.Pow(1.06f, level);
}
