using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>
/// Scene queries and world settings on the current engine's physics world. Queries ignore
/// triggers unless asked, and by default every layer but "Ignore Raycast".
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    static PhysicsWorld W => PhysicsWorld.Current;

    public static Vector3 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <param name="ignore">A body whose own colliders the ray passes through (a wheel's car, a walker's capsule).</param>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false, Rigidbody? ignore = null) =>
        W.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, ignore);

    public static bool Raycast(Vector3 origin, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        W.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Is anything between the two points?</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        W.Raycast(from, to - from, out hit, (to - from).Length(), layerMask, false);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false, Rigidbody? ignore = null) =>
        W.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers, ignore);

    /// <summary>Fills the caller's buffer without allocating; returns how many colliders it wrote.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        W.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <summary>Convenience form that allocates its result; keep it out of per-step code.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var buffer = new Collider[64];
        int n = W.OverlapSphere(center, radius, buffer, layerMask, hitTriggers);
        return buffer[..n];
    }

    /// <summary>Colliders touching a box of these half sizes, turned by <paramref name="rotation"/>; no allocation.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        W.OverlapBox(center, halfExtents, rotation, results, layerMask, hitTriggers);

    /// <summary>Is anything in the box? (A free spot to spawn a car.)</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool hitTriggers = false)
    {
        _one ??= new Collider[1];
        return W.OverlapBox(center, halfExtents, rotation, _one, layerMask, hitTriggers) > 0;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        _one ??= new Collider[1];
        return W.OverlapSphere(center, radius, _one, layerMask, hitTriggers) > 0;
    }

    static Collider[]? _one;

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => W.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !W.LayersCollide(layerA, layerB);
}
