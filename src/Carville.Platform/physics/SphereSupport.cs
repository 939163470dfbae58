using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Carville.Platform.Physics;

/// <summary>A sphere at the origin for overlap tests, without making a shape object per query.</summary>
internal struct SphereSupport : ISupportMappable
{
    public float Radius;

    public SphereSupport(float radius) => Radius = radius;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        float len = direction.Length();
        result = len > 1e-9f ? direction * (Radius / len) : new JVector(Radius, 0, 0);
    }

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;
}
