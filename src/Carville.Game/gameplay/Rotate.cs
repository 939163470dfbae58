using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>A pickup that spins about the vertical axis at 100 degrees a second, keeping its tilt.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;
    public System.Numerics.Vector3 angle;

    protected override void Awake() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        // Kept in one turn so a pickup left spinning for hours keeps its precision.
        if (angle.Y >= 360f) angle.Y -= 360f;
        Transform.EulerAngles = angle;
    }
}
