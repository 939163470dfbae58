namespace Carville.Platform.UI;

/// <summary>The window size the UI lays out for; the back end sets it, headless runs keep 1280×720.</summary>
public static class UiScreen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    public static void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
