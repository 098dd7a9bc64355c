namespace MergeArena.Game;

/// <summary>
/// What the boosters and the spin wheel's powers do to units, in one place. Each helps for a
/// video without deciding the battle alone: health and blows grow by a half at most, the timed
/// powers wear off, and a bomb takes a slice of a unit's health, never all of it.
/// </summary>
public static class BoosterBalance
{
    /// <summary>The extra-health booster: the player's units start each of its three battles with this much more health.</summary>
    public const float BoosterHealthShare = 0.4f;

    /// <summary>The attack booster: the player's blows grow by this factor for the rest of the battle.</summary>
    public const float BoosterDamageFactor = 1.5f;

    /// <summary>HEALTH: the player's units gain this share of their health, at most and now; granted again in the battle, they heal to full.</summary>
    public const float PowerHealthShare = 0.35f;

    /// <summary>ATTACK_SPEED: the player's units attack this much faster for a while.</summary>
    public const float FrenzyRateFactor = 1.4f;
    public const float FrenzySeconds = 6f;

    /// <summary>FREEZE: the enemies walk and attack at this share of their pace for a while.</summary>
    public const float FreezePaceFactor = 0.5f;
    public const float FreezeSeconds = 3f;

    /// <summary>FIRE: each bomb takes this share of the most health of every enemy within its radius.</summary>
    public const float BombHealthShare = 0.1f;

    /// <summary>A boss's health stands for the whole army it faces, so a bomb takes a third of the share from it.</summary>
    public const float BombBossFactor = 1f / 3f;

    /// <summary>The radius of a bomb's explosion.</summary>
    public const float BombRadius = 3f;
}
