using Carville.Desktop.Cli;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Desktop.Host;

/// <summary>
/// The one place the host starts and stops the platform's services (store, analytics, device,
/// physics), so the start-up order lives in a single file.
/// </summary>
internal static class Services
{
    static PhysicsWorld? _physics;

    public static void Open(string dataDir, Engine engine, GameOptions options)
    {
        PrefStore.Open(dataDir);
        PrefStore.Attach(engine);
        AnalyticsLog.Open(dataDir);
        // The simulated services (remote config, consent, review) read their behaviour from settings/.
        RemoteConfigFiles.Open(dataDir);
        // Set both ways every time: an in-process run must not inherit the last run's device.
        Device.OverrideMemoryMb(options.MemoryMb ?? 0);
        Device.SetNetworkReachable(!options.Offline);
        _physics = PhysicsWorld.Attach(engine);
    }

    /// <summary>Every store key with its value (int, float or string), for state dumps.</summary>
    public static IEnumerable<KeyValuePair<string, object>> StoreSnapshot()
    {
        foreach (var entry in PrefStore.Snapshot())
            yield return new KeyValuePair<string, object>(entry.Key, entry.Value);
    }

    /// <summary>After the engine has quit (which made the store durable).</summary>
    public static void Close()
    {
        PrefStore.flush();
        // Nothing may write to this folder once the run is over (a test run's folder is deleted next).
        PrefStore.UseMemoryOnly();
        AnalyticsLog.Close();
        _physics?.Dispose();
        _physics = null;
    }
}
