using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Carville.Platform.Physics;

/// <summary>An oriented box of <see cref="Size"/> (full lengths along the local axes).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
