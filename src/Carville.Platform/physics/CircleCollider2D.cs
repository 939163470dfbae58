/*
 * Scales Radius by the larger absolute axis: 0.5 at (2, -3) gives 1.5.
 */
namespace Carville.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal float WorldRadius => Radius * MathF.Max(MathF.Abs(WorldScale.X), MathF.Abs(WorldScale.Y));
}
