using System.Diagnostics;
using Carville.Desktop.Audio;
using Carville.Desktop.Host;
using Carville.Desktop.InputBackend;
using Carville.Desktop.Render;
using Carville.Desktop.Ui;
using Carville.Platform;
using Carville.Platform.Render;
using Raylib_cs;

namespace Carville.Desktop.Window;

/// <summary>
/// One Raylib window: it paces frames to 60 a second (the wait stays inside BeginFrame, out of
/// the measured frame), pauses the game while it is minimised or loses focus, and draws through
/// <see cref="RaylibRenderer"/> and the UI back end.
/// </summary>
sealed class RaylibWindow : IFrontEnd
{
    const double FrameSeconds = 1.0 / 60.0;

    readonly RaylibRenderer _renderer = new();
    Engine? _engine;
    int _w, _h;
    long _lastFrameStart;
    bool _drawing;
    bool _hadFocus;
    bool _pausedByWindow;
    bool _disposed;
    int _framesPresented;
    string? _pendingShot;

    public RaylibWindow(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Math.Max(64, options.Width), Math.Max(64, options.Height), options.Title);
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        _w = Raylib.GetScreenWidth();
        _h = Raylib.GetScreenHeight();
        _renderer.Init();
        RaylibUi.Init();
        RaylibAudio.Init();
        _lastFrameStart = Stopwatch.GetTimestamp();
    }

    public bool IsHeadless => false;

    public void Attach(Engine engine)
    {
        _engine = engine;
        // Poll rolls every input state over to the new frame itself, the keyboard included.
        engine.PollInput = () =>
        {
            RaylibInput.Poll();
            RaylibUi.PollPointer(_w, _h);
        };
        engine.Draw = DrawFrame;
        RenderSettings.ResetBeforeEveryScene(engine.Scenes);
        engine.SceneChanged += _ => _renderer.OnSceneChanged();
    }

    public bool BeginFrame(out float unscaledDt, out float realDt)
    {
        unscaledDt = realDt = 0;
        if (_disposed || Raylib.WindowShouldClose()) return false;
        Pace();
        long now = Stopwatch.GetTimestamp();
        unscaledDt = realDt = (float)((now - _lastFrameStart) / (double)Stopwatch.Frequency);
        _lastFrameStart = now;
        TrackFocus();
        // The rasteriser's threads have started and named themselves by the time a frame is out.
        if (_framesPresented == 1 && Gl.IsSoftwareRenderer()) RasterThreads.Pin();
        _w = Math.Max(1, Raylib.GetScreenWidth());
        _h = Math.Max(1, Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        _drawing = true;
        return true;
    }

    // Sleeps most of the wait and spins the last millisecond, which sleep can overshoot.
    void Pace()
    {
        long due = _lastFrameStart + (long)(FrameSeconds * Stopwatch.Frequency);
        while (true)
        {
            long left = due - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            double ms = left * 1000.0 / Stopwatch.Frequency;
            if (ms > 1.5) Thread.Sleep((int)(ms - 1));
            else Thread.SpinWait(50);
        }
    }

    void TrackFocus()
    {
        if (_engine == null) return;
        bool minimised = Raylib.IsWindowMinimized();
        bool focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        // A window that never had focus (a virtual screen without a window manager) keeps playing.
        bool away = minimised || (_hadFocus && !focused);
        if (away == _pausedByWindow) return;
        _pausedByWindow = away;
        _engine.SetPaused(away);
    }

    void DrawFrame()
    {
        _renderer.Draw(_w, _h);
        RaylibUi.Draw(_w, _h);
    }

    public void EndFrame()
    {
        if (!_drawing) return;
        RaylibAudio.Update();
        if (_pendingShot != null)
        {
            Capture(_pendingShot);
            _pendingShot = null;
        }
        Raylib.EndDrawing();
        _drawing = false;
        // Counted only as far as the pinning needs.
        if (_framesPresented < 2) _framesPresented++;
    }

    /// <summary>
    /// Saves the last frame as PNG. Between frames the frame is drawn once more and read back
    /// before it is presented (what is on screen after a swap is not readable on every driver);
    /// asked in the middle of a frame (a script line), it is taken when that frame is complete.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (_disposed) return false;
        if (_drawing)
        {
            _pendingShot = path;
            return true;
        }
        Raylib.BeginDrawing();
        DrawFrame();
        bool ok = Capture(path);
        Raylib.EndDrawing();
        return ok;
    }

    static bool Capture(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"screenshot saved to {full}");
            else Log.Warning($"screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_drawing) Raylib.EndDrawing();
        RaylibUi.Shutdown();
        RaylibAudio.Shutdown();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
