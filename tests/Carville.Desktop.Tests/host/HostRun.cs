using Carville.Desktop.Script;
using Carville.Platform;

namespace Carville.Desktop.Tests.Host;

/// <summary>Runs the whole program in-process against a throwaway data folder.</summary>
public sealed class HostRun : IDisposable
{
    public string Dir { get; } = Directory.CreateTempSubdirectory("carville-host-").FullName;
    public StringWriter Out { get; } = new();
    public StringWriter Err { get; } = new();

    public HostRun()
    {
        Log.QuietConsole = true;
        Log.ClearRecent();
        ScriptHooks.Click = null;
        ScriptHooks.UiTexts = null;
    }

    public string PathOf(string name) => System.IO.Path.Combine(Dir, name);

    public string WriteScript(string source)
    {
        var path = PathOf("run.script");
        File.WriteAllText(path, source);
        return path;
    }

    /// <summary>Runs with the data folder set; <paramref name="args"/> come after it.</summary>
    /// <summary>Runs the game in-process; without a --scene it starts in the small "Boot" scene, not the real start-up.</summary>
    public int Run(params string[] args) =>
        Program.Run(args.Contains("--scene") ? ["--data-dir", Dir, .. args] : ["--data-dir", Dir, "--scene", "Boot", .. args], Out, Err);

    public void Dispose()
    {
        ScriptHooks.Click = null;
        ScriptHooks.UiTexts = null;
        Device.SetNetworkReachable(true);
        Device.OverrideMemoryMb(0);
        PrefStore.UseMemoryOnly();
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
    }
}
