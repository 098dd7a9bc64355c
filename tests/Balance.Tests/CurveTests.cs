namespace MergeArena.Balance.Tests;

public sealed class CurveTests
{
    [Fact]
    public void Money_left_unspent_and_a_reward_that_buys_nothing_are_each_found_in_their_stretch()
    {
        // Levels 1-10 spend what they earn, 11-20 keep three of the dearer price at every battle, 21-30 earn less than a unit.
        var records = Enumerable.Range(1, 30).Select(level => new LevelRecord
        {
            Level = level, Won = true, Attempts = 1, MeleePrice = 100, RangedPrice = 120,
            MoneyBefore = level is > 10 and <= 20 ? 360 : 50,
            Reward = level > 20 ? 80 : 1000,
        }).ToList();

        var (mostLeft, leastBought) = new Curve(records).MoneyAgainstPrices(10)!.Value;

        Assert.Equal((11, 3.0), (mostLeft.From, mostLeft.LeftPerPrice));
        Assert.Equal((21, 0.8), (leastBought.From, leastBought.RewardPerPrice));
    }
}
