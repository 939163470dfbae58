using System.Reflection;

namespace Carville.Platform;

/// <summary>
/// What the game asks of the device: memory size (for the quality tier), whether the network
/// can be reached, the application version and opening a web address in the browser.
/// </summary>
public static class Device
{
    static int _memoryOverrideMb;
    static int _measuredMemoryMb;
    static bool _reachable = true;
    static string? _appVersion;

    /// <summary>Physical memory in MB, or the --memory-mb value when one was given.</summary>
    public static int SystemMemoryMb
    {
        get
        {
            if (_memoryOverrideMb > 0) return _memoryOverrideMb;
            if (_measuredMemoryMb == 0) _measuredMemoryMb = DeviceMemory.MeasureMb();
            return _measuredMemoryMb;
        }
    }

    /// <summary>Pretends the device has this much memory; 0 or less goes back to the measured size.</summary>
    public static void OverrideMemoryMb(int megabytes) => _memoryOverrideMb = Math.Max(0, megabytes);

    /// <summary>Reachable unless the run is --offline or a test says otherwise. Nothing is ever contacted.</summary>
    public static bool IsNetworkReachable => _reachable;

    public static void SetNetworkReachable(bool reachable) => _reachable = reachable;

    /// <summary>"major.minor" of the executable, "1.0" when it carries no version.</summary>
    public static string AppVersion => _appVersion ??= VersionOf(Assembly.GetEntryAssembly());

    internal static string VersionOf(Assembly? assembly)
    {
        var v = assembly?.GetName().Version;
        if (v == null || (v.Major == 0 && v.Minor == 0)) return "1.0";
        return $"{v.Major}.{v.Minor}";
    }

    /// <summary>
    /// Hands the address to whatever shows it. The default starts the desktop's opener
    /// (xdg-open, open, explorer) with the address as its only argument; tests swap in their own.
    /// </summary>
    public static Func<string, bool> Opener { get; set; } = DeviceUrl.OpenWithDesktop;

    /// <summary>Opens an absolute http or https address; anything else is refused with a warning.</summary>
    public static bool OpenUrl(string address) => DeviceUrl.Open(address, Opener);

    /// <summary>Back to the real device: measured memory, reachable network, the desktop opener.</summary>
    public static void Reset()
    {
        _memoryOverrideMb = 0;
        _reachable = true;
        Opener = DeviceUrl.OpenWithDesktop;
    }
}
