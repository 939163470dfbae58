namespace Carville.Desktop.Host;

/// <summary>How the window opens: size, full screen, title.</summary>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, string Title = "Carville");
