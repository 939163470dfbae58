using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Carville.Platform.Physics;

/// <summary>
/// Base of every collision shape. A collider with no Rigidbody on itself or a parent is static
/// scenery; one below a Rigidbody is a part of that body. Shapes are read when the collider is
/// enabled: call <see cref="Rebuild"/> after changing its size at run time.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter and leave instead of colliding.</summary>
    public bool IsTrigger;
    /// <summary>Offset of the shape in the object's local frame.</summary>
    public Vector3 Center;
    public float Friction = 0.6f;
    public float Bounciness;

    internal int Id = -1;
    internal bool QueuedDirty;
    internal BodyLink? Link;
    internal PhysicsWorld? World;

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => Link?.Rigidbody;

    public int Layer => GameObject.Layer;

    /// <summary>Rebuilds the collision shape after a change of size, centre or scale.</summary>
    public void Rebuild() => World?.MarkDirty(this);

    /// <summary>The shape in the collider's own frame, centred on the origin, with the world scale baked in.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Meshes contribute many shapes at fixed places and say so here.</summary>
    internal virtual bool IsMesh => false;

    protected internal sealed override void OnEnable() => PhysicsWorld.For(GameObject.Engine).ColliderEnabled(this);

    protected internal sealed override void OnDisable() => World?.ColliderDisabled(this);
}
