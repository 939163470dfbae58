using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;
using Raylib_cs;
using Camera = Carville.Platform.Render.Camera;
using Material = Carville.Platform.Render.Material;

namespace Carville.Desktop.Render;

/// <summary>
/// Draws the meshes one camera sees: the merged static chunks, then the sky, then every dynamic
/// renderer, each skipped when it is outside the view, beyond its layer's distance, lost in the
/// fog or hidden behind the nearest solid scenery. The sky goes after the scenery at the far
/// depth, so it only fills what the city leaves open.
/// </summary>
sealed unsafe class SceneRenderer
{
    readonly GpuMeshes _meshes;
    readonly GpuTextures _textures;
    readonly StaticChunks _static;
    readonly ScenePrograms _programs = new();
    readonly SceneFrame _frame = new();
    readonly MeshPass _pass = new();
    readonly SceneryCulling _culling = new();
    nint[] _runOffsets = new nint[64];
    int _fogMode;
    int[] _visible = new int[256];
    float[] _distance = new float[256];
    bool _blending = true;
    // Moving things smaller than this on screen are skipped; nothing that size can be made out.
    const float MinPixels = 2f;
    const float SkidRange = 150f;

    public int DrawnChunks { get; private set; }
    public int DrawnRenderers { get; private set; }
    public int SkippedChunks { get; private set; }
    public int SkippedRenderers { get; private set; }
    /// <summary>Pieces of drawn chunks left out as out of view, out of range or hidden behind others.</summary>
    public int SkippedParts => _culling.SkippedParts;

    public SceneRenderer(GpuMeshes meshes, GpuTextures textures)
    {
        _meshes = meshes;
        _textures = textures;
        _static = new StaticChunks(meshes);
    }

    public void Init()
    {
        SkyDrawer.Init();
        // The variants nearly every scene draws with are compiled up front rather than in its first frame.
        for (int fog = 0; fog <= 1; fog++)
        {
            _programs.Get(new ShaderKey(VertexLight.Prelit, false, Glow.None, fog));
            _programs.Get(new ShaderKey(VertexLight.Lit, false, Glow.None, fog));
        }
    }

    public void Shutdown()
    {
        _static.Clear();
        _programs.Unload();
        SkyDrawer.Shutdown();
    }

    public void ResetCounters()
    {
        DrawnChunks = DrawnRenderers = SkippedChunks = SkippedRenderers = 0;
        _culling.SkippedParts = 0;
    }

    /// <summary>
    /// Draws the meshes of one camera into the current target of <paramref name="w"/> by
    /// <paramref name="h"/> pixels, which is already cleared; with a sky, it fills the gaps.
    /// </summary>
    public void Draw(Camera cam, int w, int h, SkyMaterial? sky)
    {
        float aspect = w / (float)h;
        _static.Refresh();
        var view = cam.ViewMatrix();
        var proj = cam.ProjectionMatrix(aspect);
        var frustum = Frustum.FromViewProjection(view * proj);
        var eye = cam.Transform.Position;
        float fogCut = RenderSettings.FogCutoffDistance();
        SetFrameUniforms(eye, cam.Transform.Forward);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Our view flips handedness (forward is +z), so the faces we see are wound the other way.
        Rlgl.SetCullFace(0);
        // Blending reads back every pixel it writes; opaque surfaces, nearly all of them, skip it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _blending = false;

        var chunks = _static.Chunks;
        if (_visible.Length < chunks.Count)
        {
            _visible = new int[chunks.Count];
            _distance = new float[chunks.Count];
        }
        int count = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var ch = chunks[i];
            if ((cam.cullingMask & (1 << ch.Layer)) == 0) { SkippedChunks++; continue; }
            float max = MathF.Min(cam.CullDistanceFor(ch.Layer), fogCut);
            var b = ch.Bounds;
            if (!CullMath.IsVisible(frustum, eye, b, max)) { SkippedChunks++; continue; }
            // Nearest first, so the depth test throws away what hides behind it before shading.
            float d = b.DistanceTo(eye);
            int at = count++;
            while (at > 0 && _distance[at - 1] > d)
            {
                _visible[at] = _visible[at - 1];
                _distance[at] = _distance[at - 1];
                at--;
            }
            _visible[at] = i;
            _distance[at] = d;
        }
        var viewProjection = view * proj;
        _culling.Begin(chunks, _visible.AsSpan(0, count), viewProjection, aspect, cam.nearClipPlane, eye);
        _pass.Begin(viewProjection, _frame);
        for (int i = 0; i < count; i++)
        {
            // The nearest quarter, with the clear, is handed over first, so the rasteriser starts
            // early and fills it while the rest is sent; the rest goes out with the sky and the
            // moving things. A hand-over at the half, or one more of its own, measured slower.
            // The pass draws past Raylib's batch, so there is nothing of it to send.
            if (i == count / 4 && i > 0) Gl.Flush();
            int at = _visible[i];
            var ch = chunks[at];
            int runs = _culling.Runs(ch, MathF.Min(cam.CullDistanceFor(ch.Layer), fogCut));
            if (runs == 0) { SkippedChunks++; continue; }
            if (DrawScenery(_static.Lit[at], ch.Material, runs)) DrawnChunks++;
        }
        _pass.End();

