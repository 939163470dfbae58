namespace Carville.Desktop.Ui;

/// <summary>Draws every active canvas over the 3D frame and feeds the pointer into the UI.</summary>
public static class RaylibUi
{
    public static void Init() { }
    /// <summary>Reads the mouse into the UI's pointer events; called in the engine's input step.</summary>
    public static void PollPointer(int screenWidth, int screenHeight) { }
    public static void Draw(int screenWidth, int screenHeight) { }
    public static void Shutdown() { }
}
