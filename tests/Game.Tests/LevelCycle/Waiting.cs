namespace MergeArena.Game.Tests.LevelCycle;

internal static class Waiting
{
    /// <summary>Steps frames until the condition holds, giving worker threads real time between frames.</summary>
    public static void RunUntilReal(this TestGame game, Func<bool> condition, double wallSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(wallSeconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(1);
        }

        Assert.True(condition(), $"The condition did not hold within {wallSeconds} s of real time.");
    }
}
