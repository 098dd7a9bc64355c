using System.Numerics;

namespace MergeArena.Game;

/// <summary>An orbiting view: mouse drags spin the camera round the vertical axis, a right click toggles a zoom.</summary>
public sealed class CameraRotate : Component
{
    public Camera cam = null!;
    public Vector2 rotationVelocity;
    public int zoom = 22;
    public int normal = 40;
    public float smooth = 5f;
    public Vector3 pivot = new(0f, 1f, 0f);

    /// <summary>Set while a button is pressed, so a click on it does not turn the view.</summary>
    public bool clickingButton;

    public bool isZoomed;

    protected override void Update()
    {
        var node = cam.Transform;
        node.LookAt(pivot);
        if ((Input.GetMouseButton(MouseButton.Left) || Input.GetMouseButton(MouseButton.Right)) && !clickingButton)
        {
            var h = Input.GetAxis("Mouse X");
            rotationVelocity.X += MathF.Pow(MathF.Abs(h), 1.5f) * MathF.Sign(h);
            rotationVelocity.Y += Input.GetAxis("Mouse Y") * -0.04f;
        }

        rotationVelocity = Vector2.Lerp(rotationVelocity, Vector2.Zero, MathX.Clamp01(Time.DeltaTime * 10f));
        // About the world's vertical axis through the origin: the position turns with the view.
        node.Position = Vector3.Transform(node.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(rotationVelocity.X)));
        node.RotateAround(Vector3.UnitY, rotationVelocity.X);
        if (Input.GetMouseButtonDown(MouseButton.Right)) isZoomed = !isZoomed;
        cam.FieldOfView = MathX.Lerp(cam.FieldOfView, isZoomed ? zoom : normal, Time.DeltaTime * smooth);
    }
}
