namespace MergeArena.Game;

/// <summary>
/// The battle's shared assets of one host: the balance numbers units read, the materials and the
/// arrow. Each template (side, kind and level) has its own health and damage, so a change to one touches no other.
/// </summary>
internal sealed class BattleAssets
{
    private readonly Dictionary<(bool, UnitType, int), (FloatVariable Health, FloatVariable Damage)> _bases = new();

    public UnitPalette Palette { get; } = new();

    public Template Arrow { get; set; } = null!;

    /// <summary>The base health of a template's side, kind and level (its own asset: no two templates share one).</summary>
    public FloatVariable Health(bool playerSide, UnitType type, int level) => Bases(playerSide, type, level).Health;

    public FloatVariable Damage(bool playerSide, UnitType type, int level) => Bases(playerSide, type, level).Damage;

    private (FloatVariable Health, FloatVariable Damage) Bases(bool playerSide, UnitType type, int level)
    {
        if (_bases.TryGetValue((playerSide, type, level), out var bases)) return bases;
        var name = (playerSide ? "Player" : "Enemy") + type + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var factor = BattleBalance.LevelFactor(playerSide, level);
        bases = (new FloatVariable(name + "Health", BattleBalance.Health(playerSide, type) * factor),
            new FloatVariable(name + "Damage", BattleBalance.Damage(playerSide, type) * factor));
        _bases[(playerSide, type, level)] = bases;
        return bases;
    }
}
