namespace MergeArena.Game;

/// <summary>
/// The units' animation states. Attack cycles are scaled by "AttackSpeed" and shifted by
/// "AttackOffset"; their events deal the blow or let the arrow go at the moment of impact.
/// </summary>
public static class UnitAnimations
{
    public const string StandardHit = "StandardHitAnim";
    public const string SpecialHit = "SpecialHitAnim";
    public const string ProjectileLaunch = "SpawnProjectileAnim";

    /// <summary>Dragons strike at the bottom of the swing, a little past half the cycle.</summary>
    public const float MeleeHitTime = 0.55f;

    /// <summary>Archers draw for most of the cycle and release near its end.</summary>
    public const float ReleaseTime = 0.7f;

    public static readonly AnimatorController DragonStandard = Build(new AnimationEvent(MeleeHitTime, StandardHit));
    public static readonly AnimatorController DragonSpecial = Build(new AnimationEvent(MeleeHitTime, SpecialHit));
    public static readonly AnimatorController Archer = Build(new AnimationEvent(ReleaseTime, ProjectileLaunch));

    public static AnimatorController Dragon(bool special) => special ? DragonSpecial : DragonStandard;

    private static AnimatorController Build(AnimationEvent attackEvent) => new(
        new AnimatorState("Idle", 1.6f, loop: true),
        new AnimatorState("Run", 0.5f, loop: true),
        new AnimatorState("Attack", 1f, loop: true, attackEvent) { SpeedParameter = "AttackSpeed", CycleOffsetParameter = "AttackOffset" },
        new AnimatorState("Death", 1.4f, loop: false),
        new AnimatorState("Victory", 0.7f, loop: true),
        new AnimatorState("Shop Idle", 2.4f, loop: true),
        new AnimatorState("Dance1", 0.8f, loop: true),
        new AnimatorState("Dance2", 1f, loop: true),
        new AnimatorState("Dance3", 1.2f, loop: true),
        new AnimatorState("Dance4", 0.9f, loop: true));
}
