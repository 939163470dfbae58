using System.Numerics;
using Raylib_cs;

namespace Carville.Desktop.Render;

/// <summary>
/// One compiled variant of the scene shader with its uniform locations. The renderer keeps two:
/// with a texture fetch and without, as most of the city is plain colour and the fetch is a
/// good part of a software rasteriser's cost per pixel.
/// </summary>
sealed class SceneProgram
{
    public Shader Shader { get; private set; }
    int _emission, _lit, _twoSided, _useFog, _sunDir, _sunColor, _ambient, _eye, _eyeForward, _fogColor, _fogParams;

    public void Load(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(SceneShader.Vertex, SceneShader.FragmentFor(textured));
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
    }

    public void Unload() => Raylib.UnloadShader(Shader);

    public void SetFrame(Vector3 sunDir, Vector3 sunColor, Vector3 ambient, Vector3 eye, Vector3 eyeForward, Vector3 fogColor, Vector4 fog)
    {
        Raylib.SetShaderValue(Shader, _sunDir, sunDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _eyeForward, eyeForward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogParams, fog, ShaderUniformDataType.Vec4);
    }

    public void SetMaterial(Vector3 emission, bool lit, bool fog, bool twoSided)
    {
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lit, lit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _useFog, fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _twoSided, twoSided ? 1 : 0, ShaderUniformDataType.Int);
    }
}
