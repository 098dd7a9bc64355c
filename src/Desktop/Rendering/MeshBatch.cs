using System.Numerics;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// One frame's mesh renderers of one shape as instances of its mesh, drawn together in one call.
/// A placement is affine, so the bottom row of its matrix is free: it carries the instance's
/// colour (as the 8-bit colour a single draw would have had), which <see cref="LitShader"/> reads back.
/// </summary>
internal sealed class MeshBatch
{
    private Matrix4x4[] _instances = new Matrix4x4[64];

    public int Count { get; private set; }

    public void Add(in Matrix4x4 localToWorld, Engine.Color color)
    {
        if (Count == _instances.Length) Array.Resize(ref _instances, Count * 2);
        var c = color.ToRaylib();
        // Raylib's matrices are the transpose of System.Numerics' row-vector ones.
        var m = Matrix4x4.Transpose(localToWorld);
        m.M41 = c.R / 255f;
        m.M42 = c.G / 255f;
        m.M43 = c.B / 255f;
        m.M44 = c.A / 255f;
        _instances[Count++] = m;
    }

    /// <summary>Draws the instances gathered and empties the batch; returns the draw calls (0 or 1).</summary>
    public int Draw(Mesh mesh, Material material)
    {
        if (Count == 0) return 0;
        Raylib.DrawMeshInstanced(mesh, material, _instances, Count);
        Count = 0;
        return 1;
    }
}
