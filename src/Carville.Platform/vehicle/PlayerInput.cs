using Carville.Platform.Input;

namespace Carville.Platform.Vehicle;

/// <summary>
/// The player's driving input: keyboard, on-screen buttons and an external analogue source
/// (gamepad or tilt), whichever asks for more. Steering from keys is eased in and out so a tap
/// does not jerk the wheel, while the analogue source is taken as it stands.
/// </summary>
public sealed class PlayerInput
{
    /// <summary>How fast keyboard steering travels, in full deflections per second.</summary>
    public float SteerRate = 4f;
    /// <summary>Faster return to centre: letting go should straighten the car promptly.</summary>
    public float SteerReturnRate = 6f;

    float _digitalSteer;
    CarInput _external;
    bool _hasExternal;

    /// <summary>Gamepad / tilt / virtual joystick values; cleared by <see cref="ClearExternalInput"/>.</summary>
    public void SetExternalInput(in CarInput input)
    {
        _external = input.Clamped();
        _hasExternal = true;
    }

    public void ClearExternalInput() => _hasExternal = false;

    public void Reset() => _digitalSteer = 0;

    public CarInput Read(float dt)
    {
        var buttons = DrivingButtons.Read();
        float throttle = Keyboard.IsDown(Key.W) || Keyboard.IsDown(Key.Up) ? 1f : buttons.Throttle;
        float brake = Keyboard.IsDown(Key.S) || Keyboard.IsDown(Key.Down) ? 1f : buttons.Brake;
        float target = 0;
        if (Keyboard.IsDown(Key.D) || Keyboard.IsDown(Key.Right)) target += 1;
        if (Keyboard.IsDown(Key.A) || Keyboard.IsDown(Key.Left)) target -= 1;
        if (target == 0) target = buttons.Steer;

        bool returning = target == 0 || MathF.Sign(target) != MathF.Sign(_digitalSteer);
        float rate = returning ? SteerReturnRate : SteerRate;
        _digitalSteer = MathUtil.MoveTowards(_digitalSteer, target, rate * dt);

        var keys = new CarInput(
            throttle,
            brake,
            _digitalSteer,
            Keyboard.IsDown(Key.Space) ? 1f : buttons.Handbrake,
            Keyboard.IsDown(Key.LeftShift) ? 1f : buttons.Nitro);
        return _hasExternal ? CarInput.Max(keys, _external) : keys;
    }
}
