using System.Numerics;
using Raylib_cs;

namespace Carville.Desktop.Render;

/// <summary>What every scene shader variant is told once per camera: the light, the eye and the fog.</summary>
sealed class SceneFrame
{
    public SceneLight Light;
    public Vector3 Eye, EyeForward, FogColor;
    public Vector4 Fog;

    /// <summary>Bumped at each new set of values, so each variant sends them again the next time it is bound.</summary>
    public int Version { get; private set; }

    public void Set(in SceneLight light, Vector3 eye, Vector3 eyeForward, Vector3 fogColor, Vector4 fog)
    {
        Light = light;
        Eye = eye;
        EyeForward = eyeForward;
        FogColor = fogColor;
        Fog = fog;
        Version++;
    }
}

/// <summary>One compiled variant of the scene shader with its uniform locations.</summary>
sealed unsafe class SceneProgram
{
    public Shader Shader { get; private set; }
    int _emission, _sunDir, _sunColor, _ambient, _eye, _eyeForward, _fogColor, _fogParams;
    int _mvp, _model, _normal, _colour, _texture, _emissionMap;
    MaterialValues _sent;
    bool _sentAny, _identitySent;
    int _frameVersion = -1;

    /// <summary>What a material sets in the shader, compared with what was sent last to skip repeats.</summary>
    public record struct MaterialValues(Vector4 Colour, Vector3 Emission);

    public void Load(in ShaderKey key)
    {
        Shader = Raylib.LoadShaderFromMemory(SceneShader.VertexFor(key), SceneShader.FragmentFor(key));
        var s = Shader;
        // Raylib falls back to its default shader, which draws untextured and unlit but draws.
        if (s.Id == Rlgl.GetShaderIdDefault()) Carville.Platform.Log.Warning($"scene shader {key} did not compile; meshes it draws lose their shading");
        _emission = Raylib.GetShaderLocation(s, "emission");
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

    /// <summary>Called with the program bound, at the start of a run of draws: uniforms may have been left by anyone.</summary>
    public void BeginPass(SceneFrame frame)
    {
        _sentAny = _identitySent = false;
        int slot = 0;
        Rlgl.SetUniform(_texture, &slot, (int)ShaderUniformDataType.Sampler2D, 1);
        slot = 1;
        Rlgl.SetUniform(_emissionMap, &slot, (int)ShaderUniformDataType.Sampler2D, 1);
        if (_frameVersion == frame.Version) return;
        _frameVersion = frame.Version;
        var light = frame.Light;
        SetVec3(_sunDir, light.SunDir);
        SetVec3(_sunColor, light.SunColor);
        SetVec3(_ambient, light.Ambient);
        SetVec3(_eye, frame.Eye);
        SetVec3(_eyeForward, frame.EyeForward);
        SetVec3(_fogColor, frame.FogColor);
        var fog = frame.Fog;
        Rlgl.SetUniform(_fogParams, &fog, (int)ShaderUniformDataType.Vec4, 1);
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
    public void SetMaterial(in MaterialValues v)
    {
        if (_sentAny && v == _sent) return;
        if (!_sentAny || v.Colour != _sent.Colour) { var c = v.Colour; Rlgl.SetUniform(_colour, &c, (int)ShaderUniformDataType.Vec4, 1); }
        if (!_sentAny || v.Emission != _sent.Emission) SetVec3(_emission, v.Emission);
        _sent = v;
        _sentAny = true;
    }

    static void SetVec3(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
}
