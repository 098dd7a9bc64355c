using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A camera's world-to-screen mapping as it stands now, worked out once for many points (a frame's
/// world canvases): the same numbers <see cref="Camera.WorldToScreenPoint"/> gives, without reading
/// the camera's pose, lens and screen again for every point.
/// </summary>
internal readonly struct ScreenMapping
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly bool _orthographic;
    private readonly float _orthographicSize;
    private readonly float _tanHalfFieldOfView;
    private readonly float _aspect;
    private readonly int _width;
    private readonly int _height;

    public ScreenMapping(Camera camera)
    {
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        _orthographic = camera.Orthographic;
        _orthographicSize = camera.OrthographicSize;
        _tanHalfFieldOfView = MathF.Tan(MathX.Rad(camera.FieldOfView) * 0.5f);
        _aspect = camera.Aspect;
        _width = camera.PixelWidth;
        _height = camera.PixelHeight;
    }

    /// <summary>The screen point of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - _position, _inverseRotation);
        var halfHeight = _orthographic ? _orthographicSize : local.Z * _tanHalfFieldOfView;
        var halfWidth = halfHeight * _aspect;
        var ndcX = halfWidth == 0 ? 0 : local.X / halfWidth;
        var ndcY = halfHeight == 0 ? 0 : local.Y / halfHeight;
        return new Vector3((ndcX + 1f) * 0.5f * _width, (ndcY + 1f) * 0.5f * _height, local.Z);
    }
}
