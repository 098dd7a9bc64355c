namespace MergeArena.Game;

/// <summary>The battle powers of the spin wheel.</summary>
public enum SpinwheelPowerType
{
    HEALTH = 0,
    ATTACK_SPEED = 1,
    FIRE = 2,
    FREEZE = 3,
    GLADIATOR = 4,
}
