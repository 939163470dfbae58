using System.Numerics;

namespace Carville.Platform.Vehicle;

public sealed partial class CarController
{
    const float StopSpeed = 0.8f; // m/s: below this, brake means "go backwards"

    protected internal override void FixedUpdate()
    {
        var body = Body;
        if (body == null) return;
        if (body.IsKinematic)
        {
            // A frozen car must read as standing still, not as the speed it had when it froze.
            ForwardSpeed = Vector3.Dot(body.Velocity, Transform.Forward);
            Speed = body.Velocity.Length() * 3.6f;
            return;
        }
        float dt = Time.FixedDeltaTime;
        var preset = CarSettings.Current;

        var velocity = body.Velocity;
        ForwardSpeed = Vector3.Dot(velocity, Transform.Forward);
        Speed = velocity.Length() * 3.6f;

        var input = ReadInput(dt);
        Nitro = input.Nitro;
        Steer = input.Steer;
        Handbrake = input.Handbrake;
        ChooseDirection(input);

        // Brake means "slow down": it is the throttle while reversing, and the throttle brakes then.
        float accel = Gearbox.Direction > 0 ? input.Throttle : input.Brake;
        float brake = Gearbox.Direction > 0 ? input.Brake : input.Throttle;
        Throttle = input.Throttle;
        Brake = input.Brake;

        float wheelRpm = DrivenWheelRpm();
        float engineAtWheels = MathF.Abs(wheelRpm * Gearbox.TotalRatio);
        Gearbox.Step(engineAtWheels, accel, dt);
        float topSpeed = (preset.TopSpeedKmh + TopSpeedBonusKmh) / 3.6f;
        if (Gearbox.Direction < 0) topSpeed = 8f;
        if (MathF.Abs(ForwardSpeed) > topSpeed) accel = 0;
        float crank = CarEngine.Step(accel, engineAtWheels, Gearbox.NeutralGear, dt) * preset.TorqueScale;
        float wheelTorque = crank * Gearbox.TotalRatio;

        DistributeForces(wheelTorque, brake, input.Handbrake > 0.5f, preset);
        SteerWheels(input.Steer, preset, dt);

        bool grounded = false;
        foreach (var w in Wheels)
        {
            w.Step(body, preset, accel, _rayMask, dt);
            grounded |= w.IsGrounded;
        }
        IsGrounded = grounded;

        ApplyAntiRoll(body);
        if (grounded) SteeringAssist(body, preset);
        body.AddForce(-velocity * velocity.Length() * AirDrag);
    }

    CarInput ReadInput(float dt)
    {
        if (_overriding) return _override;
        if (!canControl)
        {
            // Nobody at the wheel: coast, and hold the car once it has all but stopped.
            float hold = MathF.Abs(ForwardSpeed) < 1.5f ? 1f : 0f;
            return new CarInput(0, 0, 0, hold);
        }
        if (Driver != null) return Driver.Drive(this, dt).Clamped();
        // The keys drive the registered player car only (any car while none is registered), so
        // parked cars don't roll off when the player presses W in another one.
        var player = CarRegistry.LivePlayerCar;
        if (player != null && player != this) return new CarInput(0, 0, 0, MathF.Abs(ForwardSpeed) < 1.5f ? 1f : 0f);
        return PlayerInput.Read(dt).Clamped();
    }

    void ChooseDirection(in CarInput input)
    {
        bool stopped = MathF.Abs(ForwardSpeed) < StopSpeed;
        if (!stopped) return;
        if (Gearbox.Direction > 0 && input.Brake > 0.1f && input.Throttle < 0.1f) Gearbox.SetDirection(-1);
        else if (Gearbox.Direction < 0 && input.Throttle > 0.1f && input.Brake < 0.1f) Gearbox.SetDirection(1);
    }

    float DrivenWheelRpm()
    {
        float sum = 0;
        int n = 0;
        foreach (var w in Wheels)
        {
            if (!w.Driven) continue;
            sum += ForwardSpeed / w.Radius * 60f / (2 * MathF.PI);
            n++;
        }
        return n > 0 ? sum / n : 0;
    }

    void DistributeForces(float wheelTorque, float brake, bool handbrake, BehaviourPreset preset)
    {
        int driven = 0;
        float spin = 0;
        foreach (var w in Wheels)
            if (w.Driven) { driven++; spin = MathF.Max(spin, w.ForwardSlip); }
        // Traction control trims the drive when the driven wheels spin.
        float trim = 1f - preset.TractionHelper * spin;
        foreach (var w in Wheels)
        {
            w.DriveForce = w.Driven && driven > 0 ? wheelTorque * trim / driven / w.Radius : 0;
            float torque = w.Rear ? RearBrakeTorque : FrontBrakeTorque;
            w.BrakeForce = brake * torque / w.Radius;
            w.Locked = handbrake && w.Rear;
            if (w.Locked) w.DriveForce = 0;
        }
    }

    void SteerWheels(float steer, BehaviourPreset preset, float dt)
    {
        // Full lock shrinks with speed to about what the front tyres can hold, so a full key
        // press at 100 km/h is a fast corner rather than a skid.
        float v = MathF.Max(Speed / 3.6f, 1f);
        float gripAngle = MathF.Atan(Wheelbase() * 9.81f * preset.FrontGrip * preset.SteerGripMargin / (v * v)) * MathUtil.Rad2Deg;
        float lockAngle = Math.Clamp(gripAngle, preset.SteerAngleHigh, preset.SteerAngleLow);
        float target = steer * lockAngle;
        foreach (var w in Wheels)
            if (w.Steerable) w.SteerAngle = MathUtil.MoveTowards(w.SteerAngle, target, 240f * dt);
    }
}
