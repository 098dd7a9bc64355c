/*
 * Builds each primitive from MeshData, copies it into unmanaged arrays and uploads it, so that
 * callers can fetch a ready mesh by its shape. The meshes live until Dispose, and a mesh taken
 * from the indexer must not be used after that.
 */
using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>The primitive shapes as GPU meshes, uploaded once at start-up and drawn every frame.</summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the values must run from 0 without gaps; a new shape
    /// also needs its own upload in the constructor.
    /// </summary>
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes()
    {
        _meshes[(int)PrimitiveShape.Cube] = Upload(MeshData.Cube());
        _meshes[(int)PrimitiveShape.Sphere] = Upload(MeshData.Sphere());
        _meshes[(int)PrimitiveShape.Cylinder] = Upload(MeshData.Cylinder());
        _meshes[(int)PrimitiveShape.Cone] = Upload(MeshData.Cone());
        _meshes[(int)PrimitiveShape.Capsule] = Upload(MeshData.Capsule());
        _meshes[(int)PrimitiveShape.Plane] = Upload(MeshData.Plane());
    }

    public Mesh this[PrimitiveShape shape] => _meshes[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }

    private static Mesh Upload(MeshData data)
    {
        // Corners are not shared between cube faces, so a cube has 24 vertices, 36 indices and 12
        // triangles.
        var count = data.Positions.Count;
        // raylib frees a mesh's arrays itself when it is unloaded, so they come from its allocator.
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = data.Indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort))),
        };
        // Vectors are flattened to three floats each: vertex 2 fills slots 6, 7 and 8.
        for (var i = 0; i < count; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
        }

        for (var i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        // Upload writes the GPU buffer ids into the struct through the pointer, so the mesh may be
        // copied out only afterwards; false asks for static buffers.
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }
}
