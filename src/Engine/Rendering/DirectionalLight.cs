using System.Numerics;

namespace MergeArena.Engine;

/// <summary>A sun-like light: it shines along its node's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, a unit vector.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Current.Lights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Lights.Remove(this);
}
