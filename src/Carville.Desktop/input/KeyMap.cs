/*
 * Lookup tables that translate between the platform's input enums and Raylib's, plus the sign and
 * range change that axis values need. Each table is indexed by the numeric value of the platform's
 * enum, so the order of its entries is part of its meaning. RaylibInput walks the tables every
 * frame, asks Raylib about each entry and casts the index back to the platform's enum. Adding or
 * reordering an enum member therefore calls for the same change here.
 */
using Carville.Platform.Input;
using Raylib_cs;
using PadAxis = Carville.Platform.Input.GamepadAxis;

namespace Carville.Desktop.InputBackend;

/// <summary>Our keys, pad buttons and axes against Raylib's, worked out once.</summary>
static class KeyMap
{
    /// <summary>Indexed by our <see cref="Key"/>; Null where Raylib has no key (mouse buttons, None).</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>Indexed by our GamepadButton.</summary>
    public static readonly Raylib_cs.GamepadButton[] Buttons =
    {
        Raylib_cs.GamepadButton.RightFaceDown, Raylib_cs.GamepadButton.RightFaceRight,
        Raylib_cs.GamepadButton.RightFaceLeft, Raylib_cs.GamepadButton.RightFaceUp,
        Raylib_cs.GamepadButton.LeftTrigger1, Raylib_cs.GamepadButton.RightTrigger1,
        Raylib_cs.GamepadButton.MiddleLeft, Raylib_cs.GamepadButton.MiddleRight,
        Raylib_cs.GamepadButton.LeftThumb, Raylib_cs.GamepadButton.RightThumb,
        Raylib_cs.GamepadButton.LeftFaceUp, Raylib_cs.GamepadButton.LeftFaceDown,
        Raylib_cs.GamepadButton.LeftFaceLeft, Raylib_cs.GamepadButton.LeftFaceRight,
    };

    /// <summary>Indexed by our GamepadAxis.</summary>
    public static readonly Raylib_cs.GamepadAxis[] Axes =
    {
        Raylib_cs.GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftY, Raylib_cs.GamepadAxis.RightX,
        Raylib_cs.GamepadAxis.RightY, Raylib_cs.GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.RightTrigger,
    };

    /// <summary>Raylib's sticks point y down and its triggers rest at -1; ours point up and rest at 0.</summary>
    public static float Convert(PadAxis axis, float raylibValue) => axis switch
    {
        PadAxis.LeftY or PadAxis.RightY => -raylibValue,
        PadAxis.LeftTrigger or PadAxis.RightTrigger => (raylibValue + 1f) * 0.5f,
        _ => raylibValue,
    };

    /// <summary>
    /// Runs once, from the initialiser of Keys. Entries that are not assigned keep the default
    /// value 0, which is KeyboardKey.Null, and the poll loop skips those.
    /// </summary>
    static KeyboardKey[] BuildKeys()
    {
        // The length is the number of Key members while the index is a member's numeric value, so
        // this relies on the values running from 0 without gaps.
        var t = new KeyboardKey[Enum.GetValues<Key>().Length];
        // Relies on both enums listing the letters consecutively: Key.C is two past Key.A, so it
        // gets KeyboardKey.A + 2. The digits and function keys below work alike.
        for (var k = Key.A; k <= Key.Z; k++) t[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) t[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++) t[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        t[(int)Key.Space] = KeyboardKey.Space;
        // Main Enter key only; RaylibInput.Poll adds the keypad's Enter.
        t[(int)Key.Enter] = KeyboardKey.Enter;
        t[(int)Key.Escape] = KeyboardKey.Escape;
        t[(int)Key.Tab] = KeyboardKey.Tab;
        t[(int)Key.Backspace] = KeyboardKey.Backspace;
        t[(int)Key.Delete] = KeyboardKey.Delete;
        t[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        t[(int)Key.RightShift] = KeyboardKey.RightShift;
        t[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        t[(int)Key.RightControl] = KeyboardKey.RightControl;
        t[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        t[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        t[(int)Key.Up] = KeyboardKey.Up;
        t[(int)Key.Down] = KeyboardKey.Down;
        t[(int)Key.Left] = KeyboardKey.Left;
        t[(int)Key.Right] = KeyboardKey.Right;
        t[(int)Key.Home] = KeyboardKey.Home;
        t[(int)Key.End] = KeyboardKey.End;
        t[(int)Key.PageUp] = KeyboardKey.PageUp;
        t[(int)Key.PageDown] = KeyboardKey.PageDown;
        t[(int)Key.Minus] = KeyboardKey.Minus;
        t[(int)Key.Equals] = KeyboardKey.Equal;
        t[(int)Key.Comma] = KeyboardKey.Comma;
        t[(int)Key.Period] = KeyboardKey.Period;
        t[(int)Key.Slash] = KeyboardKey.Slash;
        return t;
    }
}
