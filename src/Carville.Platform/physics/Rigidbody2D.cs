namespace Carville.Platform.Physics;

/// <summary>
/// Marks a flat body (the prize wheel's pointer): 2D overlaps are only reported between pairs where
/// at least one side belongs to a body, so neighbouring segments of a wheel never hear of each
/// other. Nothing is simulated; the body's object moves as the game moves it.
/// </summary>
public sealed class Rigidbody2D : Component
{
}
