using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Carville.Desktop.Render;

/// <summary>
/// Draws uploaded meshes with the scene shader and leaves the program, textures and uniforms
/// bound between draws, sending only what changed. A software rasteriser re-validates its whole
/// pipeline when the program or a texture is unbound and bound again, which is what a
/// self-contained draw of each mesh does; that cost, not the triangles, was most of the scenery.
/// </summary>
sealed unsafe class MeshPass
{
    SceneProgram? _program;
    uint _texture = uint.MaxValue, _emissionTexture = uint.MaxValue;
    Matrix4x4 _viewProjection;
    SceneFrame? _frame;
    bool _active;

    /// <summary>Starts a run of draws seen through <paramref name="viewProjection"/>, lit and fogged as <paramref name="frame"/> says.</summary>
    public void Begin(in Matrix4x4 viewProjection, SceneFrame frame)
    {
        _viewProjection = viewProjection;
        _frame = frame;
        _program = null;
        _texture = _emissionTexture = uint.MaxValue;
        _active = true;
    }

    public void Draw(SceneProgram program, in RlMesh gpu, in Matrix4x4 world, bool identity, in SceneProgram.MaterialValues values, uint texture, uint emissionTexture)
    {
        Bind(program, gpu, world, identity, values, texture, emissionTexture);
        Rlgl.DrawVertexArrayElements(0, gpu.TriangleCount * 3, null);
    }

    /// <summary>Draws only the given runs of a mesh's indices (starts and lengths in indices).</summary>
    public void DrawRuns(SceneProgram program, in RlMesh gpu, in Matrix4x4 world, bool identity, in SceneProgram.MaterialValues values, uint texture, uint emissionTexture,
        ReadOnlySpan<int> starts, ReadOnlySpan<int> counts, Span<nint> scratch)
    {
        Bind(program, gpu, world, identity, values, texture, emissionTexture);
        Gl.DrawRuns(starts, counts, scratch);
    }

    void Bind(SceneProgram program, in RlMesh gpu, in Matrix4x4 world, bool identity, in SceneProgram.MaterialValues values, uint texture, uint emissionTexture)
    {
        if (program != _program)
        {
            _program = program;
            Rlgl.EnableShader(program.Shader.Id);
            program.BeginPass(_frame!);
        }
        program.SetTransform(world, identity, _viewProjection);
        program.SetMaterial(values);
        if (texture != _texture)
        {
            _texture = texture;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
        }
        if (emissionTexture != _emissionTexture)
        {
            _emissionTexture = emissionTexture;
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(emissionTexture);
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.EnableVertexArray(gpu.VaoId);
    }

    /// <summary>Hands the pipeline back to Raylib's own drawing as it expects to find it.</summary>
    public void End()
    {
        if (!_active) return;
        _active = false;
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _program = null;
    }
}
