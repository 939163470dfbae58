/*
 * Turns command-line arguments into a process exit code. Run lets CommandLine sort them into text
 * to print, an error or options, and only options reach GameHost. Both writers are passed in, so a
 * caller can capture what is printed.
 */
using Carville.Desktop.Cli;
using Carville.Desktop.Host;
using Carville.Game.Scenes;
using Carville.Platform;

namespace Carville.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program as a function of its arguments, so tests can run it in-process.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var outcome = CommandLine.Parse(args, KnownScenes());
        if (outcome.Output != null)
        {
            stdout.Write(outcome.Output);
            return ExitCode.Done;
        }
        if (outcome.Error != null)
        {
            stderr.WriteLine($"carville: {outcome.Error}");
            return ExitCode.BadCommandLine;
        }
        return GameHost.Run(outcome.Options!, stdout, stderr);
    }

    /// <summary>
    /// Fills a throwaway registry just to read its names, so an unknown --scene is refused before
    /// any engine exists.
    /// </summary>
    static IReadOnlyCollection<string> KnownScenes()
    {
        var registry = new SceneRegistry();
        SceneCatalog.RegisterAll(registry);
        return registry.Names.ToList();
    }
}
