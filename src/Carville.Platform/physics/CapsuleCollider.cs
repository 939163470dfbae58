using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Carville.Platform.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) along local axis <see cref="Direction"/>
/// (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
    public int Direction = 1;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        float along = Direction == 0 ? a.X : Direction == 2 ? a.Z : a.Y;
        float across = Direction == 0 ? MathF.Max(a.Y, a.Z) : Direction == 2 ? MathF.Max(a.X, a.Y) : MathF.Max(a.X, a.Z);
        float r = MathF.Max(1e-3f, Radius * across);
        // A capsule shorter than its two caps is a sphere.
        float length = MathF.Max(0f, Height * along - 2f * r);
        var capsule = new CapsuleShape(r, length);
        if (Direction == 1) return capsule;
        // Jitter's capsule lies along Y; turn it onto the asked axis.
        var turn = Direction == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2) : JMatrix.CreateRotationX(MathF.PI / 2);
        return new TransformedShape(capsule, JVector.Zero, turn);
    }
}
