namespace Carville.Platform.Vehicle;

/// <summary>
/// What a driver asks of the car in one step. Throttle, Brake, Handbrake and Nitro are 0..1;
/// Steer is -1 (left) .. 1 (right). Brake means "slow down", and the controller turns it into
/// reverse once the car has stopped, so drivers never deal with gears.
/// </summary>
public struct CarInput
{
    public float Throttle;
    public float Brake;
    public float Steer;
    public float Handbrake;
    public float Nitro;

    public CarInput(float throttle, float brake, float steer, float handbrake = 0, float nitro = 0)
    {
        Throttle = throttle;
        Brake = brake;
        Steer = steer;
        Handbrake = handbrake;
        Nitro = nitro;
    }

    /// <summary>Keeps every value in its range, so no source can push the car beyond full input.</summary>
    public CarInput Clamped() => new(
        MathUtil.Clamp01(Throttle),
        MathUtil.Clamp01(Brake),
        Math.Clamp(Steer, -1f, 1f),
        MathUtil.Clamp01(Handbrake),
        MathUtil.Clamp01(Nitro));

    /// <summary>The stronger of the two per value (steering: the larger deflection).</summary>
    public static CarInput Max(in CarInput a, in CarInput b) => new(
        MathF.Max(a.Throttle, b.Throttle),
        MathF.Max(a.Brake, b.Brake),
        MathF.Abs(a.Steer) >= MathF.Abs(b.Steer) ? a.Steer : b.Steer,
        MathF.Max(a.Handbrake, b.Handbrake),
        MathF.Max(a.Nitro, b.Nitro));
}
