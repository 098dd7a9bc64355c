namespace MergeArena.Game;

/// <summary>What a model does in an animation state; a state of another name stands at rest.</summary>
internal enum PoseClip
{
    Rest = 0,
    Idle = 1,
    Run = 2,
    Attack = 3,
    Death = 4,
    Victory = 5,
    ShopIdle = 6,
    Dance1 = 7,
    Dance2 = 8,
    Dance3 = 9,
    Dance4 = 10,
}
