using Carville.Desktop.Cli;
using Carville.Platform;

namespace Carville.Desktop.Host;

/// <summary>
/// The one place the host starts and stops the platform's services (store, analytics, device),
/// so the start-up order lives in a single file.
/// </summary>
internal static class Services
{
    public static void Open(string dataDir, Engine engine, GameOptions options)
    {
        // The store, analytics file and device overrides join here as their back ends land.
        _ = dataDir;
        _ = engine;
        _ = options;
    }

    /// <summary>Every store key with its value (int, float or string), for state dumps.</summary>
    public static IEnumerable<KeyValuePair<string, object>> StoreSnapshot() => [];

    public static void Close()
    {
    }
}
