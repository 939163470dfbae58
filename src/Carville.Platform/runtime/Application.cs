namespace Carville.Platform;

/// <summary>Application-wide facts and requests: version, pause state, quitting.</summary>
public static class Application
{
    /// <summary>"major.minor", set by the host from the executable's version.</summary>
    public static string Version { get; set; } = "1.0";

    public static bool IsPaused => Engine.Current?.IsPaused ?? false;

    /// <summary>Asks the host to stop after this frame; quit hooks run and the store is made durable.</summary>
    public static void Quit() => Engine.Current?.Quit();
}
