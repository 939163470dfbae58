namespace Carville.Platform.Vehicle;

/// <summary>
/// A handling character: tyre grip, steering and the driving aids. The car's own figures
/// (mass, engine, gears) stay with the car; a preset only changes how it answers the driver.
/// </summary>
public sealed class BehaviourPreset
{
    public string Name = "";
    /// <summary>Sideways friction of the front and rear tyres, as a multiple of the load.</summary>
    public float FrontGrip = 1.1f;
    public float RearGrip = 1.15f;
    /// <summary>Driving and braking friction, as a multiple of the load.</summary>
    public float ForwardGrip = 1.1f;
    /// <summary>Slip angle (radians) at which a tyre gives its full sideways force.</summary>
    public float PeakSlipAngle = 0.16f;
    /// <summary>Rear sideways grip kept while the handbrake is pulled.</summary>
    public float HandbrakeRearGrip = 0.45f;
    /// <summary>Rear sideways grip lost at full throttle (0: none): what lets a car be steered on the throttle.</summary>
    public float ThrottleRearGripLoss = 0f;
    /// <summary>Steering lock at walking pace, and the least it shrinks to at speed, in degrees.</summary>
    public float SteerAngleLow = 38f;
    public float SteerAngleHigh = 3.5f;
    /// <summary>
    /// How far beyond the front tyres' grip full lock may ask at speed: 1 turns exactly as tight
    /// as the tyres hold, more lets the driver scrub or kick the tail out.
    /// </summary>
    public float SteerGripMargin = 1.25f;
    /// <summary>Steering assistance 0..1: damps yaw that the steering does not ask for.</summary>
    public float SteeringHelper = 0.35f;
    /// <summary>Traction control 0..1: trims drive torque when the driven wheels spin.</summary>
    public float TractionHelper = 0.5f;
    /// <summary>Engine torque scale of this handling (race handling is a little keener).</summary>
    public float TorqueScale = 1f;
    public float TopSpeedKmh = 190f;
}
