using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.Render;

public class StaticBatcherTests
{
    static readonly Material Grey = Material.Lit("grey", new Color(0.5f, 0.5f, 0.5f));
    static readonly Material Red = Material.Lit("red", Color.Red);

    static MeshRenderer Put(Mesh mesh, Material m, Vector3 at, int layer = 0)
    {
        var go = new GameObject("static") { Layer = layer };
        go.Transform.Position = at;
        return go.Add(new MeshRenderer(mesh, m, isStatic: true));
    }

    [Fact]
    public void Neighbours_of_one_material_and_layer_share_a_chunk()
    {
        using var engine = new Engine();
        var box = MeshBuilder.Box(Vector3.One);
        Put(box, Grey, new Vector3(1, 0, 1));
        Put(box, Grey, new Vector3(10, 0, 10));
        Put(box, Grey, new Vector3(100, 0, 1));   // next cell over
        Put(box, Red, new Vector3(2, 0, 2));      // other material
        Put(box, Grey, new Vector3(3, 0, 3), layer: 26);

        var chunks = StaticBatcher.Build(RenderWorld.StaticRenderers, 64f);

        Assert.Equal(4, chunks.Count);
        var shared = Assert.Single(chunks, c => c.CellX == 0 && c.Material == Grey && c.Layer == 0);
        Assert.Equal(48, shared.Mesh.VertexCount);
        // Merged in world space: the chunk spans both boxes.
        Assert.Equal(new Vector3(0.5f, -0.5f, 0.5f), shared.Bounds.Min);
        Assert.Equal(new Vector3(10.5f, 0.5f, 10.5f), shared.Bounds.Max);
        Assert.Empty(RenderWorld.DynamicRenderers);
    }

    [Fact]
    public void A_full_chunk_spills_into_another_and_none_passes_16_bits()
    {
        using var engine = new Engine();
        var ball = MeshBuilder.Sphere(1, 60, 60);   // 3,721 vertices
        for (int i = 0; i < 20; i++) Put(ball, Grey, new Vector3(i * 2, 0, 0));

        var chunks = StaticBatcher.Build(RenderWorld.StaticRenderers, 64f);

        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.InRange(c.Mesh.VertexCount, 1, StaticBatcher.MaxChunkVertices));
        Assert.Equal(20 * ball.VertexCount, chunks.Sum(c => c.Mesh.VertexCount));
    }

    [Fact]
    public void Switching_scenery_off_leaves_the_chunks_and_asks_for_a_rebuild()
    {
        using var engine = new Engine();
        var r = Put(MeshBuilder.Box(Vector3.One), Grey, Vector3.Zero);
        int before = RenderWorld.StaticVersion;

        r.GameObject.SetActive(false);

        Assert.NotEqual(before, RenderWorld.StaticVersion);
        Assert.Empty(StaticBatcher.Build(RenderWorld.StaticRenderers));
    }
}
