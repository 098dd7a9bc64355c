/*
 * Captures a camera's placement and lens as one value, which CameraBrain takes when the live
 * virtual camera changes, mixes toward the live pose on each Settle and writes back to the camera.
 */
using System.Numerics;

namespace MergeArena.Engine;

/// <summary>Where a camera is and what its lens shows; blends interpolate between two.</summary>
internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize)
{
    public static CameraPose Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.OrthographicSize);

    /// <summary>
    /// CameraBrain passes an eased t within 0 to 1; Slerp turns the rotation along the arc.
    /// </summary>
    public static CameraPose Lerp(CameraPose a, CameraPose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        MathX.Lerp(a.FieldOfView, b.FieldOfView, t),
        MathX.Lerp(a.OrthographicSize, b.OrthographicSize, t));

    /// <summary>
    /// Projection and the clip planes stay as the camera has them, so only one of the two lens
    /// sizes shows.
    /// </summary>
    public void ApplyTo(Camera camera)
    {
        camera.Transform.Position = Position;
        camera.Transform.Rotation = Rotation;
        camera.FieldOfView = FieldOfView;
        camera.OrthographicSize = OrthographicSize;
    }
}
