namespace MergeArena.Game;

/// <summary>
/// The battle's shared assets of one host: the balance numbers units read, the materials and the
/// arrow. Each side and kind has its own health and damage, so a change to one touches no other.
/// </summary>
internal sealed class BattleAssets
{
    private readonly FloatVariable[] _health =
    {
        new("PlayerMeleeHealth", BattleBalance.PlayerMeleeHealth), new("PlayerRangedHealth", BattleBalance.PlayerRangedHealth),
        new("EnemyMeleeHealth", BattleBalance.EnemyMeleeHealth), new("EnemyRangedHealth", BattleBalance.EnemyRangedHealth),
    };

    private readonly FloatVariable[] _damage =
    {
        new("PlayerMeleeDamage", BattleBalance.PlayerMeleeDamage), new("PlayerRangedDamage", BattleBalance.PlayerRangedDamage),
        new("EnemyMeleeDamage", BattleBalance.EnemyMeleeDamage), new("EnemyRangedDamage", BattleBalance.EnemyRangedDamage),
    };

    public UnitPalette Palette { get; } = new();

    public Template Arrow { get; set; } = null!;

    public FloatVariable Health(bool playerSide, UnitType type) => _health[Index(playerSide, type)];

    public FloatVariable Damage(bool playerSide, UnitType type) => _damage[Index(playerSide, type)];

    private static int Index(bool playerSide, UnitType type) => (playerSide ? 0 : 2) + (int)type;
}
