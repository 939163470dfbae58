using System.Numerics;
using Raylib_cs;

namespace Carville.Desktop.Render;

/// <summary>
/// One compiled variant of the scene shader with its uniform locations. The renderer keeps four:
/// with a texture fetch and without, as most of the city is plain colour and the fetch is a
/// good part of a software rasteriser's cost per pixel; and each lit at run time, for what
/// moves, or with its light baked in, for the static scenery.
/// </summary>
sealed class SceneProgram
{
    public Shader Shader { get; private set; }
    int _emission, _lit, _twoSided, _useFog, _sunDir, _sunColor, _ambient, _eye, _eyeForward, _fogColor, _fogParams;
    int _mvp, _model, _normal, _colour, _texture, _emissionMap;
    MaterialValues _sent;
    bool _sentAny, _identitySent;

    /// <summary>What a material sets in the shader, compared with what was sent last to skip repeats.</summary>
    public record struct MaterialValues(Vector4 Colour, Vector3 Emission, bool Lit, bool Fog, bool TwoSided);

    public void Load(bool textured, bool prelit)
    {
        Shader = Raylib.LoadShaderFromMemory(SceneShader.VertexFor(prelit), SceneShader.FragmentFor(textured));
        var s = Shader;
        unsafe { s.Locs[(int)ShaderLocationIndex.MapEmission] = Raylib.GetShaderLocation(s, "emissionMap"); }
        _emission = Raylib.GetShaderLocation(s, "emission");
        _lit = Raylib.GetShaderLocation(s, "lit");
        _twoSided = Raylib.GetShaderLocation(s, "twoSided");
        _useFog = Raylib.GetShaderLocation(s, "useFog");
        _sunDir = Raylib.GetShaderLocation(s, "sunDir");
        _sunColor = Raylib.GetShaderLocation(s, "sunColor");
        _ambient = Raylib.GetShaderLocation(s, "ambient");
        _eye = Raylib.GetShaderLocation(s, "eyePos");
        _eyeForward = Raylib.GetShaderLocation(s, "eyeForward");
        _fogColor = Raylib.GetShaderLocation(s, "fogColor");
        _fogParams = Raylib.GetShaderLocation(s, "fogParams");
        _mvp = Raylib.GetShaderLocation(s, "mvp");
        _model = Raylib.GetShaderLocation(s, "matModel");
        _normal = Raylib.GetShaderLocation(s, "matNormal");
        _colour = Raylib.GetShaderLocation(s, "colDiffuse");
        _texture = Raylib.GetShaderLocation(s, "texture0");
        _emissionMap = Raylib.GetShaderLocation(s, "emissionMap");
    }

    public void Unload() => Raylib.UnloadShader(Shader);

    public void SetFrame(in SceneLight light, Vector3 eye, Vector3 eyeForward, Vector3 fogColor, Vector4 fog)
    {
        Raylib.SetShaderValue(Shader, _sunDir, light.SunDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, light.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, light.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _eyeForward, eyeForward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogParams, fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>Called with the program bound, at the start of a run of draws: uniforms may have been left by anyone.</summary>
    public unsafe void BeginPass()
    {
        _sentAny = _identitySent = false;
        int slot = 0;
        Rlgl.SetUniform(_texture, &slot, (int)ShaderUniformDataType.Sampler2D, 1);
        slot = 1;
        Rlgl.SetUniform(_emissionMap, &slot, (int)ShaderUniformDataType.Sampler2D, 1);
    }

    /// <summary>The model matrices of one draw; scenery already in world space sends them once per run.</summary>
    public void SetTransform(in Matrix4x4 world, bool identity, in Matrix4x4 viewProjection)
    {
        if (identity)
        {
            if (_identitySent) return;
            _identitySent = true;
            Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(viewProjection));
            Rlgl.SetUniformMatrix(_model, Matrix4x4.Identity);
            Rlgl.SetUniformMatrix(_normal, Matrix4x4.Identity);
            return;
        }
        _identitySent = false;
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(world * viewProjection));
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        // The shader wants the inverse transpose; in our row-vector form that uploads as the inverse.
        Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity);
    }

    /// <summary>Called with the program bound.</summary>
    public unsafe void SetMaterial(in MaterialValues v)
    {
        if (_sentAny && v == _sent) return;
        if (!_sentAny || v.Colour != _sent.Colour) { var c = v.Colour; Rlgl.SetUniform(_colour, &c, (int)ShaderUniformDataType.Vec4, 1); }
        if (!_sentAny || v.Emission != _sent.Emission) { var e = v.Emission; Rlgl.SetUniform(_emission, &e, (int)ShaderUniformDataType.Vec3, 1); }
        if (!_sentAny || v.Lit != _sent.Lit) SetInt(_lit, v.Lit);
        if (!_sentAny || v.Fog != _sent.Fog) SetInt(_useFog, v.Fog);
        if (!_sentAny || v.TwoSided != _sent.TwoSided) SetInt(_twoSided, v.TwoSided);
        _sent = v;
        _sentAny = true;
    }

    static unsafe void SetInt(int location, bool on)
    {
        int value = on ? 1 : 0;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }
}
