/*
 * Answers ray casts, sphere casts and overlap tests from the physics engine's dynamic tree. A
 * query refuses unusable input, calls Flush so that pending component changes are built, then
 * stores its mask, trigger choice and ignored body in fields that Accepts reads for each shape
 * offered. Those fields and the candidate list are shared, so one query must finish before the
 * next starts on the same world. Casts end in Fill, which maps the shape hit to its collider;
 * overlaps gather candidates by bounding box and confirm them with an exact shape test.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Carville.Platform.Physics.JitterMath;

namespace Carville.Platform.Physics;

/// <summary>Ray casts, sphere casts and overlaps against layer masks. None of them allocates.</summary>
public sealed partial class PhysicsWorld
{
    int _queryMask;
    bool _queryTriggers;
    BodyLink? _queryIgnore;
    readonly List<IDynamicTreeProxy> _candidates = new(64);
    DynamicTree.RayCastFilterPre? _rayPre;
    DynamicTree.SweepCastFilterPre? _sweepPre;

    bool _sawTriangle;

    // A NaN from a broken caller must come back as "nothing there", not reach the tree walk.
    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape s || !ShapeOwners.TryGetValue(s, out var c)) return false;
        // Noted before the checks below, so even a triangle that is then refused lets Raycast try
        // its second ray.
        if (s is TriangleShape) _sawTriangle = true;
        if (c.Id < 0 || !c.IsActiveAndEnabled) return false;
        if (c.IsTrigger && !_queryTriggers) return false;
        if (_queryIgnore != null && c.Link == _queryIgnore) return false;
        // One bit per layer: layer 3 tests bit value 8, so a mask of 12 accepts it and a mask of 4
        // does not.
        return (_queryMask & (1 << c.GameObject.Layer)) != 0;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore = null)
    {
        hit = default;
        float len = direction.Length();
        // Comparisons with NaN are false, so the form !(x > y) refuses NaN as well, where x <= y
        // would let it through.
        if (_disposed || !(len > 1e-9f) || !(maxDistance > 0) || !Finite(origin) || !float.IsFinite(len)) return false;
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = ignore?.Link;
        _rayPre ??= Accepts;
        var dir = direction / len;
        float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        _sawTriangle = false;
        if (!Jitter.DynamicTree.RayCast(J(origin), J(dir), max, _rayPre, null, out var proxy, out var normal, out float lambda))
        {
            // A ray exactly along the edge shared by two mesh triangles slips between them; a
            // hair's sideways nudge puts it on one of them. Only misses near a mesh pay for this.
            if (!_sawTriangle) return false;
            // Crossing with a nearly parallel axis would give almost zero, which cannot be
            // normalised reliably, so steep rays use X instead. Straight down, (0, -1, 0) crossed
            // with X gives (0, 0, 1).
            var side = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            var nudged = origin + Vector3.Normalize(side) * 1e-4f;
            if (!Jitter.DynamicTree.RayCast(J(nudged), J(dir), max, _rayPre, null, out proxy, out normal, out lambda))
                return false;
        }
        // The point is laid on the caller's own ray even when the nudged one hit. Since dir has
        // length 1, lambda is already the distance.
        return Fill(proxy, origin + dir * lambda, V(normal), lambda, out hit);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore = null)
    {
        hit = default;
        float len = direction.Length();
        if (_disposed || !(len > 1e-9f) || !(maxDistance > 0) || !Finite(origin) || !float.IsFinite(len)) return false;
        // A sphere without a usable radius is cast as a plain ray along its centre line.
        if (!(radius > 0) || !float.IsFinite(radius)) return Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, ignore);
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = ignore?.Link;
        _sweepPre ??= Accepts;
        var dir = direction / len;
        var pos = J(origin);
        var jdir = J(dir);
        float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!Jitter.DynamicTree.SweepCastSphere(radius, in pos, in jdir, max, _sweepPre, null,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        var n = V(normal);
        // Make the normal face back along the sweep, as a surface normal seen from the caster.
        if (Vector3.Dot(n, dir) > 0) n = -n;
        // The distance is how far the sphere's centre travels, not how far away the contact point
        // is: radius 1 sent straight at a wall 5 ahead reports 4.
        return Fill(proxy, V(pointB), n, lambda, out hit);
    }

    bool Fill(IDynamicTreeProxy? proxy, Vector3 point, Vector3 normal, float distance, out RaycastHit hit)
    {
        hit = default;
        if (proxy is not RigidBodyShape s || !ShapeOwners.TryGetValue(s, out var c)) return false;
        float nl = normal.Length();
        hit.Point = point;
        // A normal too short to normalise becomes straight up, so callers get a unit vector rather
        // than NaN.
        hit.Normal = nl > 1e-9f ? normal / nl : Vector3.UnitY;
        hit.Distance = distance;
        hit.Collider = c;
        hit.Rigidbody = c.AttachedRigidbody;
        return true;
    }

    /// <summary>Colliders touching a sphere, each once, into the caller's buffer; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, bool hitTriggers)
    {
        if (_disposed || !(radius > 0) || !float.IsFinite(radius) || !Finite(center)) return 0;
        var sphere = new SphereSupport(radius);
        return Overlap(in sphere, center, Quaternion.Identity, new Vector3(radius), results, layerMask, hitTriggers);
    }

    /// <summary>Colliders touching a turned box (half sizes along its own axes), each once.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, int layerMask, bool hitTriggers)
    {
        var h = Vector3.Abs(halfExtents);
        if (_disposed || !Finite(center) || !Finite(h)) return 0;
        var box = new BoxSupport(J(h));
        // The turned box's reach along each world axis, for the broad-phase query.
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        // Half sizes (2, 1, 1) turned 45 degrees about Y reach 0.707 * 2 + 0.707 * 1, about 2.12,
        // along X and Z, and still 1 along Y.
        var reach = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return Overlap(in box, center, Quaternion.Normalize(rotation), reach, results, layerMask, hitTriggers);
    }

    int Overlap<T>(in T probe, Vector3 center, Quaternion rotation, Vector3 reach, Collider[] results, int layerMask, bool hitTriggers)
        where T : struct, ISupportMappable
    {
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = null;
        _candidates.Clear();
        var box = new JBoundingBox(J(center - reach), J(center + reach));
        Jitter.DynamicTree.Query(_candidates, in box);
        var probeRotation = J(rotation);
        var probePosition = J(center);
        int count = 0;
        // Stops once the buffer is full, so a result equal to results.Length may mean that more
        // colliders were touching.
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            var proxy = _candidates[i];
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var c = ShapeOwners[shape];
            // A collider can own many shapes, as a mesh does with its triangles. Only the first
            // count entries are searched, because the rest may be left over from the caller's
            // earlier use.
            if (Array.IndexOf(results, c, 0, count) >= 0) continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position;
            if (!NarrowPhase.Overlap(in probe, in shape, in probeRotation, in orientation, in probePosition, in position)) continue;
            results[count++] = c;
        }
        _candidates.Clear();
        return count;
    }
}
