/*
 * Carries the panel rectangle that MinimapProjection computes and later pins points inside, with Y
 * growing downward.
 */
using System.Numerics;

namespace Carville.Platform.Minimap;

/// <summary>A rectangle in screen pixels, top-left origin.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 HalfSize => new(Width * 0.5f, Height * 0.5f);
    /// <summary>
    /// Points exactly on any of the four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
