namespace Carville.Platform.Input;

/// <summary>
/// The game's view of input: named actions and axes over keyboard, mouse and gamepad, through
/// <see cref="InputBindings"/>. Reads only; the back end fills the devices each frame.
/// </summary>
public static class InputActions
{
    /// <summary>Mouse motion, in pixels, that counts as a full deflection of a look axis.</summary>
    public const float MouseLookPixels = 20f;
    const float TriggerPress = 0.5f;

    static readonly ActionBinding[] ActionTable = Index(InputBindings.Actions);
    static readonly AxisBinding?[] AxisTable = IndexAxes(InputBindings.Axes);
    static readonly bool[] TriggerWas = new bool[Enum.GetValues<InputAction>().Length];
    static readonly bool[] TriggerNow = new bool[Enum.GetValues<InputAction>().Length];

    public static bool IsDown(InputAction a)
    {
        var b = ActionTable[(int)a];
        foreach (var k in b.Keys) if (Keyboard.IsDown(k)) return true;
        foreach (var p in b.Buttons) if (Gamepad.IsDown(p)) return true;
        return TriggerNow[(int)a];
    }

    public static bool WentDown(InputAction a)
    {
        var b = ActionTable[(int)a];
        bool was = false, any = false;
        foreach (var k in b.Keys) { any |= Keyboard.WentDown(k); was |= Keyboard.IsDown(k) && !Keyboard.WentDown(k); }
        foreach (var p in b.Buttons) { any |= Gamepad.WentDown(p); was |= Gamepad.IsDown(p) && !Gamepad.WentDown(p); }
        any |= TriggerNow[(int)a] && !TriggerWas[(int)a];
        was |= TriggerNow[(int)a] && TriggerWas[(int)a];
        // Held on another binding already: this is not a new press.
        return any && !was;
    }

    public static bool WentUp(InputAction a) => !IsDown(a) && WasDown(a);

    static bool WasDown(InputAction a)
    {
        var b = ActionTable[(int)a];
        foreach (var k in b.Keys) if (Keyboard.WentUp(k) || (Keyboard.IsDown(k) && !Keyboard.WentDown(k))) return true;
        foreach (var p in b.Buttons) if (Gamepad.WentUp(p) || (Gamepad.IsDown(p) && !Gamepad.WentDown(p))) return true;
        return TriggerWas[(int)a];
    }

    /// <summary>Keys, pad and mouse summed, clamped to the axis's range.</summary>
    public static float Axis(InputAxis axis)
    {
        var b = AxisTable[(int)axis];
        if (b == null) return 0f;
        float v = 0;
        foreach (var k in b.Negative) if (Keyboard.IsDown(k)) { v -= 1; break; }
        foreach (var k in b.Positive) if (Keyboard.IsDown(k)) { v += 1; break; }
        if (b.PadAxis is { } pa) v += Gamepad.Axis(pa) * (b.PadInverted ? -1 : 1);
        if (b.MouseAxis == 0) v += Pointer.DeltaX / MouseLookPixels;
        else if (b.MouseAxis == 1) v -= Pointer.DeltaY / MouseLookPixels;
        bool oneSided = axis is InputAxis.Throttle or InputAxis.Brake;
        return Math.Clamp(v, oneSided ? 0f : -1f, 1f);
    }

    public static System.Numerics.Vector2 Move => new(Axis(InputAxis.MoveX), Axis(InputAxis.MoveY));
    public static System.Numerics.Vector2 Look => new(Axis(InputAxis.LookX), Axis(InputAxis.LookY));

    /// <summary>Starts a frame for every device; the back end then sets their new state.</summary>
    public static void NextFrame()
    {
        Keyboard.NextFrame();
        Pointer.NextFrame();
        Gamepad.NextFrame();
        Array.Copy(TriggerNow, TriggerWas, TriggerNow.Length);
    }

    /// <summary>After the devices are set: turns triggers into presses. The back end calls this last.</summary>
    public static void DevicesPolled()
    {
        for (int i = 0; i < ActionTable.Length; i++)
            TriggerNow[i] = ActionTable[i].Trigger is { } t && Gamepad.Axis(t) >= TriggerPress;
    }

    public static void Reset()
    {
        Keyboard.Reset();
        Pointer.Reset();
        Gamepad.Reset();
        Array.Clear(TriggerNow);
        Array.Clear(TriggerWas);
    }

    static ActionBinding[] Index(ActionBinding[] list)
    {
        var t = new ActionBinding[Enum.GetValues<InputAction>().Length];
        foreach (var b in list) t[(int)b.Action] = b;
        for (int i = 0; i < t.Length; i++) t[i] ??= new ActionBinding((InputAction)i, Array.Empty<Key>(), Array.Empty<GamepadButton>());
        return t;
    }

    static AxisBinding?[] IndexAxes(AxisBinding[] list)
    {
        var t = new AxisBinding?[Enum.GetValues<InputAxis>().Length];
        foreach (var b in list) t[(int)b.Axis] = b;
        return t;
    }
}
