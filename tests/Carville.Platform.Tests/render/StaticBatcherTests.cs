/*
 * Checks how static renderers are merged into chunks by cell, material and layer, and how culling
 * then picks index ranges to draw from a chunk. Put adds static renderers to the running engine,
 * StaticBatcher.Build reads them from RenderWorld, and SceneryCulling turns a chunk's parts into
 * runs. An Engine must exist before anything is put in the world. Part order matters throughout,
 * since parts that follow one another in the index buffer can be drawn as one run.
 */
using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.Render;

public class StaticBatcherTests
{
    /// <summary>
    /// Shared instances, because the grouping test looks its chunk up by comparing materials.
    /// </summary>
    static readonly Material Grey = Material.Lit("grey", new Color(0.5f, 0.5f, 0.5f));
    static readonly Material Red = Material.Lit("red", Color.Red);

    /// <summary>
    /// Places the object before adding the renderer, and marks the renderer static so that it is
    /// listed among StaticRenderers.
    /// </summary>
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

        // With 64 m cells, x = 1 and x = 10 fall in cell 0 and x = 100 in cell 1.
        var chunks = StaticBatcher.Build(RenderWorld.StaticRenderers, 64f);

        // One chunk for the two near grey boxes, and one each for the far box, the red box and the
        // box on layer 26.
        Assert.Equal(4, chunks.Count);
        var shared = Assert.Single(chunks, c => c.CellX == 0 && c.Material == Grey && c.Layer == 0);
        // A box has 24 vertices, four for each of six faces, so two boxes make 48.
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
        // The centres run from x = 0 to 38 and stay in one cell, so only size can split them: 20 ×
        // 3,721 = 74,420 vertices, more than the 65,536 that 16-bit indices can reach.
        for (int i = 0; i < 20; i++) Put(ball, Grey, new Vector3(i * 2, 0, 0));

