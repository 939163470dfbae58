using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Vehicle;

public partial class CarWheel
{
    void TyreForces(Rigidbody body, BehaviourPreset preset, float throttle, float dt)
    {
        var n = Hit.Normal;
        var rot = Quaternion.CreateFromAxisAngle(body.Transform.Up, SteerAngle * MathUtil.Deg2Rad);
        var heading = Vector3.Transform(body.Transform.Forward, rot);
        var fwd = heading - n * Vector3.Dot(heading, n);
        if (fwd.LengthSquared() < 1e-6f) return;
        fwd = Vector3.Normalize(fwd);
        var side = Vector3.Cross(n, fwd);

        var v = body.GetPointVelocity(Hit.Point);
        float vLong = Vector3.Dot(v, fwd);
        float vLat = Vector3.Dot(v, side);
        float speed = MathF.Sqrt(vLong * vLong + vLat * vLat);

        // Landing spikes must not turn into a burst of grip.
        float gripLoad = MathF.Min(Load, body.Mass * 9.81f);
        float grip = Ground.Grip;
        float latGrip = (Rear ? preset.RearGrip : preset.FrontGrip) * grip;
        if (Rear && Locked) latGrip *= preset.HandbrakeRearGrip;
        if (Rear && Driven) latGrip *= 1f - preset.ThrottleRearGripLoss * throttle;
        float maxLat = latGrip * gripLoad;
        float maxLong = preset.ForwardGrip * grip * gripLoad;

        // Slip angle, with a floor on the rolling speed so a crawling car isn't all slip.
        float alpha = MathF.Atan2(vLat, MathF.Max(MathF.Abs(vLong), 2.5f));
        float a = MathF.Abs(alpha) / preset.PeakSlipAngle;
        float shape = a <= 1 ? a : 1f - 0.2f * MathF.Min(a - 1f, 1f);
        float fLat = -MathF.Sign(alpha) * shape * maxLat;

        // Wheel mass share: used so braking and rolling drag stop at rest instead of pushing back.
        float share = MathF.Max(gripLoad / 9.81f, 1f);
        float stopForce = MathF.Abs(vLong) * share / dt;
        float fLong;
        float demand;
        if (Locked)
        {
            demand = MathF.Min(stopForce, maxLong * 2f);
            fLong = -MathF.Sign(vLong) * MathF.Min(demand, maxLong * 0.8f);
        }
        else
        {
            float brake = MathF.Min(BrakeForce + Ground.RollingDrag * MathF.Abs(vLong), stopForce);
            fLong = DriveForce - MathF.Sign(vLong) * brake;
            demand = MathF.Abs(fLong);
        }

        // Friction circle: together the two forces can't exceed what the tyre holds.
        float lx = maxLong > 0 ? fLong / maxLong : 0, ly = maxLat > 0 ? fLat / maxLat : 0;
        float r = MathF.Sqrt(lx * lx + ly * ly);
        if (r > 1) { fLong /= r; fLat /= r; }

        float excess = maxLong > 0 ? demand / maxLong - 1f : 0;
        ForwardSlip = Locked ? MathF.Min(MathF.Abs(vLong) / 4f, 1f) : MathUtil.Clamp01(excess);
        SidewaysSlip = MathF.Abs(vLat) / MathF.Max(speed, 3f);
        Slide = MathF.Sqrt(ForwardSlip * ForwardSlip + SidewaysSlip * SidewaysSlip);

        Rpm = Locked ? 0 : (vLong / Radius + ForwardSlip * MathF.Sign(DriveForce) * 20f) * 60f / (2 * MathF.PI);
        SpinAngle = (SpinAngle + Rpm * 6f * dt) % 360f;

        // Tyre forces act a little above the contact patch, near the centre of mass height,
        // so cornering does not lever the car onto its side.
        var at = Hit.Point + body.Transform.Up * (Radius * 0.9f);
        body.AddForceAtPosition(fwd * fLong + side * fLat, at);
    }
}
