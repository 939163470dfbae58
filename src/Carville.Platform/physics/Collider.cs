namespace Carville.Platform.Physics;

/// <summary>
/// Base of every collision shape. The physics layer derives the concrete shapes from it; the
/// runtime only needs the type so that components can receive trigger hooks.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter and leave instead of colliding.</summary>
    public bool IsTrigger;
}
