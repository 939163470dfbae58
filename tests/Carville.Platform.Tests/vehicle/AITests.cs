/*
 * Drives a real car on the physics rig with CarAI, once round a waypoint route and once after a
 * moving-target fallback. Both tests judge the outcome after many steps, such as laps, distance
 * and current target, and not the steering itself.
 */
using System.Numerics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class AITests
{
    [Fact]
    public void The_AI_drives_a_looped_route_through_its_waypoints_in_order()
    {
        using var rig = new CarRig();
        var car = rig.Car(layer: CarBuilder.VehicleLayer);
        var route = new GameObject("Route").AddComponent<WaypointRoute>();
        // A 60 x 60 m square, corners at moderate speed.
        route.Add(new Vector3(0, 0, 40), 50).Add(new Vector3(40, 0, 60), 40).Add(new Vector3(60, 0, 20), 40).Add(new Vector3(30, 0, -20), 40);
        var ai = car.GameObject.AddComponent<CarAI>();
        ai.Route = route;
        var seen = new List<int>();
        // Stops at the first finished lap; the cap of 90 simulated seconds keeps a stuck car from
        // looping forever.
        for (int i = 0; i < 50 * 90 && ai.Laps < 1; i++)
        {
            rig.Step();
            // Notes a waypoint only when it changes, so the list shows the order of visits and not
            // one entry per step.
            if (seen.Count == 0 || seen[^1] != ai.CurrentWaypoint) seen.Add(ai.CurrentWaypoint);
        }
        Assert.Equal(1, ai.Laps);
        // The final 0 is the wrap from the last waypoint back to the first.
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen.Take(5));
        // Upright to within about 26 degrees, so a lap finished on its side doesn't count.
        Assert.True(car.Transform.Up.Y > 0.9f);
    }

    [Fact]
    public void A_chaser_without_a_target_takes_the_fallback_and_closes_in()
    {
        using var rig = new CarRig();
        var car = rig.Car(layer: CarBuilder.VehicleLayer);
        var quarry = new GameObject("Quarry");
        quarry.Transform.Position = new Vector3(-60, 0, 60);
        var ai = car.GameObject.AddComponent<CarAI>();
        ai.Mode = AIMode.ChaseTarget;
        int asked = 0;
        ai.FallbackTarget = () => { asked++; return quarry.Transform; };
        rig.Step(50 * 12);
        Assert.True(asked >= 1);
        // The AI keeps what the callback returned as its Target.
        Assert.Same(quarry.Transform, ai.Target);
        Assert.True(Vector3.Distance(car.Transform.Position, quarry.Transform.Position) < 15f);

        // Target gone: it asks again rather than chasing a destroyed object.
        Objects.Destroy(quarry);
        var second = new GameObject("Second");
        second.Transform.Position = new Vector3(0, 0, 0);
        ai.FallbackTarget = () => second.Transform;
        // Five steps are a tenth of a second, so the replacement must be picked up almost at once.
        rig.Step(5);
        Assert.Same(second.Transform, ai.Target);
    }
}
