namespace MergeArena.Balance;

/// <summary>What a balance run plays: how far, how many seeds from which, and how the bot plays.</summary>
internal sealed record RunSettings
{
    public const int MaxLevels = 1000;
    public const int MaxSeeds = 64;

    public int Levels { get; init; } = 200;
    public int Seeds { get; init; } = 5;
    public int FirstSeed { get; init; } = 1;

    /// <summary>A seed stops at a level that has been lost this many times.</summary>
    public int MaxAttempts { get; init; } = 10;

    /// <summary>Worker processes at once.</summary>
    public int Parallel { get; init; } = Math.Min(5, Environment.ProcessorCount);

    public bool Boosters { get; init; }

    public string OutputFolder { get; init; } = "balance";

    public IEnumerable<int> SeedList => Enumerable.Range(FirstSeed, Seeds);
}
