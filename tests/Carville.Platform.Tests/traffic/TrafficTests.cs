/*
 * Checks traffic on a straight two-lane road, from a spawner that keeps cars near a marker object
 * standing in for the player. Road builds the scene and runs one step; each test then moves the
 * marker, steps the rig and reads the spawner's cars. The rig runs 50 steps to a simulated second,
 * so 50 * 5 means five seconds. The tests cover the car limit, recycling with the same physics
 * body, stopping for an obstacle, and a hidden container.
 */
using Carville.Platform.Physics;
using System.Numerics;
using Carville.Platform.Tests.Vehicle;
using Carville.Platform.Traffic;

namespace Carville.Platform.Tests.Traffic;

public class TrafficTests
{
    /// <summary>A long road along x with one lane each way, and a spawner that follows a marker object.</summary>
    static (TrafficSpawner spawner, GameObject player, GameObject? stored) Road(CarRig rig, int max, float radius)
    {
        // A fixed seed makes the random draws repeat from run to run.
        GameRandom.Seed(7);
        var go = new GameObject("Traffic");
        var graph = go.AddComponent<RoadGraph>();
        int east = graph.AddLane([new Vector3(-1500, 0, -2), new Vector3(1500, 0, -2)], 50);
        int west = graph.AddLane([new Vector3(1500, 0, 2), new Vector3(-1500, 0, 2)], 50);
        // The lanes run in opposite directions and are linked both ways, so a car reaching x =
        // 1500 on one has the other to continue on, and the road never runs out.
        graph.Link(east, west);
        graph.Link(west, east);
        var spawner = go.AddComponent<TrafficSpawner>();
        spawner.Graph = graph;
        spawner.MaxActiveVehicles = max;
        spawner.SpawnRadius = radius;
        spawner.MinSpawnDistance = 30;
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(0, 0, 10);
        spawner.Player = () => player.Transform;
        GameObject? stored = null;
        spawner.StoreContainer = c => stored = c;
        // The step comes before the return because the tuple copies the value of stored. A
        // container handed over later would not reach the caller.
        rig.Step();
        return (spawner, player, stored);
    }

    static void AssertAround(TrafficSpawner spawner, Vector3 center)
    {
        foreach (var car in spawner.Cars)
        {
            // Switched-off cars are skipped, since they may lie anywhere. The 5 m on top of the
            // radius allows for movement between two checks: with a radius of 250, up to 255
            // passes.
            if (!car.GameObject.ActiveSelf) continue;
            Assert.InRange(Vector3.Distance(car.Transform.Position, center), 0, spawner.SpawnRadius + 5);
        }
    }

    [Theory]
    [InlineData(3, 250f)]
    [InlineData(10, 300f)]
    public void The_spawner_keeps_its_limit_within_the_radius_and_follows_the_player(int max, float radius)
    {
        using var rig = new CarRig();
        var (spawner, player, stored) = Road(rig, max, radius);
        Assert.Same(spawner.Container, stored);
        rig.Step(50 * 5);
        Assert.Equal(max, spawner.ActiveCount);
        AssertAround(spawner, player.Transform.Position);

        // A jump of 1000 m puts the whole old neighbourhood out of range of either radius, so
        // every active car has to be placed anew.
        player.Transform.Position = new Vector3(1000, 0, 10);
        rig.Step(50 * 5);
        Assert.Equal(max, spawner.ActiveCount);
        AssertAround(spawner, player.Transform.Position);
        Assert.Equal(max, spawner.Cars.Count); // recycled, not rebuilt
    }

    [Fact]
    public void Cars_left_behind_by_a_driving_player_move_ahead_with_the_same_physics_body()
    {
        using var rig = new CarRig();
        var (spawner, player, _) = Road(rig, 3, 150f);
        rig.Step(50 * 5);
        // ToList takes the bodies now. A lazy query would read them again after the drive and
        // match whatever was there by then.
        var bodies = spawner.Cars.Select(c => c.GetComponent<Rigidbody>()!.Link).ToList();
        // 25 m/s along the road for 20 s: every car falls behind and is put back ahead.
        for (int i = 0; i < 40; i++)
        {
            // Half a second of travel per pass. The 40 passes add up to 500 m, more than three
            // times the 150 m radius.
            player.Transform.Position += new Vector3(12.5f, 0, 0);
            rig.Step(25);
        }
        AssertAround(spawner, player.Transform.Position);
        Assert.Equal(3, spawner.ActiveCount);
        // Counts active cars that still hold one of the bodies noted before the drive. One is
        // enough to pass, so a car that was rebuilt on the way does no harm.
        int kept = spawner.Cars.Count(c => c.GameObject.ActiveSelf && bodies.Contains(c.GetComponent<Rigidbody>()!.Link));
        Assert.True(kept > 0, "no car was moved with its body; all were switched off and rebuilt");
        foreach (var car in spawner.Cars.Where(c => c.GameObject.ActiveSelf))
        {
            // The body went with the car: no sweep left it behind on the old lane.
            var rb = car.GetComponent<Rigidbody>()!;
            Assert.InRange(Vector3.Distance(JitterMath.V(rb.Link!.Body!.Position), rb.WorldCenterOfMass), 0, 1f);
        }
    }

    [Fact]
    public void Traffic_stops_for_the_player_standing_in_its_lane_and_the_next_car_keeps_its_distance()
    {
        using var rig = new CarRig();
        var (spawner, player, _) = Road(rig, 0, 300);
        // Road was given a limit of 0 so that its own step places no cars. The limit is raised
        // only now, for the two cars placed by hand.
        spawner.MaxActiveVehicles = 2;
        spawner.CheckInterval = 1000; // no automatic top-up: only the two placed cars
        player.Transform.Position = new Vector3(0, 0, -2);
        var first = spawner.SpawnAt(0, 1400)!;  // x = -100
        var second = spawner.SpawnAt(0, 1380)!; // 20 m behind
        rig.Step(50 * 20);
        Assert.True(first.Stopped && second.Stopped);
        float firstX = first.Transform.Position.X, secondX = second.Transform.Position.X;
        // The player stands at x = 0 and the car comes from negative x, so -firstX is the distance
        // left. The upper bound of 30 also catches a car that stops far too early.
        Assert.InRange(-firstX, 4.5f + first.SafeGap - 1, 30f); // short of the player, not through them
        Assert.True(firstX - secondX > 4.5f + second.SafeGap - 1);

        player.Transform.Position = new Vector3(0, 0, 20); // steps aside
        rig.Step(50 * 3);
        Assert.True(first.Speed > 5 && first.Transform.Position.X > firstX + 5);
    }

    [Fact]
    public void A_hidden_container_hides_every_car_and_stops_the_recycling()
    {
        using var rig = new CarRig();
        var (spawner, player, _) = Road(rig, 5, 250);
        rig.Step(50);
        spawner.Container!.SetActive(false);
        // ToArray fixes the positions at this moment. Without it, the comparison at the end would
        // read the current positions twice and pass whatever happened.
        var before = spawner.Cars.Select(c => c.Transform.Position).ToArray();
        // The same kind of jump makes cars move in the first test; here they must stay exactly
        // where they were.
        player.Transform.Position = new Vector3(1000, 0, 10);
        rig.Step(50 * 3);
        Assert.All(spawner.Cars, c => Assert.False(c.GameObject.ActiveInHierarchy));
        Assert.Equal(before, spawner.Cars.Select(c => c.Transform.Position));
    }
}
