/*
 * Copies Raylib's current device state into the platform's Keyboard and Gamepad once per frame.
 * Poll brackets the work between InputActions.NextFrame and InputActions.DevicesPolled, going
 * through the keys, mouse buttons, typed characters and then the pad. KeyMap supplies the Raylib
 * counterpart of each key, button and axis.
 */
using Carville.Platform.Input;
using Raylib_cs;
using PadAxis = Carville.Platform.Input.GamepadAxis;
using PadButton = Carville.Platform.Input.GamepadButton;

namespace Carville.Desktop.InputBackend;

/// <summary>
/// Reads keyboard, mouse buttons, typed characters and the first gamepad into the platform's
/// input state once per frame. Call it first in the input step (it rolls the devices over to
/// the new frame), then RaylibUi.PollPointer.
/// </summary>
public static class RaylibInput
{
    public static void Poll()
    {
        InputActions.NextFrame();
        var map = KeyMap.Keys;
        for (int i = 0; i < map.Length; i++)
        {
            var rk = map[i];
            if (rk != KeyboardKey.Null) Keyboard.SetFromDevice((Key)i, Raylib.IsKeyDown(rk));
        }
        // The loop above reported the main Enter key alone, so this has to come after it to count
        // either key as Enter.
        Keyboard.SetFromDevice(Key.Enter, Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter));
        Keyboard.SetFromDevice(Key.MouseLeft, Raylib.IsMouseButtonDown(MouseButton.Left));
        Keyboard.SetFromDevice(Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        Keyboard.SetFromDevice(Key.MouseMiddle, Raylib.IsMouseButtonDown(MouseButton.Middle));

        // Raylib queues typed characters and returns 0 once the queue is empty, so several typed
        // within one frame are all taken.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Code points above 0xFFFF do not fit one char: U+1F600 is added as the two halves
            // D83D and DE00.
            if (c < 0x10000) Keyboard.AddTyped((char)c);
            else foreach (char part in char.ConvertFromUtf32(c)) Keyboard.AddTyped(part);
        }

        PollGamepad();
        InputActions.DevicesPolled();
    }

    static void PollGamepad()
    {
        bool on = Raylib.IsGamepadAvailable(0);
        Gamepad.Connected = on;
        if (!on)
        {
            // Without a pad, everything is put at rest so that nothing stays held after
            // unplugging. The zeros skip KeyMap.Convert because they are already in the platform's
            // convention.
            for (int i = 0; i < KeyMap.Buttons.Length; i++) Gamepad.SetButton((PadButton)i, false);
            for (int i = 0; i < KeyMap.Axes.Length; i++) Gamepad.SetAxis((PadAxis)i, 0f);
            return;
        }
        for (int i = 0; i < KeyMap.Buttons.Length; i++)
            Gamepad.SetButton((PadButton)i, Raylib.IsGamepadButtonDown(0, KeyMap.Buttons[i]));
        for (int i = 0; i < KeyMap.Axes.Length; i++)
        {
            float v = Raylib.GetGamepadAxisMovement(0, KeyMap.Axes[i]);
            Gamepad.SetAxis((PadAxis)i, KeyMap.Convert((PadAxis)i, v));
        }
    }
}
