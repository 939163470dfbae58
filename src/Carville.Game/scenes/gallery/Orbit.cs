using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gallery;

/// <summary>Drives its object round a circle, facing along the way, like a car on a roundabout.</summary>
sealed class Orbit : Component
{
    public Vector3 centre;
    public float radius = 10f;
    public float speed = 0.5f;
    public float phase;

    protected override void Update()
    {
        phase += speed * Time.DeltaTime;
        var p = centre + new Vector3(MathF.Cos(phase), 0, MathF.Sin(phase)) * radius;
        var ahead = new Vector3(-MathF.Sin(phase), 0, MathF.Cos(phase)) * MathF.Sign(speed);
        Transform.Position = p;
        Transform.Rotation = MathUtil.LookRotation(ahead, Vector3.UnitY);
    }
}
