using System.Numerics;
using Carville.Platform;
using Carville.Platform.CameraFx;
using Raylib_cs;
using Camera = Carville.Platform.Render.Camera;

namespace Carville.Desktop.Render;

/// <summary>
/// Runs the camera's enabled image effects, one full-screen pass each, ping-ponging between
/// screen-sized targets; the last pass draws onto the screen. With none enabled nothing runs and
/// the scene is drawn straight to the screen.
/// </summary>
/// <remarks>
/// A software rasteriser makes the sending thread wait until a target drawn this frame is
/// finished before any pass may read it, which stalled every frame with an effect by well over
/// a millisecond. There the first pass reads the scene the same camera drew the frame before,
/// which is finished by then, while this frame's scene goes into the other target: the world
/// under the effect is one frame late, the interface over it is not. A graphics card keeps such
/// passes in order without waiting, so there the scene of this frame is read.
/// </remarks>
sealed class EffectChain
{
    Shader _water, _clamp, _blur, _levels, _look;
    int _wTime, _wWave, _cLo, _cHi, _cTint, _bCentre, _bStrength, _lIn, _lOut, _lGamma, _kTexel, _kGrade, _kGlow;
    // The targets the scene is drawn into (two in turn on a software rasteriser, else one), and one
    // more for the passes between the first and the last.
    readonly RenderTexture2D[] _scene = new RenderTexture2D[2];
    RenderTexture2D _between;
    int _w, _h;
    SceneTurns _turns = new(readBehind: false);

    public void Init()
    {
        _turns = new SceneTurns(readBehind: Gl.IsSoftwareRenderer());
        _water = Raylib.LoadShaderFromMemory(null, EffectShaders.Water);
        _clamp = Raylib.LoadShaderFromMemory(null, EffectShaders.Clamp);
        _blur = Raylib.LoadShaderFromMemory(null, EffectShaders.Blur);
        _levels = Raylib.LoadShaderFromMemory(null, EffectShaders.Levels);
        _look = Raylib.LoadShaderFromMemory(null, EffectShaders.Look);
        _wTime = Raylib.GetShaderLocation(_water, "time");
        _wWave = Raylib.GetShaderLocation(_water, "wave");
        _cLo = Raylib.GetShaderLocation(_clamp, "lo");
        _cHi = Raylib.GetShaderLocation(_clamp, "hi");
        _cTint = Raylib.GetShaderLocation(_clamp, "tintColor");
        _bCentre = Raylib.GetShaderLocation(_blur, "centre");
        _bStrength = Raylib.GetShaderLocation(_blur, "strength");
        _lIn = Raylib.GetShaderLocation(_levels, "inRange");
        _lOut = Raylib.GetShaderLocation(_levels, "outRange");
        _lGamma = Raylib.GetShaderLocation(_levels, "gamma");
        _kTexel = Raylib.GetShaderLocation(_look, "texel");
        _kGrade = Raylib.GetShaderLocation(_look, "grade");
        _kGlow = Raylib.GetShaderLocation(_look, "glow");
    }

    public void Shutdown()
    {
        Raylib.UnloadShader(_water);
        Raylib.UnloadShader(_clamp);
        Raylib.UnloadShader(_blur);
        Raylib.UnloadShader(_levels);
        Raylib.UnloadShader(_look);
        FreeTargets();
    }

