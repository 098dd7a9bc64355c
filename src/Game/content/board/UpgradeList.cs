namespace MergeArena.Game;

/// <summary>The unit kinds that can be upgraded: every type at level indices 0 to 9 (the board's reach), starting at 0.</summary>
public static class UpgradeList
{
    public const int Levels = 10;

    public static List<UpgradeEntry> Build()
    {
        var list = new List<UpgradeEntry>(2 * Levels);
        foreach (var type in new[] { UnitType.Melee, UnitType.Ranged })
            for (var level = 0; level < Levels; level++)
                list.Add(new UpgradeEntry { Id = list.Count, UnitType = type, UnitLevel = level });
        return list;
    }
}
