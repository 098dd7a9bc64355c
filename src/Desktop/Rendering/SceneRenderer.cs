using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace MergeArena.Desktop;

/// <summary>
/// Draws the 3D world as the main camera sees it: a sky gradient, every enabled mesh renderer lit
/// by the first directional light and the ambient colour (in its override colour when it has one,
/// with an outline when asked), then soft round shadows on the ground under the renderers that cast
/// them, then the particles. Renderers are drawn as instances of their shape's mesh, one call per
/// shape (the outlines first, a blended one alone after the solids), so a crowded field costs a
/// few calls, not one per part.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const float ShadowAlpha = 0.32f;
    private const float ShadowFadeHeight = 4f;
    private const float ShadowSinkDepth = 0.25f;
    private readonly ParticleRenderer _particles = new();
    private readonly List<(Vector3 At, float Radius, float Alpha)> _shadows = new();
    private static readonly int Shapes = Enum.GetValues<PrimitiveShape>().Length;
    private readonly MeshBatch[] _solids = NewBatches();
    private readonly MeshBatch[] _outlines = NewBatches();
    private readonly MeshBatch _single = new();
    private readonly List<MeshRenderer> _blended = new();
    private LitShapes? _lit;

    /// <summary>Draws the main camera's view with its sky into the current target of <paramref name="width"/> x <paramref name="height"/> pixels; returns the draw calls.</summary>
    public int Draw(RenderWorld world, int width, int height)
    {
        var camera = Camera.Main;
        var sky = camera is not null ? camera.BackgroundColor : new Engine.Color(0.56f, 0.83f, 1f);
        Raylib.DrawRectangleGradientV(0, 0, width, height, sky.ToRaylib(), Engine.Color.Lerp(sky, Engine.Color.White, 0.55f).ToRaylib());
        return camera is null ? 1 : 1 + DrawWorld(world, camera, width, height);
    }

    /// <summary>Draws what <paramref name="camera"/> sees, without a sky, into the current target; returns the draw calls.</summary>
    public int DrawWorld(RenderWorld world, Camera camera, int width, int height)
    {
        Begin3D(camera, width, height);
        var calls = 0;
        var shown = false;
        _shadows.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (renderer.IsDestroyed || !renderer.IsActiveAndEnabled) continue;
            shown = true;
            var shape = (int)renderer.Shape;
            var placement = renderer.Transform.LocalToWorld;
            if (renderer.OutlineWidth > 0f) _outlines[shape].Add(OutlineGrowth.Of(renderer, camera) * placement, renderer.OutlineColor);
            var color = renderer.EffectiveColor;
            // Blended ones keep their order, after everything solid.
            if (color.A < 1f) _blended.Add(renderer);
            else _solids[shape].Add(placement, color);
            if (renderer.CastsShadow) QueueShadow(renderer.Transform);
        }

        if (shown) calls += DrawShapes(world, camera, _lit ??= new LitShapes());
        calls += _particles.Draw(camera);
        End3D();
        return calls;
    }

    private int DrawShapes(RenderWorld world, Camera camera, LitShapes lit)
    {
        SetLight(world, camera, lit.Shader);
        var calls = DrawOutlines(lit);
        for (var shape = 0; shape < _solids.Length; shape++) calls += _solids[shape].Draw(lit.Meshes[(PrimitiveShape)shape], lit.Material);
        foreach (var renderer in _blended)
        {
            _single.Add(renderer.Transform.LocalToWorld, renderer.EffectiveColor);
            calls += _single.Draw(lit.Meshes[renderer.Shape], lit.Material);
        }

        _blended.Clear();
        return calls + DrawShadows(lit.ShadowTexture);
    }

    private static MeshBatch[] NewBatches()
    {
        var batches = new MeshBatch[Shapes];
        for (var i = 0; i < batches.Length; i++) batches[i] = new MeshBatch();
        return batches;
    }

    public void Dispose()
    {
        _lit?.Dispose();
        _particles.Dispose();
    }

    // The world is left-handed (z forward) and OpenGL right-handed: the view mirrors z, which keeps
    // x to the right on screen, exactly as the engine's own screen mapping has it.
    private static void Begin3D(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var aspect = height > 0 ? width / (double)height : 1.0;
        if (camera.Orthographic)
        {
            double top = camera.OrthographicSize;
            Rlgl.Ortho(-top * aspect, top * aspect, -top, top, camera.NearClip, camera.FarClip);
        }
        else
        {
            var top = camera.NearClip * Math.Tan(camera.FieldOfView * Math.PI / 360.0);
            Rlgl.Frustum(-top * aspect, top * aspect, -top, top, camera.NearClip, camera.FarClip);
        }

        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        Rlgl.MultMatrixf(Matrix4x4.Transpose(worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f)));
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private static void SetLight(RenderWorld world, Camera camera, LitShader shader)
    {
        var direction = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var color = new Vector3(0.75f);
        foreach (var light in world.Lights)
        {
            if (light.IsDestroyed || !light.IsActiveAndEnabled) continue;
            direction = light.Direction;
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            break;
        }

        var ambient = world.AmbientColor;
        shader.SetLight(direction, color, new Vector3(ambient.R, ambient.G, ambient.B), camera.Transform.Position);
    }

    private int DrawOutlines(LitShapes lit)
    {
        var calls = 0;
        lit.Shader.SetUnlit(true);
        Rlgl.SetCullFace(0);
        for (var shape = 0; shape < _outlines.Length; shape++)
        {
            calls += _outlines[shape].Draw(lit.Meshes[(PrimitiveShape)shape], lit.Material);
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetCullFace(1);
        lit.Shader.SetUnlit(false);
        return calls;
    }

    private void QueueShadow(Engine.Transform transform)
    {
        var at = transform.Position;
        // Above the ground a shadow fades with height; a body sinking into the ground takes its shadow with it.
        var fade = at.Y >= 0f ? 1f - at.Y / ShadowFadeHeight : 1f + at.Y / ShadowSinkDepth;
        var alpha = ShadowAlpha * Math.Clamp(fade, 0f, 1f);
        if (alpha <= 0.01f) return;
        var scale = transform.LossyScale;
        _shadows.Add((new Vector3(at.X, 0.02f, at.Z), MathF.Max(scale.X, scale.Z) * 0.65f, alpha));
    }

    private int DrawShadows(Texture2D shadowTexture)
    {
        if (_shadows.Count == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(shadowTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (at, r, alpha) in _shadows)
        {
            Rlgl.Color4f(1f, 1f, 1f, alpha);
            // Wound to face up after the view's mirror.
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(at.X - r, at.Y, at.Z - r);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(at.X + r, at.Y, at.Z - r);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(at.X + r, at.Y, at.Z + r);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(at.X - r, at.Y, at.Z + r);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        return 1;
    }

    /// <summary>
    /// The shapes' meshes, the lit shader and the shadow blob, put on the GPU for the first view that
    /// shows a shape: the loading screen's first frames show none, so the window's first frame does
    /// not wait for them.
    /// </summary>
    private sealed class LitShapes : IDisposable
    {
        private Material _material;

        public LitShapes()
        {
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = Shader.Shader;
            var blob = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
            ShadowTexture = Raylib.LoadTextureFromImage(blob);
            Raylib.UnloadImage(blob);
            Raylib.SetTextureFilter(ShadowTexture, TextureFilter.Bilinear);
        }

        public PrimitiveMeshes Meshes { get; } = new();

        public LitShader Shader { get; } = new();

        public Material Material => _material;

        public Texture2D ShadowTexture { get; }

        public void Dispose()
        {
            Raylib.UnloadTexture(ShadowTexture);
            _material.Shader = default; // the shader is unloaded with its owner, not with the material
            Shader.Dispose();
            Meshes.Dispose();
        }
    }
}