        var chunks = StaticBatcher.Build(RenderWorld.StaticRenderers, 64f);

        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.InRange(c.Mesh.VertexCount, 1, StaticBatcher.MaxChunkVertices));
        // The sum shows that no ball is dropped or merged twice at the split.
        Assert.Equal(20 * ball.VertexCount, chunks.Sum(c => c.Mesh.VertexCount));
    }

    [Fact]
    public void Switching_scenery_off_leaves_the_chunks_and_asks_for_a_rebuild()
    {
        using var engine = new Engine();
        var r = Put(MeshBuilder.Box(Vector3.One), Grey, Vector3.Zero);
        // Read after the renderer is added, so only SetActive can account for the change.
        int before = RenderWorld.StaticVersion;

        r.GameObject.SetActive(false);

        Assert.NotEqual(before, RenderWorld.StaticVersion);
        Assert.Empty(StaticBatcher.Build(RenderWorld.StaticRenderers));
    }

    [Fact]
    public void Each_renderer_keeps_its_run_of_indices_and_only_unturned_boxes_are_solid()
    {
        using var engine = new Engine();
        var box = MeshBuilder.Box(Vector3.One);
        var plain = Put(box, Grey, new Vector3(1, 0, 1));
        var turned = Put(box, Grey, new Vector3(4, 0, 4));
        // A box turned by 30 degrees no longer fills its axis-aligned bounds, so treating those
        // bounds as solid would hide things that show past its corners.
        turned.Transform.EulerAngles = new Vector3(0, 30, 0);
        var mirrored = Put(box, Grey, new Vector3(8, 0, 8));
        // Mirroring and stretching keep the faces along the axes, so this box still counts as
        // solid.
        mirrored.Transform.LocalScale = new Vector3(-2, 3, 1);
        // Not turned, but a wedge fills only part of its bounds, so the shape has to be checked as
        // well as the rotation.
        var wedge = Put(MeshBuilder.Wedge(Vector3.One), Grey, new Vector3(12, 0, 12));

        var chunk = Assert.Single(StaticBatcher.Build(RenderWorld.StaticRenderers, 64f));

        Assert.Equal(4, chunk.Parts.Length);
        // The runs tile the index buffer in order, each as long as its renderer's mesh.
        int next = 0;
        foreach (var part in chunk.Parts)
        {
            Assert.Equal(next, part.FirstIndex);
            next += part.IndexCount;
        }
        Assert.Equal(chunk.Mesh.indices.Length, next);
        Assert.Equal(wedge.mesh!.indices.Length, chunk.Parts[3].IndexCount);
        Assert.Equal(new[] { true, false, true, false }, chunk.Parts.Select(p => p.Solid));
        // The scale of (-2, 3, 1) about (8, 0, 8) gives half sizes 1, 1.5 and 0.5. The minimum
        // must come out lower than the maximum despite the negative x scale.
        Assert.Equal(new Vector3(7, -1.5f, 7.5f), chunk.Parts[2].Bounds.Min);
    }

    [Fact]
    public void Pieces_out_of_view_or_hidden_are_left_out_and_neighbours_join()
    {
        using var engine = new Engine();
        var box = MeshBuilder.Box(Vector3.One);
        var paint = Material.Lit("paint", Color.White);
        // In build order: a wall ahead, two boxes behind it, two in the open to the right, one behind the eye.
        var o = new Vector3(50, 0, 50);
        Put(box, paint, o + new Vector3(0, 2, 10)).Transform.LocalScale = new Vector3(12, 4, 1);
        Put(box, paint, o + new Vector3(-1, 1, 20));
        Put(box, paint, o + new Vector3(1, 1, 20));
        Put(box, paint, o + new Vector3(16, 1, 20));
        Put(box, paint, o + new Vector3(18, 1, 24));
        Put(box, paint, o + new Vector3(0, 1, -10));
        var chunks = StaticBatcher.Build(RenderWorld.StaticRenderers, 100f);
        var chunk = Assert.Single(chunks);
        var eye = o + new Vector3(0, 2, 0);
        var viewProjection = Matrix4x4.CreateLookAt(eye, o + new Vector3(0, 2, 10), Vector3.UnitY) * CullMath.Perspective(60, 16f / 9f, 0.3f, 400);
        var culling = new SceneryCulling();

        culling.Begin(chunks, new[] { 0 }, viewProjection, 16f / 9f, 0.3f, eye);
        // The second argument is the draw range. At 400 m it takes in the whole scene; at 15 m,
        // below, one run is left, since the wall's face is 9.5 m away and the boxes in the open
        // are more than 20 m off.
        int runs = culling.Runs(chunk, 400);

        var parts = chunk.Parts;
        Assert.Equal(2, runs);
        Assert.Equal(new[] { parts[0].FirstIndex, parts[3].FirstIndex }, culling.Starts(runs).ToArray());
        // Parts 3 and 4 sit next to each other in the index buffer, so they share one start and
        // their counts add up.
        Assert.Equal(new[] { parts[0].IndexCount, parts[3].IndexCount + parts[4].IndexCount }, culling.Counts(runs).ToArray());
        // Two boxes behind the wall and one behind the eye.
        Assert.Equal(3, culling.SkippedParts);
        // Out of range, even the wall goes.
        Assert.Equal(1, culling.Runs(chunk, 15));

        // Through glass everything in view shows: one run from the wall to the last box in the open.
        paint.color = new Color(1, 1, 1, 0.5f);
        // Begin runs again after the colour change, with the same chunks: half-transparent paint
        // must stop the wall from hiding what is behind it, without a rebuild.
        culling.Begin(chunks, new[] { 0 }, viewProjection, 16f / 9f, 0.3f, eye);
        Assert.Equal(1, culling.Runs(chunk, 400));
        // The run starts at index 0, so its count equals the end of part 4. Part 5 stays out
        // because it is behind the eye.
        Assert.Equal(parts[4].FirstIndex + parts[4].IndexCount, culling.Counts(1)[0]);
    }
}