    public static int CountEnabled(Camera cam)
    {
        int n = 0;
        var comps = cam.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CameraEffect e && e.IsActiveAndEnabled && Known(e)) n++;
        return n;
    }

    // An effect type this back end has no pass for is left out rather than drawn wrongly.
    static bool Known(CameraEffect e) => e is WaterDistortion or ColorClamp or RadialBlur or ColorLevels or PostProcessLook;

    /// <summary>Counts frames, so that a scene target knows whether it holds the one just before.</summary>
    public void BeginFrame() => _turns.BeginFrame();

    /// <summary>The target <paramref name="cam"/>'s scene is drawn into before its effects run.</summary>
    public RenderTexture2D SceneTarget(Camera cam, int w, int h)
    {
        if (w != _w || h != _h)
        {
            FreeTargets();
            _scene[0] = Target(w, h);
            if (_turns.UsesBoth) _scene[1] = Target(w, h);
            _between = Target(w, h);
            _w = w;
            _h = h;
        }
        return _scene[_turns.Draw(cam)];
    }

    static RenderTexture2D Target(int w, int h)
    {
        var t = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    /// <summary>Runs every enabled effect over the camera's scene; the last pass lands on the screen.</summary>
    public void Run(Camera cam, int count)
    {
        var src = _scene[_turns.Source(cam)];
        var dst = _between;
        int done = 0;
        // Every pass writes opaque pixels over the whole target: blending would only read them back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var comps = cam.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not CameraEffect e || !e.IsActiveAndEnabled || !Known(e)) continue;
            done++;
            bool final = done == count;
            if (!final) Raylib.BeginTextureMode(dst);
            var shader = Bind(e);
            Raylib.BeginShaderMode(shader);
            Raylib.DrawTextureRec(src.Texture, new Rectangle(0, 0, _w, -_h), Vector2.Zero, Color.White);
            Raylib.EndShaderMode();
            if (!final)
            {
                Raylib.EndTextureMode();
                src = dst;
                dst = dst.Id == _between.Id ? _scene[_turns.Spare] : _between;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    Shader Bind(CameraEffect e)
    {
        switch (e)
        {
            case WaterDistortion w:
                Raylib.SetShaderValue(_water, _wTime, Time.UnscaledTime, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(_water, _wWave, new Vector3(w.strength, w.frequency, w.speed), ShaderUniformDataType.Vec3);
                return _water;
            case ColorClamp c:
                Raylib.SetShaderValue(_clamp, _cLo, Colors.Rgb(c.minColor), ShaderUniformDataType.Vec3);
                Raylib.SetShaderValue(_clamp, _cHi, Colors.Rgb(c.maxColor), ShaderUniformDataType.Vec3);
                Raylib.SetShaderValue(_clamp, _cTint, Colors.Rgb(c.tint), ShaderUniformDataType.Vec3);
                return _clamp;
            case RadialBlur b:
                Raylib.SetShaderValue(_blur, _bCentre, new Vector2(b.centerX, 1f - b.centerY), ShaderUniformDataType.Vec2);
                Raylib.SetShaderValue(_blur, _bStrength, b.strength, ShaderUniformDataType.Float);
                return _blur;
            case ColorLevels l:
                Raylib.SetShaderValue(_levels, _lIn, new Vector2(l.inputBlack, l.inputWhite), ShaderUniformDataType.Vec2);
                Raylib.SetShaderValue(_levels, _lOut, new Vector2(l.outputBlack, l.outputWhite), ShaderUniformDataType.Vec2);
                Raylib.SetShaderValue(_levels, _lGamma, l.gamma, ShaderUniformDataType.Float);
                return _levels;
            case PostProcessLook p:
                Raylib.SetShaderValue(_look, _kTexel, new Vector2(1f / _w, 1f / _h), ShaderUniformDataType.Vec2);
                Raylib.SetShaderValue(_look, _kGrade, new Vector4(p.exposure, p.contrast, p.saturation, p.vignette), ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(_look, _kGlow, new Vector2(p.bloom, p.bloomThreshold), ShaderUniformDataType.Vec2);
                return _look;
            default:
                return _clamp;
        }
    }

    void FreeTargets()
    {
        if (_w == 0) return;
        Raylib.UnloadRenderTexture(_scene[0]);
        if (_turns.UsesBoth) Raylib.UnloadRenderTexture(_scene[1]);
        Raylib.UnloadRenderTexture(_between);
        _turns.Forget();
        _w = _h = 0;
    }
}
