/*
 * Asserts that two rectangles or vectors agree within a tolerance, one thousandth by default, and
 * puts both values in the failure message.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.UI;

/// <summary>Float comparisons that forgive rounding.</summary>
internal static class Close
{
    /// <summary>
    /// Each of the four numbers is compared alone, while the vector overloads bound the distance
    /// between two points. The comparison is strict, so a tolerance of 0 fails even for equal
    /// values.
    /// </summary>
    public static void Equal(Rect expected, Rect actual, float tolerance = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance &&
            MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
