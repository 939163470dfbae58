/*
 * Checks that generated meshes have valid indices, unit normals, the expected size and triangles
 * wound to agree with their normals. It then covers appending under a mirroring transform and the
 * array checks in the Mesh constructor. Facing is tested by taking the cross product of two
 * triangle edges and requiring a positive dot product with the stored normals.
 */
using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Platform.Tests.Render;

public class MeshBuilderTests
{
    /// <summary>
    /// The vector is the full size expected. The ring reaches 2 + 0.5 from its centre, hence 5
    /// across and 1 thick. The road runs from x = -2 to 10 + 1.41, because its last edge lies
    /// square to a diagonal, which makes 13.41.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", MeshBuilder.Box(new Vector3(2, 4, 6)), new Vector3(2, 4, 6) },
        { "wedge", MeshBuilder.Wedge(new Vector3(3, 2, 5)), new Vector3(3, 2, 5) },
        { "cylinder", MeshBuilder.Cylinder(1.5f, 2f, 12), new Vector3(3, 2, 3) },
        { "sphere", MeshBuilder.Sphere(2f, 8, 12), new Vector3(4, 4, 4) },
        { "plane", MeshBuilder.Plane(10, 20), new Vector3(10, 0, 20) },
        { "ring", MeshBuilder.Ring(2f, 0.5f, 16, 8), new Vector3(5, 5, 1) },
        { "road", MeshBuilder.RoadStrip(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 20) }, 4f), new Vector3(13.41f, 0, 21.41f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_well_formed_and_faces_outward(string name, Mesh mesh, Vector3 size)
    {
        Assert.All(mesh.indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < mesh.indices.Length; t += 3)
        {
            var a = mesh.positions[mesh.indices[t]];
            var b = mesh.positions[mesh.indices[t + 1]];
            var c = mesh.positions[mesh.indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction to compare.
            if (face.LengthSquared() < 1e-10f) continue;
            // Corner normals differ on curved shapes, so their sum stands for the whole triangle.
            var n = mesh.normals[mesh.indices[t]] + mesh.normals[mesh.indices[t + 1]] + mesh.normals[mesh.indices[t + 2]];
            Assert.True(Vector3.Dot(face, n) > 0, $"{name}: triangle {t / 3} is wound against its normals");
        }
        var extent = mesh.bounds.Extents * 2;
        Assert.Equal(size.X, extent.X, 1);
        Assert.Equal(size.Y, extent.Y, 1);
        Assert.Equal(size.Z, extent.Z, 1);
    }

    [Fact]
    public void Box_has_four_corners_and_two_triangles_a_face()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // Faces cannot share corners, as each needs its own normal: 6 * 4 = 24.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(12, box.TriangleCount);
    }

    [Fact]
    public void A_mirroring_append_keeps_triangles_facing_out()
    {
        var b = new MeshBuilder();
        // A negative scale on one axis reverses the winding, so Append has to turn the triangles
        // back. The scale applies before the translation, which puts the centre at x = 5.
        b.Append(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0));
        var m = b.ToMesh("mirrored");
        for (int t = 0; t < m.indices.Length; t += 3)
        {
            var a = m.positions[m.indices[t]];
            var face = Vector3.Cross(m.positions[m.indices[t + 1]] - a, m.positions[m.indices[t + 2]] - a);
            Assert.True(Vector3.Dot(face, m.normals[m.indices[t]]) > 0);
        }
        Assert.Equal(new Vector3(5, 0, 0), m.bounds.Center);
    }

    [Fact]
    public void Mismatched_arrays_are_refused()
    {
        // Each call breaks one rule: first two normals for three positions, then an index count
        // that is not a multiple of three.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], new Vector3[2], new Vector2[3], new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], new Vector3[3], new Vector2[3], new[] { 0, 1 }));
    }
}
