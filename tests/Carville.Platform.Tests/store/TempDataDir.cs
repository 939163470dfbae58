/*
 * Gives one test a uniquely named temp folder, with a quiet console and the recent log cleared, so
 * that Errors starts from zero for that test.
 */
namespace Carville.Platform.Tests.Store;

/// <summary>A data folder of its own for one test; the store and analytics go back to memory afterwards.</summary>
public sealed class TempDataDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "carville-test-" + Guid.NewGuid().ToString("N"));

    public TempDataDir()
    {
        Directory.CreateDirectory(Path);
        Log.QuietConsole = true;
        Log.ClearRecent();
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Prefs => File("prefs.json");
    public string Previous => File("prefs.json.prev");

    public string[] SetAside() => Directory.GetFiles(Path, "*.corrupt-*");

    public static int Errors() => Log.Snapshot().Count(l => l.Level == LogLevel.Error);

    public void Dispose()
    {
        PrefStore.Detach();
        PrefStore.UseMemoryOnly();
        AnalyticsLog.Close();
        // The store and the analytics log let go before this. A folder that can't be deleted is
        // left behind rather than failing the test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
