namespace Carville.Platform.Vehicle;

/// <summary>The on-screen driving buttons, one of each per screen.</summary>
public enum DrivingButton { Throttle, Brake, Left, Right, Handbrake, Nitro }

/// <summary>
/// Pressed state of the on-screen driving buttons. UI buttons write it while held; the player's
/// car reads it alongside the keyboard. A panel that covers the controls calls
/// <see cref="ReleaseAll"/> so that a finger lifted off-screen does not leave the throttle stuck.
/// </summary>
public static class DrivingButtons
{
    static readonly bool[] Pressed = new bool[6];

    public static void Set(DrivingButton button, bool pressed) => Pressed[(int)button] = pressed;
    public static void Press(DrivingButton button) => Set(button, true);
    public static void Release(DrivingButton button) => Set(button, false);
    public static bool IsPressed(DrivingButton button) => Pressed[(int)button];

    public static void ReleaseAll() => Array.Clear(Pressed);

    /// <summary>The buttons as a driver input.</summary>
    public static CarInput Read()
    {
        float steer = (IsPressed(DrivingButton.Right) ? 1f : 0f) - (IsPressed(DrivingButton.Left) ? 1f : 0f);
        return new CarInput(
            IsPressed(DrivingButton.Throttle) ? 1f : 0f,
            IsPressed(DrivingButton.Brake) ? 1f : 0f,
            steer,
            IsPressed(DrivingButton.Handbrake) ? 1f : 0f,
            IsPressed(DrivingButton.Nitro) ? 1f : 0f);
    }
}
