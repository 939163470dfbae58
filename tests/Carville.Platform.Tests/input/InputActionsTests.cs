/*
 * Feeds keyboard, gamepad and pointer state into UI frames and checks the actions and axes that
 * InputActions derives from them. Device changes are queued with fx.Before and take effect in the
 * next fx.Frame, so results are read after that call. WentDown and WentUp describe a change in the
 * latest frame, while IsDown describes the held state.
 */
using Carville.Platform.Input;
using Carville.Platform.Tests.UI;

namespace Carville.Platform.Tests.Input;

public class InputActionsTests
{
    [Theory]
    [InlineData(new[] { Key.D }, 0f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Left, Key.A }, 0f, -1f)]   // two keys one way still count once
    [InlineData(new Key[0], 0.1f, 0f)]                 // stick inside the dead zone
    [InlineData(new Key[0], -1f, -1f)]
    [InlineData(new[] { Key.D }, 0.5f, 1f)]            // keys and stick add, then clamp
    public void Steer_sums_keys_and_stick(Key[] keys, float stick, float expected)
    {
        using var fx = new UiFixture();
        fx.Before(() =>
        {
            foreach (var k in keys) Keyboard.SetFromDevice(k, true);
            Gamepad.SetAxis(GamepadAxis.LeftX, stick);
        });
        fx.Frame();
        // With Left and A held the keys give -1, not -2. With D and a stick at 0.5 the sum is cut
        // back to 1.
        Assert.Equal(expected, InputActions.Axis(InputAxis.Steer), 4);
    }

    [Fact]
    public void A_press_is_new_once_whatever_device_holds_it()
    {
        using var fx = new UiFixture();
        fx.Before(() => Keyboard.SetFromDevice(Key.Escape, true));
        fx.Frame();
        Assert.True(InputActions.WentDown(InputAction.Pause));
        // The gamepad button joins a key that is already down. The action was held before this
        // frame, so it must not count as a second press.
        fx.Before(() => { Keyboard.SetFromDevice(Key.Escape, true); Gamepad.SetButton(GamepadButton.Start, true); });
        fx.Frame();
        Assert.False(InputActions.WentDown(InputAction.Pause));
        Assert.True(InputActions.IsDown(InputAction.Pause));
        fx.Before(() => { Keyboard.SetFromDevice(Key.Escape, false); Gamepad.SetButton(GamepadButton.Start, false); });
        fx.Frame();
        Assert.True(InputActions.WentUp(InputAction.Pause));
        Assert.False(InputActions.IsDown(InputAction.Pause));
    }

    [Fact]
    public void Triggers_are_throttle_and_brake_and_press_past_half_way()
    {
        using var fx = new UiFixture();
        fx.Before(() => Gamepad.SetAxis(GamepadAxis.RightTrigger, 0.4f));
        fx.Frame();
        Assert.False(InputActions.IsDown(InputAction.Throttle));
        // The axis already reports part of the pull, somewhat below the raw 0.4, while the button
        // form still reads as up.
        Assert.InRange(InputActions.Axis(InputAxis.Throttle), 0.2f, 0.35f);
        fx.Before(() => Gamepad.SetAxis(GamepadAxis.RightTrigger, 0.9f));
        fx.Frame();
        Assert.True(InputActions.WentDown(InputAction.Throttle));
        Assert.Equal(0f, InputActions.Axis(InputAxis.Brake));
    }

    [Fact]
    public void Mouse_motion_turns_the_look_axes()
    {
        using var fx = new UiFixture();
        fx.Before(() => Pointer.Set(100, 100, false));
        fx.Frame();
        fx.Before(() => Pointer.Set(110, 90, false));
        fx.Frame();
        // Ten pixels give 0.5, so a pixel is worth 0.05. Y fell from 100 to 90 yet reads positive:
        // moving up the screen looks up.
        Assert.Equal(0.5f, InputActions.Look.X, 4);
        Assert.Equal(0.5f, InputActions.Look.Y, 4);
        // The pointer stays put in this frame, so the look must drop to zero instead of repeating
        // the last motion.
        fx.Frame();
        Assert.Equal(0f, InputActions.Look.X);
    }

    [Fact]
    public void The_binding_table_covers_every_action_and_axis()
    {
        // Enumerating the enum makes a newly added action fail here until it has a binding with at
        // least one key.
        foreach (var a in Enum.GetValues<InputAction>())
            Assert.Contains(InputBindings.Actions, b => b.Action == a && b.Keys.Length > 0);
        foreach (var a in Enum.GetValues<InputAxis>())
            Assert.Contains(InputBindings.Axes, b => b.Axis == a);
    }
}
