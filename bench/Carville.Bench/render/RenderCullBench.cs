using System.Diagnostics;
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Bench.Render;

/// <summary>
/// The CPU side of drawing a city: merging 3,000 static buildings into chunks once, then the
/// per-frame decisions (frustum, layer distance, fog) over the chunks and 90 moving renderers
/// for a camera cruising down a street, and the occlusion of the buildings in the chunks kept.
/// Reports the merge time, the cost and allocation of one frame's decisions, the part of it the
/// occlusion takes, how many chunks survive and how many buildings of them are drawn.
/// </summary>
public sealed class RenderCullBench : IBench
{
    public string Name => "render-cull";

    public void Run()
    {
        using var engine = new Engine();
        var box = MeshBuilder.Box(Vector3.One);
        var mats = new[] { Material.Lit("a", Color.White), Material.Lit("b", Color.Red) };
        for (int x = 0; x < 60; x++)
            for (int z = 0; z < 50; z++)
            {
                var go = new GameObject("b") { Layer = 26 };
                float h = 6 + (x * 7 + z * 13) % 23;
                go.Transform.Position = new Vector3(x * 18 + 9, h * 0.5f, z * 18 + 9);
                go.Transform.LocalScale = new Vector3(10, h, 10);
                go.Add(new MeshRenderer(box, mats[(x + z) % 2], isStatic: true));
            }
        for (int i = 0; i < 90; i++)
        {
            var car = new GameObject("car");
            car.Transform.Position = new Vector3(180 + i % 3, 0.5f, i * 9);
            car.Add(new MeshRenderer(box, mats[0]));
        }
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.farClipPlane = 400;
        var table = new float[32];
        table[26] = 250;
        cam.layerCullDistances = table;
        RenderSettings.Reset();
        RenderSettings.fog = true;
        RenderSettings.fogEndDistance = 220;

        var sw = Stopwatch.StartNew();
        var chunks = StaticBatcher.Build(RenderWorld.StaticRenderers, 96f);
        double mergeMs = sw.Elapsed.TotalMilliseconds;

        var culling = new SceneryCulling();
        var inView = new int[chunks.Count];
        int visible = 0, drawn = 0;
        long occlusionTicks = 0;
        for (int f = 0; f < 200; f++) visible = Decide(cam, chunks, f, culling, inView, out drawn, ref occlusionTicks);
        const int frames = 5000;
        long parts = 0;
        occlusionTicks = 0;
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (int f = 0; f < frames; f++)
        {
            visible = Decide(cam, chunks, f, culling, inView, out drawn, ref occlusionTicks);
            parts += drawn;
        }
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"render-cull statics=3000 chunks={chunks.Count} dynamic=90 merge_ms={mergeMs:F1} " +
                          $"decide_us={sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} " +
                          $"occlusion_us={occlusionTicks * 1e6 / Stopwatch.Frequency / frames:F1} visible={visible} " +
                          $"buildings_drawn={parts / (double)frames:F1} alloc_bytes_per_frame={alloc / (double)frames:F1}");
    }

    // The same tests the back end makes for each chunk and renderer, without the drawing.
    static int Decide(Camera cam, List<StaticChunk> chunks, int frame, SceneryCulling culling, int[] inView, out int drawn, ref long occlusionTicks)
    {
        cam.Transform.Position = new Vector3(180, 6, frame % 600);
        var view = cam.ViewMatrix();
        var viewProjection = view * cam.ProjectionMatrix(16f / 9f);
        var frustum = Frustum.FromViewProjection(viewProjection);
        var eye = cam.Transform.Position;
        float fog = RenderSettings.FogCutoffDistance();
        int n = 0, kept = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            if (CullMath.IsVisible(frustum, eye, c.Bounds, MathF.Min(cam.CullDistanceFor(c.Layer), fog)))
            {
                n++;
                inView[kept++] = i;
            }
        }
        long start = Stopwatch.GetTimestamp();
        culling.SkippedParts = 0;
        culling.Begin(chunks, inView.AsSpan(0, kept), viewProjection, 16f / 9f, cam.nearClipPlane, eye);
        int total = 0;
        for (int i = 0; i < kept; i++)
        {
            var c = chunks[inView[i]];
            total += c.Parts.Length;
            culling.Runs(c, MathF.Min(cam.CullDistanceFor(c.Layer), fog));
        }
        drawn = total - culling.SkippedParts;
        occlusionTicks += Stopwatch.GetTimestamp() - start;
        var dynamic = RenderWorld.DynamicRenderers;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            var b = r.mesh!.bounds.Transformed(r.Transform.WorldMatrix);
            if (CullMath.IsVisible(frustum, eye, b, MathF.Min(cam.CullDistanceFor(r.GameObject.Layer), fog))) n++;
        }
        return n;
    }
}
