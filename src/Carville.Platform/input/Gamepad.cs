namespace Carville.Platform.Input;

public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Back, Start, LeftStick, RightStick, DPadUp, DPadDown, DPadLeft, DPadRight }

/// <summary>Sticks are -1..1 (y up), triggers 0..1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>The first gamepad's state for this frame, set by the back end (or a test).</summary>
public static class Gamepad
{
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    static readonly bool[] Down = new bool[ButtonCount];
    static readonly bool[] WasDown = new bool[ButtonCount];
    static readonly float[] Axes = new float[Enum.GetValues<GamepadAxis>().Length];

    /// <summary>Stick deflection below this reads as zero, so a worn stick does not creep.</summary>
    public const float DeadZone = 0.15f;

    public static bool Connected { get; set; }

    public static void NextFrame() => Array.Copy(Down, WasDown, ButtonCount);

    public static void SetButton(GamepadButton b, bool down) => Down[(int)b] = down;

    public static void SetAxis(GamepadAxis a, float value) =>
        Axes[(int)a] = float.IsNaN(value) ? 0f : Math.Clamp(value, a >= GamepadAxis.LeftTrigger ? 0f : -1f, 1f);

    public static bool IsDown(GamepadButton b) => Down[(int)b];
    public static bool WentDown(GamepadButton b) => Down[(int)b] && !WasDown[(int)b];
    public static bool WentUp(GamepadButton b) => !Down[(int)b] && WasDown[(int)b];

    /// <summary>The axis with the dead zone taken out and the rest rescaled to the full range.</summary>
    public static float Axis(GamepadAxis a)
    {
        float v = Axes[(int)a];
        float m = MathF.Abs(v);
        if (m < DeadZone) return 0f;
        return MathF.Sign(v) * (m - DeadZone) / (1f - DeadZone);
    }

    public static void Reset()
    {
        Array.Clear(Down);
        Array.Clear(WasDown);
        Array.Clear(Axes);
        Connected = false;
    }
}
