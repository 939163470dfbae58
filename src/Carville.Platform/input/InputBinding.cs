namespace Carville.Platform.Input;

/// <summary>One press action: any of its keys or pad buttons (or a trigger past half) triggers it.</summary>
public sealed record ActionBinding(InputAction Action, Key[] Keys, GamepadButton[] Buttons, GamepadAxis? Trigger = null);

/// <summary>
/// One axis: keys pull it to -1 and +1; a pad axis adds its deflection; the mouse adds its motion
/// (for look) at <see cref="InputActions.MouseLookPixels"/> pixels per unit.
/// </summary>
public sealed record AxisBinding(InputAxis Axis, Key[] Negative, Key[] Positive, GamepadAxis? PadAxis, bool PadInverted = false, int MouseAxis = -1);
