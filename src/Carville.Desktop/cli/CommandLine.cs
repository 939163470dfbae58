/*
 * Turns raw arguments into a CliOutcome holding options, an error or text to print. Parse lets
 * System.CommandLine split the arguments, then checks numbers, window size, scene and paths
 * itself, and stops at the first problem. Number and Empty pass one error variable along, so the
 * earliest message is the one reported. The option objects serve both as definitions in Root and
 * as keys for reading values back.
 */
using System.CommandLine;

namespace Carville.Desktop.Cli;

/// <summary>
/// Reads the command line into <see cref="GameOptions"/> without touching the game, so every
/// refusal is a plain function of the arguments and testable on its own.
/// </summary>
public static class CommandLine
{
    static readonly Option<string?> DataDir = new("--data-dir") { Description = "where the game keeps its files", HelpName = "DIR" };
    static readonly Option<bool> Headless = new("--headless") { Description = "no window and no sound; frames use a fixed 1/60 s step and run as fast as they can" };
    /// <summary>
    /// Numeric options are declared as text so that ValueParsers does the conversion and words the
    /// refusal, not the library.
    /// </summary>
    static readonly Option<string?> Frames = new("--frames") { Description = "stop cleanly after N frames", HelpName = "N" };
    static readonly Option<string?> Scene = new("--scene") { Description = "start in this scene instead of build index 0", HelpName = "NAME" };
    static readonly Option<string?> Script = new("--script") { Description = "scripted input and checks (docs/scripting.md)", HelpName = "FILE" };
    static readonly Option<string?> Screenshot = new("--screenshot") { Description = "save the last frame as PNG (windowed runs)", HelpName = "FILE" };
    static readonly Option<string?> Seed = new("--seed") { Description = "make every random draw repeatable", HelpName = "N" };
    static readonly Option<bool> Offline = new("--offline") { Description = "behave as if there were no network" };
    static readonly Option<string?> MemoryMb = new("--memory-mb") { Description = "pretend the device has this much memory", HelpName = "N" };
    static readonly Option<string?> Window = new("--window") { Description = "window size, for example 1280x720", HelpName = "WxH" };
    static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "open full screen" };
    static readonly Option<bool> Stats = new("--stats") { Description = "print one line of frame-cost figures at exit" };

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below the options;
    /// above them, BuildRoot would add nulls.
    /// </summary>
    static readonly RootCommand Root = BuildRoot();

    static RootCommand BuildRoot()
    {
        var root = new RootCommand("Carville: drive, race and roam a city.");
        foreach (var o in new Option[] { DataDir, Headless, Frames, Scene, Script, Screenshot, Seed, Offline, MemoryMb, Window, Fullscreen, Stats })
            root.Options.Add(o);
        return root;
    }

    /// <param name="knownScenes">Scene names a --scene may name; null skips that check.</param>
    public static CliOutcome Parse(IReadOnlyList<string> args, IReadOnlyCollection<string>? knownScenes = null)
    {
        var result = Root.Parse(args);
        if (result.Errors.Count > 0) return CliOutcome.Fail(result.Errors[0].Message);
        // The root command has no action of its own, so an ordinary run leaves this null.
        if (result.Action != null)
        {
            // --help or --version: let the library write its text, and hand it back to print.
            var text = new StringWriter();
            result.Invoke(new InvocationConfiguration { Output = text, Error = text });
            return CliOutcome.Print(text.ToString());
        }

        string? error = null;
        // Once one of these fails, the later calls return at once. With both --frames x and --seed
        // y wrong, only --frames is reported. Zero frames is accepted, while memory starts at 1.
        int? frames = Number(result.GetValue(Frames), "--frames", 0, int.MaxValue, ref error);
        int? seed = Number(result.GetValue(Seed), "--seed", int.MinValue, int.MaxValue, ref error);
        int? memory = Number(result.GetValue(MemoryMb), "--memory-mb", 1, int.MaxValue, ref error);
        if (error != null) return CliOutcome.Fail(error);

        // These sizes stand when --window is absent. WindowSize overwrites both, even when it
        // fails, but then the method returns without using them.
        int width = 1280, height = 720;
        var window = result.GetValue(Window);
        if (window != null && !ValueParsers.WindowSize(window, out width, out height, out error))
            return CliOutcome.Fail(error!);

        var scene = result.GetValue(Scene);
        // Checked here, while the valid names can still be listed in the message.
        if (scene != null && knownScenes != null && !knownScenes.Contains(scene))
            return CliOutcome.Fail($"unknown scene '{scene}' (known: {string.Join(", ", knownScenes)})");

        var options = new GameOptions
        {
            DataDir = Empty(result.GetValue(DataDir), "--data-dir", ref error),
            Headless = result.GetValue(Headless),
            Frames = frames,
            Scene = scene,
            ScriptFile = Empty(result.GetValue(Script), "--script", ref error),
            ScreenshotFile = Empty(result.GetValue(Screenshot), "--screenshot", ref error),
            Seed = seed,
            Offline = result.GetValue(Offline),
            MemoryMb = memory,
            WindowWidth = width,
            WindowHeight = height,
            Fullscreen = result.GetValue(Fullscreen),
            Stats = result.GetValue(Stats),
        };
        // The initialiser above runs its members in written order and may have set error through
        // Empty, so the finished options are dropped if any path was blank. With several blank
        // paths, --data-dir is named before --script, and --script before --screenshot.
        if (error != null) return CliOutcome.Fail(error);
        // Without a window nothing else would ever end the run.
        if (options.Headless && options.Frames == null && options.ScriptFile == null)
            return CliOutcome.Fail("--headless needs --frames or --script");
        return CliOutcome.Run(options);
    }

    /// <summary>
    /// Null means either that the option was not given or that its value was refused, so callers
    /// must look at error to tell them apart. A valid value leaves why null, and error then stays
    /// null too.
    /// </summary>
    static int? Number(string? text, string option, int min, int max, ref string? error)
    {
        if (text == null || error != null) return null;
        var value = ValueParsers.WholeNumber(option, text, min, max, out var why);
        error ??= why;
        return value;
    }

    /// <summary>
    /// Returns the text unchanged and only records the problem. Null passes, since the option was
    /// not given; "" or "  " for --script gives "--script needs a path, not an empty string".
    /// </summary>
    static string? Empty(string? text, string option, ref string? error)
    {
        if (text != null && text.Trim().Length == 0) error ??= $"{option} needs a path, not an empty string";
        return text;
    }
}
