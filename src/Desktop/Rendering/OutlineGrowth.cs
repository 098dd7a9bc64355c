using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// An outline is the shape's back faces, grown a little and unlit, behind the shape itself. Its
/// width is on screen (pixels of a 960-pixel-high screen, so it reads the same at any window size),
/// turned into world units at the shape's distance from the camera.
/// </summary>
internal static class OutlineGrowth
{
    public const float ReferenceHeight = 960f;

    /// <summary>The scale, applied before the shape's placement, that grows it by its outline on every side.</summary>
    public static Matrix4x4 Of(MeshRenderer renderer, Camera camera)
    {
        var halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : MathF.Max(camera.NearClip, Vector3.Dot(renderer.Transform.Position - camera.Transform.Position, camera.Transform.Forward))
              * MathF.Tan(MathX.Rad(camera.FieldOfView) * 0.5f);
        var width = renderer.OutlineWidth * 2f * halfHeight / ReferenceHeight;
        var scale = renderer.Transform.LossyScale;
        return Matrix4x4.CreateScale(Vector3.One + new Vector3(width) / Vector3.Max(scale, new Vector3(1e-3f)) * 2f);
    }
}
