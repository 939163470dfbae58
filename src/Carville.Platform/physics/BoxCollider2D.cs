using System.Numerics;

namespace Carville.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full width and height in local units.</summary>
    public Vector2 Size = Vector2.One;

    internal Vector2 HalfExtents => Vector2.Abs(Size * WorldScale) * 0.5f;
}
