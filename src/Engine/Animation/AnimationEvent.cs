namespace MergeArena.Engine;

/// <summary>An authored moment of a state: at <paramref name="Time"/> seconds into the cycle, the operation <paramref name="Name"/> is called.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
