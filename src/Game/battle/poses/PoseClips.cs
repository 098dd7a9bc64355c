namespace MergeArena.Game;

/// <summary>The poses of every clip, by the animation state's name and the cycle's phase.</summary>
internal static class PoseClips
{
    public static PoseClip ForState(string stateName) => stateName switch
    {
        "Idle" => PoseClip.Idle,
        "Run" => PoseClip.Run,
        "Attack" => PoseClip.Attack,
        "Death" => PoseClip.Death,
        "Victory" => PoseClip.Victory,
        "Shop Idle" => PoseClip.ShopIdle,
        "Dance1" => PoseClip.Dance1,
        "Dance2" => PoseClip.Dance2,
        "Dance3" => PoseClip.Dance3,
        "Dance4" => PoseClip.Dance4,
        _ => PoseClip.Rest,
    };

    /// <summary>
    /// The pose at <paramref name="phase"/> of the clip's cycle (0 to 1). <paramref name="impact"/> is
    /// the phase of the attack's event: a dragon's blow lands and an archer lets go there.
    /// </summary>
    public static Pose Sample(PoseClip clip, bool archer, float phase, float impact) => clip switch
    {
        PoseClip.Idle => BattlePoses.Idle(phase),
        PoseClip.Run => BattlePoses.Run(phase),
        PoseClip.Attack => archer ? BattlePoses.Shot(phase, impact) : BattlePoses.Strike(phase, impact),
        PoseClip.Death => BattlePoses.Death(phase),
        PoseClip.Victory => BattlePoses.Victory(phase),
        PoseClip.ShopIdle => DancePoses.ShopIdle(phase),
        PoseClip.Dance1 => DancePoses.Bounce(phase),
        PoseClip.Dance2 => DancePoses.Sway(phase),
        PoseClip.Dance3 => DancePoses.Spin(phase),
        PoseClip.Dance4 => DancePoses.Stomp(phase),
        _ => Pose.Rest,
    };
}
