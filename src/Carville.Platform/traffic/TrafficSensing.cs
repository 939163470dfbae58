using System.Numerics;

namespace Carville.Platform.Traffic;

/// <summary>
/// What a traffic car sees ahead: the nearest other traffic car, the player or a listed obstacle
/// inside a corridor along its nose. Geometry rather than lane bookkeeping, so junctions and
/// cars changing lanes need no special cases. No allocation: it walks the spawner's lists.
/// </summary>
internal static class TrafficSensing
{
    const float CarLength = 4.5f;

    public static float GapAhead(TrafficSpawner spawner, TrafficCar me)
    {
        var pos = me.At;
        var fwd = me.Heading;
        var right = new Vector3(fwd.Z, 0, -fwd.X);
        float gap = float.MaxValue;
        foreach (var other in spawner.Cars)
        {
            if (other == me || !other.GameObject.ActiveSelf) continue;
            gap = MathF.Min(gap, Gap(me, pos, fwd, right, other.At));
        }
        var player = spawner.PlayerPosition;
        if (player != null) gap = MathF.Min(gap, Gap(me, pos, fwd, right, player.Value));
        foreach (var o in spawner.Obstacles)
            if (Objects.Alive(o.GameObject) && o.GameObject.ActiveInHierarchy) gap = MathF.Min(gap, Gap(me, pos, fwd, right, o.Position));
        return gap;
    }

    static float Gap(TrafficCar me, Vector3 pos, Vector3 fwd, Vector3 right, Vector3 other)
    {
        var rel = other - pos;
        float ahead = Vector3.Dot(rel, fwd);
        if (ahead <= 0 || ahead > me.LookAhead) return float.MaxValue;
        if (MathF.Abs(Vector3.Dot(rel, right)) > me.HalfWidth || MathF.Abs(rel.Y) > 3f) return float.MaxValue;
        return MathF.Max(0, ahead - CarLength);
    }
}
