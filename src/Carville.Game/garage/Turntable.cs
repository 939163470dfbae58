using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>Turns its object slowly about the vertical axis, in real time so a paused menu still shows off.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 18f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * MathF.PI / 180f * Time.UnscaledDeltaTime) * Transform.LocalRotation;
}
