/*
 * Carries one run of the game from checked options to an exit code. Run first settles what needs
 * no engine (script, display, data folder), then opens the log, engine, services and front end,
 * loads a scene and hands control to GameLoop until it stops. From there on each way out passes
 * through Shutdown, which closes what was opened. Services, ScriptHooks, the keyboard and the log
 * are process-wide, so two runs in one process must not overlap.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Carville.Desktop.Cli;
using Carville.Desktop.Script;
using Carville.Game.Scenes;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Desktop.Host;

/// <summary>
/// Start-up, the run and shut-down for options that have already passed the command line.
/// Problems the user can fix (a bad script, no display, an unusable folder) are one line on
/// stderr and exit code 2; anything else is logged with its stack trace and exit code 1.
/// </summary>
public static class GameHost
{
    public static int Run(GameOptions options, TextWriter stdout, TextWriter stderr)
    {
        IReadOnlyList<ScriptLine>? script = null;
        // The script is read and parsed before anything is created, so a typo in it leaves no
        // folder, log or window behind.
        if (options.ScriptFile != null && !TryLoadScript(options.ScriptFile, out script, out var why))
            return Refuse(stderr, why);
        if (!options.Headless && !DisplayReachable())
            return Refuse(stderr, "no display to open a window on; run with --headless, or under xvfb-run");

        var dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // A folder that already exists passes, as CreateDirectory then does nothing.
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Refuse(stderr, $"cannot use {dataDir} as the data folder: {e.Message}");
        }

        Log.OpenFile(dataDir);
        // Both are declared outside the try and start as null, so the finally block can dispose
        // whichever of them came into being.
        Engine? engine = null;
        IFrontEnd? frontEnd = null;
        try
        {
            engine = new Engine();
            Keyboard.Reset();
            Application.Version = VersionOf(typeof(GameHost).Assembly.GetName().Version);
            // Seeding comes before the services open and the scene is built, so random draws made
            // there are repeatable too.
            if (options.Seed is int seed) GameRandom.Seed(seed);
            Services.Open(dataDir, engine, options);
            SceneCatalog.RegisterAll(engine.Scenes);
            // Fog, sky and light settings belong to a scene; each build starts from the defaults, headless too.
            Carville.Platform.Render.RenderSettings.ResetBeforeEveryScene(engine.Scenes);

            // Returning here still runs the finally block, which closes the services and the
            // engine; the front end is null and is skipped.
            if (!TryOpenFrontEnd(options, out frontEnd, out why)) return Refuse(stderr, why);
            frontEnd.Attach(engine);
            Log.Info($"Carville {Application.Version} starting; data in {dataDir}");
            // Scenes must be registered by now, because the fallback asks the registry for the
            // name at build index 0.
            engine.LoadSceneNow(options.Scene ?? engine.Scenes.NameOf(0) ?? "");

            // Scripts act on the UI by name; a test that brings its own stand-ins keeps them.
            ScriptHooks.Click ??= UiQuery.Click;
            ScriptHooks.UiTexts ??= UiQuery.ActiveTexts;
            var runner = script == null ? null : new ScriptRunner(script, engine, frontEnd);
            var stats = options.Stats ? new FrameStats() : null;
            // A script ends the run only when headless and without --frames, since nothing else
            // would stop it. With --frames 100 the limit decides, and a windowed run stays open
            // after its script.
            var loop = new GameLoop(engine, frontEnd)
            {
                FrameLimit = options.Frames,
                Script = runner,
                QuitWhenScriptEnds = options.Headless && options.Frames == null,
                Stats = stats,
            };
            // Ctrl+C or a polite kill ends the run like a closed window, so the store is saved.
            using (PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => Stop(ctx, loop)))
            using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => Stop(ctx, loop)))
                loop.Run();

            // Has to happen before the finally block disposes the front end.
            if (options.ScreenshotFile != null) frontEnd.SaveScreenshot(options.ScreenshotFile);
            if (stats != null)
            {
                using var self = Process.GetCurrentProcess();
                stdout.WriteLine(stats.Format(self.PeakWorkingSet64));
            }
            Log.Info($"Carville stopping after {loop.FramesRun} frames");
            // A failed check is reported only here, so the screenshot and the stats line are still
            // produced for that run.
            return runner?.Failure != null ? ExitCode.CheckFailed : ExitCode.Done;
        }
        catch (Exception e)
        {
            // The finally block has not run yet, so the log file is still open for the stack
            // trace.
            Log.Error($"unexpected error: {e}");
            return ExitCode.Unexpected;
        }
        finally
        {
            Shutdown(engine, frontEnd);
        }
    }

    /// <summary>
    /// Runs on a different thread from the loop, so it only asks for a stop. Cancel suppresses the
    /// signal's default action, which would end the process before Shutdown could run.
    /// </summary>
    static void Stop(PosixSignalContext context, GameLoop loop)
    {
        context.Cancel = true;
        loop.RequestStop();
    }

    /// <summary>
    /// Services close first, while the engine they were opened with still exists, and the front end
    /// goes before the engine it is attached to. The log closes last, even if a step throws, so
    /// messages from the shutdown can still reach the file.
    /// </summary>
    static void Shutdown(Engine? engine, IFrontEnd? frontEnd)
    {
        try
        {
            Services.Close();
            frontEnd?.Dispose();
            engine?.Dispose();
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>
    /// On false, lines is null and why holds the reason.
    /// </summary>
    static bool TryLoadScript(string path, out IReadOnlyList<ScriptLine>? lines, out string why)
    {
        lines = null;
        string source;
        try { source = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = $"cannot read the script {path}: {e.Message}";
            return false;
        }
        lines = ScriptParser.Parse(source, out var error);
        // Filled in on success as well, so why means something only when the method returns false.
        why = $"script {path} {error}";
        return lines != null;
    }

    /// <summary>
    /// Headless cannot fail here. For a window, any exception becomes a reason, so the user gets
    /// one line and exit code 2 instead of the catch-all in Run.
    /// </summary>
    static bool TryOpenFrontEnd(GameOptions options, out IFrontEnd frontEnd, out string why)
    {
        why = "";
        if (options.Headless)
        {
            frontEnd = new HeadlessFrontEnd();
            return true;
        }
        try
        {
            frontEnd = Window.RaylibFrontEnd.Create(new WindowOptions(options.WindowWidth, options.WindowHeight, options.Fullscreen));
            return true;
        }
        catch (Exception e)
        {
            // Null despite the non-nullable type, so callers must check the result before using
            // it.
            frontEnd = null!;
            why = $"cannot open a window ({e.Message}); run with --headless, or under xvfb-run";
            return false;
        }
    }

    // Opening a window without a display kills the process natively, past any catch.
    static bool DisplayReachable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    internal static string VersionOf(Version? version) =>
        version == null ? "1.0" : $"{version.Major}.{Math.Max(0, version.Minor)}";

    /// <summary>
    /// Uses the same prefix and exit code as a parse error in Program.Run, so scripts can treat
    /// both alike.
    /// </summary>
    static int Refuse(TextWriter stderr, string reason)
    {
        stderr.WriteLine($"carville: {reason}");
        return ExitCode.BadCommandLine;
    }
}
