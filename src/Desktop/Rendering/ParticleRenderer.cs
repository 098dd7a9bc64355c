/*
 * Draws the particles of the current ParticleWorld as textured quads through raylib's low-level
 * batch. The constructor makes one soft white dot, and Draw tints and places it for each visible
 * particle. Draw changes depth writing and culling for its own quads and turns both back on before
 * it returns, so later drawing in the scene is unaffected.
 */
using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// Draws every live particle as a soft round quad turned to face the camera, in its own colour
/// and size, blended over the world without writing depth.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private Texture2D _dot;

    public ParticleRenderer()
    {
        // White throughout, with only alpha fading outwards, so the vertex colour alone decides a
        // particle's colour.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws inside the scene's 3D pass; returns the draw calls.</summary>
    public int Draw(Camera camera)
    {
        var systems = ParticleWorld.Current.Systems;
        if (systems.Count == 0) return 0;

        // All quads share the camera's axes, so they lie parallel to its image plane.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // Batched geometry is drawn with the state in force at the flush, so whatever is waiting
        // must go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        var drawn = 0;
        foreach (var system in systems)
        {
            if (system.IsDestroyed || system.ParticleCount == 0) continue;
            var local = system.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = system.Transform.LocalToWorld;
            foreach (ref readonly var p in system.Particles)
            {
                if (p.Size <= 0f || p.Color.A <= 0f) continue;
                // Local particles follow their system's transform, but Size is not scaled by it.
                var at = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                // Half the size each way: a size of 0.4 reaches 0.2 from the centre.
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                var c = p.Color.ToRaylib();
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(at - r - u, 0, 1);
                Corner(at + r - u, 1, 1);
                Corner(at + r + u, 1, 0);
                Corner(at - r + u, 0, 0);
                drawn++;
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushes the quads while depth writes and culling are still off; restoring first would
        // draw them with the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return drawn > 0 ? 1 : 0;
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
