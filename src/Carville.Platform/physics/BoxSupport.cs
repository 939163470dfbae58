using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Carville.Platform.Physics;

/// <summary>A box centred on the origin for overlap tests, without making a shape object per query.</summary>
internal struct BoxSupport : ISupportMappable
{
    public JVector HalfExtents;

    public BoxSupport(JVector halfExtents) => HalfExtents = halfExtents;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        result = new JVector(
            direction.X >= 0 ? HalfExtents.X : -HalfExtents.X,
            direction.Y >= 0 ? HalfExtents.Y : -HalfExtents.Y,
            direction.Z >= 0 ? HalfExtents.Z : -HalfExtents.Z);
    }

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;
}
