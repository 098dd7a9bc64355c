namespace MergeArena.Engine;

/// <summary>
/// What the backend draws of the 3D world, per host: the enabled renderers, lights and cameras,
/// and the ambient colour. Camera brains settle here in <see cref="FramePhase.PreDraw"/>, before
/// anything that faces the camera. A component destroyed this frame stays listed until the end of
/// the frame; walkers skip it with <see cref="Component.IsDestroyed"/>.
/// </summary>
public sealed class RenderWorld
{
    private readonly FrameClock _clock;

    private RenderWorld(GameHost host)
    {
        _clock = host.Clock;
        host.AddPhaseHandler(FramePhase.PreDraw, SettleCameras);
    }

    /// <summary>The current host's render world, created on first use.</summary>
    public static RenderWorld Current => GameHost.Require().Service(h => new RenderWorld(h));

    public ComponentSet<MeshRenderer> Renderers { get; } = new();

    public ComponentSet<DirectionalLight> Lights { get; } = new();

    public ComponentSet<Camera> Cameras { get; } = new();

    public ComponentSet<VirtualCamera> VirtualCameras { get; } = new();

    public ComponentSet<FullScreenPass> FullScreenPasses { get; } = new();

    internal ComponentSet<CameraBrain> Brains { get; } = new();

    public Color AmbientColor { get; set; } = new(0.45f, 0.5f, 0.6f);

    private void SettleCameras()
    {
        for (var i = 0; i < Brains.Count; i++)
        {
            var brain = Brains[i];
            if (brain.IsActiveAndEnabled) brain.Settle(_clock.DeltaTime);
        }
    }
}
