/*
 * Checks the geometry of each built-in mesh with one theory: Shapes pairs a name with its expected
 * extents, and Build turns the name into a mesh. The test measures the bounding box, then walks
 * the index list three at a time to check which way every triangle faces.
 */
using System.Numerics;

namespace MergeArena.Desktop.Tests;

public class MeshDataTests
{
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "cube", new Vector3(1, 1, 1) },
        { "sphere", new Vector3(1, 1, 1) },
        { "cylinder", new Vector3(1, 1, 1) },
        { "cone", new Vector3(1, 1, 1) },
        { "capsule", new Vector3(0.5f, 1, 0.5f) },
        { "plane", new Vector3(1, 0, 1) },
    };

    /// <summary>
    /// Names without an arm build the plane, so a new entry in Shapes needs its own arm here.
    /// </summary>
    private static MeshData Build(string name) => name switch
    {
        "cube" => MeshData.Cube(),
        "sphere" => MeshData.Sphere(),
        "cylinder" => MeshData.Cylinder(),
        "cone" => MeshData.Cone(),
        "capsule" => MeshData.Capsule(),
        _ => MeshData.Plane(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_centred_unit_sized_and_wound_clockwise_from_outside(string name, Vector3 size)
    {
        var mesh = Build(name);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.True(Vector3.Distance(max - min, size) < 1e-3f, $"{name} is {max - min}");
        Assert.True((min + max).Length() < 1e-3f, $"{name} is not centred");
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(0, mesh.Indices.Count % 3);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with almost no area has a cross product near zero, whose sign means
            // nothing.
            if (face.LengthSquared() < 1e-12f) continue; // the poles' slivers
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // Corners (0,0,0), (0,1,0), (1,0,0) give the cross product (0,0,-1); with three
            // normals of (0,0,1) the dot product is -3, which passes. Swapping two corners flips
            // the sign.
            Assert.True(Vector3.Dot(face, outward) < 0, $"{name}: triangle {i / 3} faces the wrong way");
        }
    }
}
