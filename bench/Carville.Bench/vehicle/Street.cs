/*
 * Fills the current engine with a fixed driving scene and hands back the player's car. Build lays
 * the static colliders first, then the traffic lane, the AI cars and the player, and spawns the
 * traffic last, after one frame has run. Ring supplies the three concentric paths: radius 130 for
 * traffic, 120 for the AI cars and 60 for the player. The caller must have made an engine current
 * before calling Build.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Traffic;
using Carville.Platform.Vehicle;

namespace Carville.Bench.Vehicle;

/// <summary>The benchmark's street: a ground, a grid of static boxes, a looped road with traffic, AI cars.</summary>
internal static class Street
{
    public static void Build(out CarController player)
    {
        var ground = new GameObject("Ground");
        // The box is 1 thick, so centring it at -0.5 puts its top at y = 0, the height of the Ring
        // points.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(3000, 1, 3000);
        // 1,500 "buildings" outside the loop, on a 39 x 39 grid minus the middle.
        int placed = 0;
        for (int x = -19; x <= 19 && placed < 1500; x++)
            for (int z = -19; z <= 19 && placed < 1500; z++)
            {
                // A box that is kept has x or z at 8 or more, so its centre is at least 160 out
                // and its inner face at 156, clear of the 130 ring.
                if (Math.Abs(x) < 8 && Math.Abs(z) < 8) continue;
                var b = new GameObject("Box");
                b.Transform.Position = new Vector3(x * 20, 4, z * 20);
                b.AddComponent<BoxCollider>().Size = new Vector3(8, 8, 8);
                placed++;
            }

        var loop = Ring(130, 32);
        var graph = new GameObject("Roads").AddComponent<RoadGraph>();
        graph.AddLane(loop, 50, loop: true);
        var spawner = graph.GameObject.AddComponent<TrafficSpawner>();
        spawner.Graph = graph;
        spawner.MaxActiveVehicles = 10;
        spawner.SpawnRadius = 400;
        spawner.MinSpawnDistance = 0;
        spawner.CheckInterval = 1000;

        var route = graph.GameObject.AddComponent<WaypointRoute>();
        foreach (var p in Ring(120, 16)) route.Add(p, 60);
        // Starts at points 0, 5 and 10 of 16, so the look-ahead index reaches 11 at most and needs
        // no wrap.
        for (int i = 0; i < 3; i++)
        {
            var at = route.Points[i * 5].Position + new Vector3(0, 0.65f, 0);
            var car = CarBuilder.Build($"AI{i}", at, MathUtil.LookRotation(route.Points[i * 5 + 1].Position - at, Vector3.UnitY));
            car.GameObject.AddComponent<CarAI>().Route = route;
        }

        // The player laps an inner circle, driven like the AI so the run is steady.
        var inner = new GameObject("Inner").AddComponent<WaypointRoute>();
        foreach (var p in Ring(60, 12)) inner.Add(p, 70);
        player = CarBuilder.Build("Player", inner.Points[0].Position + new Vector3(0, 0.65f, 0),
            MathUtil.LookRotation(inner.Points[1].Position - inner.Points[0].Position, Vector3.UnitY), Layers.PlayerCar);
        CarRegistry.RegisterPlayerVehicle(player, true, true);
        player.GameObject.AddComponent<CarAI>().Route = inner;
        var e = Engine.Current!;
        e.Frame(0.02f, 0.02f);
        // Offsets run from 0 to nine tenths of the lane, because its full length is the starting
        // point again. The ten spawns match MaxActiveVehicles.
        for (int i = 0; i < 10; i++) spawner.SpawnAt(0, i * graph.Lanes[0].Length / 10);
    }

    /// <summary>
    /// The first point is not repeated at the end, so whoever uses the ring has to close it. With n
    /// = 32 the points are 11.25 degrees apart and the last lies at 348.75.
    /// </summary>
    static Vector3[] Ring(float radius, int n)
    {
        var pts = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            pts[i] = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        }
        return pts;
    }
}
