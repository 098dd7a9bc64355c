/*
 * Holds ease curves that all start as the straight line from (0, 0) to (1, 1), so a curve left
 * unset eases linearly instead of being null.
 */
namespace Brimel.Constants.Generated;

/// <summary>The authored ease curves code refers to by name.</summary>
public sealed class Curves
{
    public AnimationCurve linear { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve buttonXEaseLight { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve buttonYEaseLight { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve warpX { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve warpY { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
