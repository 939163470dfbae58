using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>
/// A flat trigger shape in the XY plane of the world, following its object's position, turn about
/// Z and scale. Only overlaps are reported (flat widgets such as the prize wheel's pointer).
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Offset from the object's origin, in its local X and Y.</summary>
    public Vector2 Offset;
    /// <summary>A trigger reports enter and leave; a solid one reports touches as collisions (no push is simulated).</summary>
    public bool IsTrigger = true;
    internal Physics2D? System;
    internal int Slot = -1;

    // World placement, refreshed once per step before the pairs are tested.
    internal Vector2 WorldCenter;
    internal Vector2 AxisX = Vector2.UnitX, AxisY = Vector2.UnitY;
    internal Vector2 WorldScale = Vector2.One;

    internal void Place()
    {
        var t = Transform;
        var c = t.TransformPoint(new Vector3(Offset, 0));
        WorldCenter = new Vector2(c.X, c.Y);
        var right = t.Right;
        var r = new Vector2(right.X, right.Y);
        float len = r.Length();
        AxisX = len > 1e-6f ? r / len : Vector2.UnitX;
        AxisY = new Vector2(-AxisX.Y, AxisX.X);
        var s = JitterMath.LossyScale(t);
        WorldScale = new Vector2(s.X, s.Y);
    }

    protected internal sealed override void OnEnable() => PhysicsWorld.For(GameObject.Engine).Physics2D.Add(this);

    protected internal sealed override void OnDisable() => System?.Remove(this);
}