        if (sky != null)
        {
            Rlgl.DrawRenderBatchActive();
            // The sun's glow is see-through.
            Blend(true);
            SkyDrawer.Draw(cam, sky, w, h);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.SetCullFace(0);
        }

        _pass.Begin(viewProjection, _frame);
        var dynamic = RenderWorld.DynamicRenderers;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (r.mesh == null || r.material == null || !Objects.Alive(r)) continue;
            int layer = r.GameObject.Layer;
            if ((cam.cullingMask & (1 << layer)) == 0) { SkippedRenderers++; continue; }
            var world = r.Transform.WorldMatrix;
            var b = r.mesh.bounds.Transformed(world);
            float max = MathF.Min(cam.CullDistanceFor(layer), fogCut);
            if (!CullMath.IsVisible(frustum, eye, b, max) || CullMath.IsTooSmall(eye, b, cam.fieldOfView, h, MinPixels) || _culling.IsHidden(b)) { SkippedRenderers++; continue; }
            if (DrawOne(r.mesh, r.material, world, scenery: false)) DrawnRenderers++;
        }

        _pass.End();
        Blend(true);
        // Marks fade out where the fog would have swallowed them; none are drawn past that.
        SkidDrawer.Draw(eye, MathF.Min(fogCut, SkidRange));
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    bool DrawScenery(Platform.Render.Mesh mesh, Material m, int runs)
    {
        if (!_meshes.TryGet(mesh, out var gpu)) return false;
        if (_runOffsets.Length < runs) _runOffsets = new nint[runs];
        var values = Values(m);
        Blend(!m.IsOpaque);
        if (m.doubleSided) Rlgl.DisableBackfaceCulling();
        _pass.DrawRuns(_programs.Get(KeyFor(m, scenery: true)), gpu, Matrix4x4.Identity, identity: true, values, _textures.Get(m.mainTexture).Id, _textures.Get(m.emissionTexture).Id,
            _culling.Starts(runs), _culling.Counts(runs), _runOffsets);
        if (m.doubleSided) Rlgl.EnableBackfaceCulling();
        return true;
    }

    bool DrawOne(Platform.Render.Mesh mesh, Material m, in Matrix4x4 world, bool scenery)
    {
        if (!_meshes.TryGet(mesh, out var gpu)) return false;
        var program = _programs.Get(KeyFor(m, scenery));
        var values = Values(m);
        Blend(!m.IsOpaque);
        if (m.doubleSided) Rlgl.DisableBackfaceCulling();
        _pass.Draw(program, gpu, world, identity: scenery, values, _textures.Get(m.mainTexture).Id, _textures.Get(m.emissionTexture).Id);
        if (m.doubleSided) Rlgl.EnableBackfaceCulling();
        return true;
    }

    static SceneProgram.MaterialValues Values(Material m)
    {
        var emission = m.HasEmission ? Colors.Rgb(m.emissionTexture != null && m.emissionColor == Platform.UI.Color.Black ? Platform.UI.Color.White : m.emissionColor) : Vector3.Zero;
        var c = m.color;
        return new SceneProgram.MaterialValues(new Vector4(c.R, c.G, c.B, c.A), emission);
    }

    ShaderKey KeyFor(Material m, bool scenery)
    {
        // Static scenery is merged in world space and carries its light baked in.
        var light = scenery ? VertexLight.Prelit : !m.lit ? VertexLight.Unlit : m.doubleSided ? VertexLight.LitTwoSided : VertexLight.Lit;
        var glow = !m.HasEmission ? Glow.None : m.emissionTexture != null ? Glow.Textured : Glow.Colour;
        return new ShaderKey(light, m.mainTexture != null, glow, m.fog ? _fogMode : 0);
    }

    void Blend(bool on)
    {
        if (on == _blending) return;
        _blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    void SetFrameUniforms(Vector3 eye, Vector3 forward)
    {
        var light = SceneLight.Current();
        _fogMode = !RenderSettings.fog ? 0 : RenderSettings.fogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
        var fog = new Vector4(_fogMode, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity);
        _frame.Set(light, eye, forward, Colors.Rgb(RenderSettings.fogColor), fog);
    }
}

