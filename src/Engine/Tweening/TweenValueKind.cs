namespace MergeArena.Engine;

/// <summary>What a value tween reads and writes.</summary>
internal enum TweenValueKind : byte
{
    Position,
    LocalPosition,
    LocalScale,
    LocalRotation,
    PunchScale,
    ShakePosition,
    Color,
    Alpha,
    FillAmount,
    NormalizedValue,
    Float,
    Vector2,
    Vector3,
    CustomColor,
}
