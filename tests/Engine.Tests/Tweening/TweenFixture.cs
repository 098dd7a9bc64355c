using System.Numerics;

namespace MergeArena.Engine.Tests.Tweening;

/// <summary>A colour, an opacity and a fill on one component, so tweens of every target kind have something to change.</summary>
internal sealed class Swatch : Component, IHasColor, IHasAlpha, IHasFillAmount, IHasNormalizedValue
{
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;
    public float FillAmount { get; set; }
    public float NormalizedValue { get; set; }
}

internal static class TweenFixture
{
    /// <summary>Frames of 0.1 s keep the expected values readable.</summary>
    public static GameHost Host() => TestHost.Start(step: 0.1);

    public static Transform Node(string name = "n") => new SceneObject(name).Transform;

    public static void Near(float expected, float actual) => Assert.InRange(actual, expected - 1e-3f, expected + 1e-3f);

    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
