/*
 * Holds two static tables, one of press actions and one of axes, and turns them into text rows.
 * Describe walks Actions and then Axes straight from those arrays, so a changed binding reaches
 * the help text without a second edit. One input may serve several rows: Space is both Handbrake
 * and Jump.
 */
namespace Carville.Platform.Input;

/// <summary>The controls, written once: the game reads them and the README lists them.</summary>
public static class InputBindings
{
    /// <summary>
    /// Must stay above the tables: static fields initialise in textual order, so placed below them
    /// the rows would store null instead of an empty array.
    /// </summary>
    static readonly Key[] None = Array.Empty<Key>();
    static readonly GamepadButton[] NoButton = Array.Empty<GamepadButton>();

    /// <summary>
    /// Throttle and Brake also have rows in Axes with the same keys and triggers, so rebind both
    /// places together.
    /// </summary>
    public static readonly ActionBinding[] Actions =
    {
        new(InputAction.Throttle, new[] { Key.W, Key.Up }, NoButton, GamepadAxis.RightTrigger),
        new(InputAction.Brake, new[] { Key.S, Key.Down }, NoButton, GamepadAxis.LeftTrigger),
        new(InputAction.Handbrake, new[] { Key.Space }, new[] { GamepadButton.East }),
        new(InputAction.Nitro, new[] { Key.LeftShift, Key.N }, new[] { GamepadButton.South }),
        new(InputAction.EnterExit, new[] { Key.F }, new[] { GamepadButton.North }),
        new(InputAction.Pause, new[] { Key.Escape, Key.P }, new[] { GamepadButton.Start }),
        new(InputAction.Camera, new[] { Key.C }, new[] { GamepadButton.RightShoulder }),
        new(InputAction.Map, new[] { Key.M }, new[] { GamepadButton.Back }),
        new(InputAction.Jump, new[] { Key.Space }, new[] { GamepadButton.South }),
        new(InputAction.Sprint, new[] { Key.LeftShift }, new[] { GamepadButton.LeftShoulder }),
    };

    public static readonly AxisBinding[] Axes =
    {
        new(InputAxis.Steer, new[] { Key.A, Key.Left }, new[] { Key.D, Key.Right }, GamepadAxis.LeftX),
        new(InputAxis.Throttle, None, new[] { Key.W, Key.Up }, GamepadAxis.RightTrigger),
        new(InputAxis.Brake, None, new[] { Key.S, Key.Down }, GamepadAxis.LeftTrigger),
        new(InputAxis.MoveX, new[] { Key.A, Key.Left }, new[] { Key.D, Key.Right }, GamepadAxis.LeftX),
        new(InputAxis.MoveY, new[] { Key.S, Key.Down }, new[] { Key.W, Key.Up }, GamepadAxis.LeftY),
        new(InputAxis.LookX, new[] { Key.Q }, new[] { Key.E }, GamepadAxis.RightX, MouseAxis: 0),
        new(InputAxis.LookY, None, None, GamepadAxis.RightY, MouseAxis: 1),
    };

    /// <summary>The table as text rows (what, keyboard and mouse, gamepad), for help screens and the README.</summary>
    public static IEnumerable<(string What, string Keyboard, string Gamepad)> Describe()
    {
        foreach (var a in Actions)
            yield return (a.Action.ToString(), string.Join(" / ", a.Keys), Join(a.Buttons, a.Trigger));
        foreach (var a in Axes)
        {
            // Steer gives "A/Left - D/Right"; with no negative keys only the positive ones are
            // listed, which leaves LookY empty here.
            string keys = a.Negative.Length == 0 ? string.Join("/", a.Positive)
                : $"{string.Join("/", a.Negative)} - {string.Join("/", a.Positive)}";
            // The comma is added only after keys: LookX becomes "Q - E, mouse X", LookY just
            // "mouse Y".
            if (a.MouseAxis >= 0) keys = (keys.Length > 0 ? keys + ", " : "") + (a.MouseAxis == 0 ? "mouse X" : "mouse Y");
            yield return (a.Axis + " (axis)", keys, a.PadAxis?.ToString() ?? "");
        }
    }

    static string Join(GamepadButton[] b, GamepadAxis? trigger)
    {
        string s = string.Join(" / ", b);
        // Throttle has no buttons, so the separator is dropped and the result is "RightTrigger".
        return trigger is { } t ? (s.Length > 0 ? s + " / " : "") + t : s;
    }
}
