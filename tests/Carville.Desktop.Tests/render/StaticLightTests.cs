/*
 * Checks that light baked into static scenery equals what SceneLight computes for the same
 * normals. The first test builds a small scene in an engine, lets StaticChunks bake it, then
 * compares each baked vertex and turns the sun to force a new bake. The second calls SceneLight.At
 * directly with round numbers, so the formula itself is pinned apart from the baking.
 */
using System.Numerics;
using Carville.Desktop.Render;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;
using Xunit;

namespace Carville.Desktop.Tests.Render;

public class StaticLightTests
{
    static Material Paint(bool lit, bool twoSided = false)
    {
        var m = lit ? Material.Lit("paint", Color.White) : Material.Unlit("glow", Color.White);
        m.doubleSided = twoSided;
        return m;
    }

    static void Put(Material m, Vector3 at)
    {
        var go = new GameObject("static");
        go.Transform.Position = at;
        go.Add(new MeshRenderer(MeshBuilder.Box(Vector3.One), m, isStatic: true));
    }

    [Fact]
    public void Scenery_carries_the_light_the_shader_would_give_it_and_follows_the_sun()
    {
        using var engine = new Engine();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        Put(Paint(lit: true), Vector3.Zero);
        Put(Paint(lit: false), new Vector3(200, 0, 0));
        var chunks = new StaticChunks(new GpuMeshes());

        chunks.Refresh();
        var light = SceneLight.Current();
        for (int c = 0; c < chunks.Chunks.Count; c++)
        {
            // Chunks and Lit run in parallel: the same index gives the source mesh and its baked
            // twin.
            var source = chunks.Chunks[c];
            var baked = chunks.Lit[c];
            // The baked mesh shares the position array of its source, while its normals slot
            // carries light colours instead of directions. Unlit materials get plain one, which
            // leaves their colour unchanged when multiplied.
            Assert.Same(source.Mesh.positions, baked.positions);
            for (int i = 0; i < baked.VertexCount; i++)
                Assert.Equal(source.Material.lit ? light.At(source.Mesh.normals[i], false) : Vector3.One, baked.normals[i]);
        }

        // A turned sun is baked in again; an unchanged one is left alone.
        var lit = chunks.Lit[chunks.Chunks.ToList().FindIndex(c => c.Material.lit)];
        int version = lit.Version;
        chunks.Refresh();
        Assert.Equal(version, lit.Version);
        // Cloned so that the old values survive even if the next Refresh writes into the same
        // array.
        var before = (Vector3[])lit.normals.Clone();
        sun.Transform.EulerAngles = new Vector3(20, 120, 0);
        chunks.Refresh();
        Assert.NotEqual(version, lit.Version);
        Assert.NotEqual(before, lit.normals);
    }

    [Fact]
    public void A_surface_seen_from_both_sides_is_lit_on_whichever_side_faces_the_sun()
    {
        var light = new SceneLight(-Vector3.UnitY, new Vector3(0.8f), new Vector3(0.4f));
        var up = light.At(Vector3.UnitY, twoSided: false);
        // Full ambient plus full sun gives 1.2, so the result is not clamped to 1.
        Assert.Equal(new Vector3(0.4f * 1f + 0.8f), up);
        // Facing away, only the ambient share is left, less for a face turned to the ground.
        Assert.Equal(new Vector3(0.4f * 0.6f), light.At(-Vector3.UnitY, twoSided: false));
        // Only the sun term ignores the side: the ambient share stays at the 0.6 of a downward
        // face, giving 0.24 + 0.8 = 1.04.
        Assert.Equal(new Vector3(0.4f * 0.6f + 0.8f), light.At(-Vector3.UnitY, twoSided: true));
    }
}
