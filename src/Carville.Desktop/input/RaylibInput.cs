namespace Carville.Desktop.InputBackend;

/// <summary>Reads keyboard, mouse and gamepad into the platform's input state once per frame.</summary>
public static class RaylibInput
{
    public static void Poll() { }
}
