using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>A demo unit breathing in place: a slow squash and stretch, out of step with its neighbours.</summary>
internal sealed class IdleBob : Component
{
    private Vector3 _scale;

    public float Phase { get; set; }

    protected override void Start() => _scale = Transform.LocalScale;

    protected override void Update()
    {
        var s = MathF.Sin((Time.GameTime + Phase) * 3f) * 0.035f;
        Transform.LocalScale = _scale * new Vector3(1f - s * 0.5f, 1f + s, 1f - s * 0.5f);
    }
}
