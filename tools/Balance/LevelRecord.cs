using System.Globalization;

namespace MergeArena.Balance;

/// <summary>
/// One level as one seed played it: how many battles it took and how it ended, and the figures of
/// its last battle (the win, or the last loss when the run stopped there).
/// </summary>
internal sealed record LevelRecord
{
    public int Seed { get; init; }
    public int Level { get; init; }
    public bool Boss { get; init; }
    public int Attempts { get; init; }
    public bool Won { get; init; }

    /// <summary>Money in the bank when the battle started, after the preparation's purchases.</summary>
    public long MoneyBefore { get; init; }
    public long MeleePrice { get; init; }
    public long RangedPrice { get; init; }
    public int ArmyUnits { get; init; }
    public int EnemyUnits { get; init; }

    /// <summary>Each side's sum over its units of most health times blow, at the start of the battle.</summary>
    public double ArmyPower { get; init; }
    public double EnemyPower { get; init; }

    /// <summary>The share of the army's health the battle took (1 when it was lost).</summary>
    public double HealthLost { get; init; }

    /// <summary>What the battle's hits earned, before the reward dialog's arithmetic.</summary>
    public long BattleMoney { get; init; }

    /// <summary>What the dialogs after the battle banked.</summary>
    public long Reward { get; init; }

    /// <summary>The board going into the battle, as type and level per unit ("M3 R2 …").</summary>
    public string Board { get; init; } = "";

    /// <summary>What the backpack held at the start of the battle, in the same form.</summary>
    public string Backpack { get; init; } = "";

    /// <summary>Game seconds and wall seconds of the level, every attempt included.</summary>
    public double GameSeconds { get; init; }
    public double WallSeconds { get; init; }

    public static readonly string[] Columns =
    {
        "seed", "level", "boss", "attempts", "won", "money_before", "melee_price", "ranged_price", "army_units", "enemy_units",
        "army_power", "enemy_power", "health_lost", "battle_money", "reward", "game_seconds", "wall_seconds", "board", "backpack",
    };

    public string ToCsv() => string.Join(",", new object[]
    {
        Seed, Level, Boss ? 1 : 0, Attempts, Won ? 1 : 0, MoneyBefore, MeleePrice, RangedPrice, ArmyUnits, EnemyUnits,
        Round(ArmyPower), Round(EnemyPower), Math.Round(HealthLost, 4), BattleMoney, Reward, Math.Round(GameSeconds, 2), Math.Round(WallSeconds, 3), Board, Backpack,
    }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    public static LevelRecord FromCsv(string line)
    {
        var f = line.Split(',');
        if (f.Length != Columns.Length) throw new FormatException($"A row of {Columns.Length} fields was expected: '{line}'");
        return new LevelRecord
        {
            Seed = Int(f[0]), Level = Int(f[1]), Boss = f[2] == "1", Attempts = Int(f[3]), Won = f[4] == "1",
            MoneyBefore = Long(f[5]), MeleePrice = Long(f[6]), RangedPrice = Long(f[7]), ArmyUnits = Int(f[8]), EnemyUnits = Int(f[9]),
            ArmyPower = Double(f[10]), EnemyPower = Double(f[11]), HealthLost = Double(f[12]), BattleMoney = Long(f[13]), Reward = Long(f[14]),
            GameSeconds = Double(f[15]), WallSeconds = Double(f[16]), Board = f[17], Backpack = f[18],
        };
    }

    private static double Round(double power) => Math.Round(power, 1);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static long Long(string s) => long.Parse(s, CultureInfo.InvariantCulture);

    private static double Double(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
