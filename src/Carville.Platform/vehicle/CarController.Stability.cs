using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Vehicle;

public sealed partial class CarController
{
    /// <summary>Pairs left and right wheels of an axle and lifts the more compressed side: less body roll.</summary>
    void ApplyAntiRoll(Rigidbody body)
    {
        var up = Transform.Up;
        for (int i = 0; i < Wheels.Length; i++)
        {
            var a = Wheels[i];
            if (a.Transform.LocalPosition.X >= 0) continue;
            for (int j = 0; j < Wheels.Length; j++)
            {
                var b = Wheels[j];
                if (b.Transform.LocalPosition.X <= 0 || MathF.Abs(b.Transform.LocalPosition.Z - a.Transform.LocalPosition.Z) > 0.3f) continue;
                float diff = (a.Compression - b.Compression) * AntiRoll;
                if (a.IsGrounded) body.AddForceAtPosition(up * diff, a.Mount);
                if (b.IsGrounded) body.AddForceAtPosition(up * -diff, b.Mount);
                break;
            }
        }
    }

    /// <summary>
    /// Damps the yaw rate the steering does not ask for, the way a stability system trims a
    /// spin; drift handling keeps almost none of it so the tail can come round.
    /// </summary>
    void SteeringAssist(Rigidbody body, BehaviourPreset preset)
    {
        float helper = SteeringHelper;
        if (helper <= 0) return;
        float wheelbase = Wheelbase();
        if (wheelbase <= 0) return;
        float steerAngle = 0;
        foreach (var w in Wheels) if (w.Steerable) { steerAngle = w.SteerAngle; break; }
        var up = Transform.Up;
        float yawRate = Vector3.Dot(body.AngularVelocity, up);
        float wanted = ForwardSpeed * MathF.Tan(steerAngle * MathUtil.Deg2Rad) / wheelbase;
        float error = yawRate - wanted;
        body.AddTorque(up * (-error * helper * 3f), ForceMode.Acceleration);
    }

    float Wheelbase()
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var w in Wheels)
        {
            float z = w.Transform.LocalPosition.Z;
            if (z < min) min = z;
            if (z > max) max = z;
        }
        return Wheels.Length > 1 ? max - min : 0;
    }
}
