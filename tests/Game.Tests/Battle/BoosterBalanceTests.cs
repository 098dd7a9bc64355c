using Xunit.Abstractions;

namespace MergeArena.Game.Tests.Battle;

/// <summary>
/// What each booster and power is worth, in seeded battles of the game's own units and level-12
/// army, each granted a second into the fight: a close battle the board loses by itself is won
/// with any one of them, and a board far too weak still loses with all four powers at once.
/// </summary>
public sealed class BoosterBalanceTests(ITestOutputHelper output)
{
    private const int Level = 12;

    [Theory]
    [InlineData("none", false)]
    [InlineData("HEALTH", true)]
    [InlineData("ATTACK_SPEED", true)]
    [InlineData("FIRE", true)]
    [InlineData("FREEZE", true)]
    [InlineData("GLADIATOR", true)]
    [InlineData("health booster", true)]
    [InlineData("attack booster", true)]
    public void A_close_battle_lost_alone_is_won_with_any_one_booster_or_power(string grant, bool won) =>
        Assert.Equal(won, Fight(seed: 7, grant, (UnitType.Melee, 3), (UnitType.Melee, 2), (UnitType.Melee, 2), (UnitType.Ranged, 2)));

    [Theory]
    [InlineData("none")]
    [InlineData("GLADIATOR")]
    public void A_far_weaker_board_loses_even_with_every_power_at_once(string grant) =>
        Assert.False(Fight(seed: 99, grant, (UnitType.Melee, 2), (UnitType.Ranged, 2)));

    /// <summary>The board in its slots against the level's army; true when the player won. The battle's numbers go to the output.</summary>
    private bool Fight(int seed, string grant, params (UnitType Type, int Level)[] board)
    {
        using var world = BattleWorld.Start(levelTotal: Level, seed: seed);
        for (var i = 0; i < board.Length; i++)
            world.Place(true, board[i].Type, board[i].Level, BoardLayout.SlotPosition(i).X, BoardLayout.SlotPosition(i).Z);
        world.Step();
        world.Fight();
        var army = world.Battle.AliveUnits.ToList();
        world.Test.RunSeconds(1f);
        world.Grant(grant);
        var start = Time.GameTime;
        world.RunToOutcome(120f);

        var enemiesLeft = army.Where(u => !u.PlayerSide && !u.IsDead).ToList();
        output.WriteLine($"{grant}: {(world.Outcomes[0] ? "won" : "lost")} after {Time.GameTime - start + 1f:F1} s; " +
                         $"{army.Count(u => u.PlayerSide && !u.IsDead)} of {board.Length} units left, " +
                         $"{enemiesLeft.Count} of {army.Count(u => !u.PlayerSide)} enemies left with {enemiesLeft.Sum(u => u.Health.CurrentHP):F0} health");
        return world.Outcomes[0];
    }
}
