namespace MergeArena.Balance;

/// <summary>The figures the balance is judged by, over every seed's levels.</summary>
internal sealed class Curve
{
    private readonly IReadOnlyList<LevelRecord> _records;

    public Curve(IReadOnlyList<LevelRecord> records) => _records = records;

    /// <summary>The share of the levels in [from, to], over all seeds, won at the first attempt.</summary>
    public double FirstAttemptWins(int from, int to)
    {
        var levels = In(from, to).ToList();
        return levels.Count == 0 ? 0 : levels.Count(r => r.Won && r.Attempts == 1) / (double)levels.Count;
    }

    public int MostAttempts(int from, int to) => In(from, to).Select(r => r.Attempts).DefaultIfEmpty(0).Max();

    /// <summary>Levels in [from, to] that some seed needed more than <paramref name="attempts"/> battles for, or did not win.</summary>
    public IReadOnlyList<int> LevelsOver(int attempts, int from, int to) =>
        In(from, to).Where(r => r.Attempts > attempts || !r.Won).Select(r => r.Level).Distinct().Order().ToList();

    /// <summary>
    /// How many boss levels took the most army health (mean over the seeds) of their stretch, the
    /// levels after the boss before up to this one, and how many stretches were played whole.
    /// </summary>
    public (int Hardest, int Stretches) BossesHardest()
    {
        var lost = _records.GroupBy(r => r.Level).ToDictionary(g => g.Key, g => g.Average(r => r.HealthLost));
        var bosses = _records.Where(r => r.Boss).Select(r => r.Level).Distinct().Order().ToList();
        int hardest = 0, stretches = 0;
        var previous = 0;
        foreach (var boss in bosses)
        {
            var others = Enumerable.Range(previous + 1, boss - previous - 1).Where(lost.ContainsKey).Select(l => lost[l]).ToList();
            previous = boss;
            if (others.Count == 0) continue;
            stretches++;
            if (lost[boss] >= others.Max()) hardest++;
        }

        return (hardest, stretches);
    }

    /// <summary>
    /// Money against prices, stretch by stretch: the most money left unspent at battle start, counted in
    /// the dearer unit's price (it piles up when that passes <see cref="MoneyPilesUpAt"/>), and the least a
    /// level's reward buys of the cheaper unit (it falls behind below one).
    /// </summary>
    public (Band MostLeft, Band LeastBought)? MoneyAgainstPrices(int size)
    {
        var bands = Bands(size).ToList();
        if (bands.Count == 0) return null;
        return (bands.MaxBy(b => b.LeftPerPrice)!, bands.MinBy(b => b.RewardPerPrice)!);
    }

    /// <summary>Money left at battle start worth this many of the dearer unit was not spent though it could have been.</summary>
    public const double MoneyPilesUpAt = 2;

    public IEnumerable<Band> Bands(int size)
    {
        if (_records.Count == 0) yield break;
        var last = _records.Max(r => r.Level);
        for (var from = 1; from <= last; from += size)
        {
            var band = In(from, from + size - 1).ToList();
            if (band.Count == 0) continue;
            var cheaper = band.Average(r => (double)Math.Min(r.MeleePrice, r.RangedPrice));
            var dearer = band.Average(r => (double)Math.Max(r.MeleePrice, r.RangedPrice));
            var reward = band.Average(r => (double)r.Reward);
            yield return new Band(from, Math.Min(last, from + size - 1),
                band.Count(r => r.Won && r.Attempts == 1) / (double)band.Count,
                band.Max(r => r.Attempts),
                band.Average(r => r.HealthLost),
                band.Average(r => r.EnemyPower > 0 ? r.ArmyPower / r.EnemyPower : 0),
                reward, cheaper, cheaper > 0 ? reward / cheaper : 0,
                band.Average(r => (double)r.MoneyBefore), dearer);
        }
    }

    private IEnumerable<LevelRecord> In(int from, int to) => _records.Where(r => r.Level >= from && r.Level <= to);

    public sealed record Band(int From, int To, double FirstAttemptWins, int MostAttempts, double HealthLost, double PowerRatio,
        double Reward, double CheaperPrice, double RewardPerPrice, double MoneyLeft, double DearerPrice)
    {
        public double LeftPerPrice => DearerPrice > 0 ? MoneyLeft / DearerPrice : 0;
    }
}
