namespace Carville.Platform.Vehicle;

/// <summary>
/// The engine: a torque curve over RPM, idle and rev limit, a running flag, and a one-shot torque
/// multiplier. Add-ons such as nitro set <see cref="TorqueMultiplier"/> every frame they act; the
/// engine uses it for its next torque computation and then drops it back to 1, so a boost that
/// stops being asked for ends by itself.
/// </summary>
public sealed class CarEngine
{
    public float MaxTorque = 270f;      // N·m at the peak of the curve
    public float PeakTorqueRpm = 4200f;
    public float IdleRpm = 900f;
    public float MaxRpm = 7000f;
    /// <summary>How quickly the needle follows the wheels and the throttle (1/s).</summary>
    public float RpmResponse = 8f;

    public bool Running { get; private set; } = true;
    float _heldMultiplier = 1f;
    int _heldFrame = -1;
    public float Rpm { get; private set; }
    public float TorqueMultiplier = 1f;
    /// <summary>The multiplier used by the last torque computation, for dashboards and tests.</summary>
    public float LastMultiplier { get; private set; } = 1f;

    public void Start()
    {
        Running = true;
        if (Rpm < IdleRpm) Rpm = IdleRpm;
    }

    public void Kill() => Running = false;

    /// <summary>
    /// Torque at the crank for this step. <paramref name="wheelRpm"/> is what the gearbox makes
    /// of the driven wheels' turning speed; with the clutch slipping at low speed the engine can
    /// rev above it, which is what gets a car moving from rest.
    /// </summary>
    public float Step(float throttle, float wheelRpm, bool inNeutral, float dt)
    {
        // A frame can hold two physics steps (or none): a multiplier set in a frame's update lasts
        // through every step of the next frame, so a boost is as strong at 30 fps as at 60.
        float multiplier;
        if (TorqueMultiplier != 1f)
        {
            multiplier = TorqueMultiplier;
            _heldMultiplier = multiplier;
            _heldFrame = Time.FrameCount;
            TorqueMultiplier = 1f;
        }
        else multiplier = _heldFrame == Time.FrameCount ? _heldMultiplier : 1f;
        LastMultiplier = multiplier;

        float target;
        if (!Running) target = 0;
        else if (inNeutral) target = IdleRpm + throttle * (MaxRpm - IdleRpm);
        else target = MathF.Max(wheelRpm, IdleRpm + throttle * 1500f);
        target = MathF.Min(target, MaxRpm);
        Rpm += (target - Rpm) * MathUtil.Clamp01(RpmResponse * dt);

        if (!Running || inNeutral) return 0;
        float rpmForCurve = MathF.Max(wheelRpm, IdleRpm);
        if (rpmForCurve >= MaxRpm) return 0; // rev limiter
        return throttle * TorqueAt(rpmForCurve) * multiplier;
    }

    /// <summary>A smooth curve: 55 % of peak at idle, peak at <see cref="PeakTorqueRpm"/>, 70 % at the limit.</summary>
    public float TorqueAt(float rpm)
    {
        if (rpm <= PeakTorqueRpm)
        {
            float t = MathUtil.Clamp01((rpm - IdleRpm) / (PeakTorqueRpm - IdleRpm));
            return MaxTorque * (0.55f + 0.45f * (1 - (1 - t) * (1 - t)));
        }
        float u = MathUtil.Clamp01((rpm - PeakTorqueRpm) / (MaxRpm - PeakTorqueRpm));
        return MaxTorque * (1f - 0.3f * u * u);
    }
}
