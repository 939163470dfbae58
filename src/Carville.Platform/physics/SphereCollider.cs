/*
 * Turns a radius and the object's scale into a physics sphere.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Carville.Platform.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // The largest axis wins, sign ignored: scale (1, -3, 2) turns radius 0.5 into 1.5.
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(MathF.Max(1e-3f, Radius * s));
    }
}
