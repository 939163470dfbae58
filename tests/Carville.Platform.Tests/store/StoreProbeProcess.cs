using System.Diagnostics;

namespace Carville.Platform.Tests.Store;

/// <summary>
/// Builds the store probe (tests/Carville.StoreProbe) once per test run into a private folder
/// and starts copies of it. Building here rather than relying on the solution's output keeps
/// the probe in step with the store it exercises.
/// </summary>
public sealed class StoreProbeBuild
{
    public string DllPath { get; }

    public StoreProbeBuild()
    {
        var root = RepoRoot();
        var output = Path.Combine(Path.GetTempPath(), "carville-storeprobe-" + (uint)root.GetHashCode(StringComparison.Ordinal));
        var build = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "build", Path.Combine(root, "tests", "Carville.StoreProbe", "Carville.StoreProbe.csproj"), "--artifacts-path", output, "-nologo", "-v", "q" })
            build.ArgumentList.Add(a);
        using var p = Process.Start(build)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"building the store probe failed:\n{stdout.Result}\n{stderr.Result}");
        DllPath = Path.Combine(output, "bin", "Carville.StoreProbe", "debug", "Carville.StoreProbe.dll");
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Carville.slnx"))) return d.FullName;
        throw new InvalidOperationException("cannot find Carville.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Starts a probe on DIR; stdout is read line by line by the caller.</summary>
    public Process Start(string dataDir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(DllPath);
        start.ArgumentList.Add(dataDir);
        return Process.Start(start)!;
    }
}
