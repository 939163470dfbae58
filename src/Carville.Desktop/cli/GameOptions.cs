namespace Carville.Desktop.Cli;

/// <summary>What the player (or a test run) asked for on the command line, already checked for shape.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    /// <summary>Stop cleanly after this many frames; null runs until quit.</summary>
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    public string? ScriptFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    public int? MemoryMb { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Stats { get; init; }
}
