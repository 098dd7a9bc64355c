namespace MergeArena.Engine;

/// <summary>
/// A rectangle that shows what a camera sees, drawn in UI order like any graphic (a model on a
/// stage inside a dialog). The backend renders <see cref="Source"/> into the rectangle over what is
/// behind it, with no sky: only the meshes, shadows and particles in the camera's view. Nothing is
/// drawn while the camera is missing or disabled. The colour tints the picture and its alpha fades it.
/// </summary>
public sealed class CameraView : Graphic
{
    public Camera? Source { get; set; }

    public override bool RaycastTarget { get; set; }

    /// <summary>The camera to render now, or null when there is nothing to show.</summary>
    public Camera? ShownCamera => Source.IsAlive() && Source.IsActiveAndEnabled ? Source : null;
}
