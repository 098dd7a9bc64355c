namespace MergeArena.Game;

/// <summary>
/// The starting balance of the battle, in one place. Level-0 values; health and damage double with
/// every level. The player's units are a little stronger than enemies of the same level, so a
/// board that keeps pace with the armies by buying and merging wins.
/// </summary>
public static class BattleBalance
{
    public const float PlayerMeleeHealth = 12f;
    public const float PlayerMeleeDamage = 3f;
    public const float PlayerRangedHealth = 8f;
    public const float PlayerRangedDamage = 2.4f;

    public const float EnemyMeleeHealth = 9f;
    public const float EnemyMeleeDamage = 2.2f;
    public const float EnemyRangedHealth = 6f;
    public const float EnemyRangedDamage = 1.7f;

    /// <summary>
    /// The player's merged units gain this much on top of doubling with every level, so a board that
    /// keeps merging can face the late armies, whose every unit stands at the board's top levels.
    /// </summary>
    public const float PlayerGrowthPerLevel = 1.1f;

    /// <summary>Level-0 health of a side's kind.</summary>
    public static float Health(bool playerSide, UnitType type) => (playerSide, type) switch
    {
        (true, UnitType.Melee) => PlayerMeleeHealth,
        (true, _) => PlayerRangedHealth,
        (false, UnitType.Melee) => EnemyMeleeHealth,
        _ => EnemyRangedHealth,
    };

    public static float Damage(bool playerSide, UnitType type) => (playerSide, type) switch
    {
        (true, UnitType.Melee) => PlayerMeleeDamage,
        (true, _) => PlayerRangedDamage,
        (false, UnitType.Melee) => EnemyMeleeDamage,
        _ => EnemyRangedDamage,
    };

    /// <summary>What a level's template multiplies its side's level-0 health and damage by, before the doubling per level.</summary>
    public static float LevelFactor(bool playerSide, int level) => playerSide ? MathF.Pow(PlayerGrowthPerLevel, level) : 1f;

    /// <summary>Attack animation speeds: melee strike once a second, archers a little slower.</summary>
    public const float MeleeAttackSpeed = 1f;
    public const float RangedAttackSpeed = 0.85f;

    /// <summary>
    /// Radius of the trigger within which a foe can be struck or shot at once, before the battle
    /// halves the unit's scale. A melee unit's halved reach (0.7) plus its foe's body must pass the
    /// distance at which their agents touch (two <see cref="AgentRadius"/>, 0.6; 0.9 to a boss), or
    /// it would stand against its target without striking.
    /// </summary>
    public const float MeleeReach = 1.4f;
    public const float RangedReach = 6f;

    /// <summary>The solid body every unit has on the "Unit" layer.</summary>
    public const float BodyRadius = 0.35f;
    public const float BodyHeight = 1.2f;

    public const float MeleeAgentSpeed = 3.2f;
    public const float RangedAgentSpeed = 2.4f;
    public const float MeleeStoppingDistance = 0.5f;
    public const float RangedStoppingDistance = 2.5f;
    public const float AgentRadius = 0.3f;

    /// <summary>Each boss's own damage asset starts here; the boss rewrites it when it fights.</summary>
    public const float BossBaseDamage = 1f;

    /// <summary>
    /// The boss templates in boss order (every boss battle, a lost one too, meets the next): each one's level
    /// (its blow is its damage × 2^level) and a factor on that blow. A boss's health follows the army it
    /// faces but its damage only the level number, so the list climbs while the board fills and then holds.
    /// The first stands higher: its stretch holds the tutorial's level.
    /// </summary>
    public static readonly (int Level, float Blow)[] Bosses =
    {
        (1, 1.87f), (1, 1.07f), (1, 1.27f), (2, 1.00f), (2, 1.87f), (2, 1.87f), (3, 1.15f), (3, 1.87f),
        (4, 1.15f), (4, 1.15f), (4, 1.15f), (4, 1.23f), (4, 1.32f), (4, 1.52f), (4, 1.52f), (4, 1.52f),
        (4, 1.62f), (4, 1.62f), (5, 1.07f), (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f),
        (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f), (4, 1.62f),
    };

    /// <summary>
    /// A boss's blow is a slam: every foe within the radius takes all of it (its target twice), so the
    /// army wears down evenly, its weakest first, and the battle turns on the army's whole strength
    /// rather than on whether one early blow fells its best unit.
    /// </summary>
    public const float BossSlamShare = 1f;
    public const float BossSlamRadius = 5f;

    public const float BossAttackSpeed = 0.8f;

    /// <summary>Bosses keep their size in battle.</summary>
    public const float BossScale = 1.6f;
    public const float BossReach = 1.2f;
    public const float BossAgentSpeed = 2.2f;
    public const float BossStoppingDistance = 1f;
    public const float BossAgentRadius = 0.6f;

    /// <summary>The area blow of dragons from level 5 on, and of every boss.</summary>
    public const int SpecialAttackFromLevel = 5;
    public const float AoEDamageMultiplier = 0.1f;
    public const float AoESize = 2f;
}
