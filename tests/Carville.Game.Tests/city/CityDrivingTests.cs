/*
 * Runs physics on a freshly built city to see that cars, balls and rays meet its surfaces as
 * gameplay needs. Each test makes its own engine, attaches the physics world, and creates the city
 * between BeginBuild and EndBuild before stepping frames of 0.02 s. The tests move bodies and
 * switch objects on, so they don't use the shared city fixture.
 */
using System.Numerics;
using Carville.Game.Scenes.Gameplay.City;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Game.Tests.City;

/// <summary>A real car on the real city: the ground carries it, the lake jump throws it, the water catches it.</summary>
public sealed class CityDrivingTests
{
    /// <summary>
    /// Remembers only the first collider to enter the trigger; null means that nothing has touched
    /// the water yet.
    /// </summary>
    sealed class WaterProbe : Component
    {
        public Collider? Entered;
        protected override void OnTriggerEnter(Collider other) => Entered ??= other;
    }

    [Fact]
    public void A_car_sent_at_the_lake_jump_takes_off_and_lands_in_the_water_volume()
    {
        Log.QuietConsole = true;
        using var engine = new Engine { RethrowHookExceptions = true };
        PhysicsWorld.Attach(engine);
        engine.BeginBuild();
        var city = CityBuilder.Build(new GameObject("City"), CityFixture.Seed);
        var probe = city.Water.Volume.AddComponent<WaterProbe>();
        // Single throws unless exactly one ramp has this name, so renaming or duplicating it fails
        // the test here.
        var jump = city.Ramps.Single(r => r.Ramp.Name == "Lake Jump");
        // The run-up starts 50 m before the ramp's foot, and slightly above the ground so the car
        // can drop onto its wheels.
        var start = jump.Foot - jump.Direction * 50 + new Vector3(0, 0.75f, 0);
        var car = CarBuilder.Build("Test Car", start, MathUtil.LookRotation(jump.Direction, Vector3.UnitY), Layers.PlayerCar);
        engine.EndBuild();

        const float Dt = 0.02f;
        // Half a second for the suspension to settle. The height check after it tells a resting
        // car from one that fell through the ground or was thrown upwards.
        for (int i = 0; i < 25; i++) engine.Frame(Dt, Dt);
        var body = car.GetComponent<Rigidbody>()!;
        Assert.True(body.Position.Y > 0.2f && body.Position.Y < 1.5f, $"the car should rest on the ground, is at {body.Position}");
        // The speed is set directly, so the result does not depend on engine power. At 24 m/s the
        // 50 m run-up takes about 2 s of the 6 s that the loop allows.
        body.Velocity = jump.Direction * 24f;

        float highest = 0;
        for (int i = 0; i < 300 && probe.Entered == null; i++)
        {
            engine.Frame(Dt, Dt);
            highest = MathF.Max(highest, body.Position.Y);
        }
        // Rising above the ramp's own height shows that the car really took off.
        Assert.True(highest > jump.Height, $"the car should fly off the ramp, peaked at {highest} m");
        Assert.NotNull(probe.Entered);
        // Other bodies could enter the water too, so the collider is traced up to its controller
        // to prove it belongs to this car.
        Assert.Same(car.GameObject, probe.Entered!.GetComponentInParent<CarController>()!.GameObject);
    }

    [Fact]
    public void A_ball_let_go_at_the_top_of_the_mega_ramp_rolls_down_the_drop_onto_the_run_out()
    {
        Log.QuietConsole = true;
        using var engine = new Engine { RethrowHookExceptions = true };
        PhysicsWorld.Attach(engine);
        engine.BeginBuild();
        var city = CityBuilder.Build(new GameObject("City"), CityFixture.Seed);
        engine.EndBuild();
        // The ramp is built inactive and has to be switched on before there is anything to roll
        // on.
        city.MegaRamp.Root.SetActive(true);
        // A ball, not a car: a parked car holds itself on the slope with its brakes.
        var spawn = city.MegaRamp.LevelSpawnPoint;
        var ball = new GameObject("Ball");
        ball.Transform.Position = spawn.Position + new Vector3(0, 1f, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 50f;

        const float Dt = 0.02f;
        engine.Frame(Dt, Dt);
        body.Velocity = spawn.Forward * 15f;
        float lowest = float.MaxValue;
        // Down 110 m of 30 degree slope and along the flat: it must stay on the ramp the whole way.
        for (int i = 0; i < 600; i++)
        {
            engine.Frame(Dt, Dt);
            // Heights are taken in the ramp's own frame, so they hold wherever the ramp stands.
            // Keeping the lowest of all 600 frames, 12 s in total, catches a ball that drops off
            // at any point along the way.
            lowest = MathF.Min(lowest, city.MegaRamp.Root.Transform.InverseTransformPoint(body.Position).Y);
        }
        var local = city.MegaRamp.Root.Transform.InverseTransformPoint(body.Position);
        Assert.True(local.Z > 190 && lowest > 39, $"the ball ended at {local} in the ramp's frame, {lowest} m at its lowest");
    }

    [Fact]
    public void A_ray_down_against_the_road_layer_finds_the_carriageways_and_nothing_else()
    {
        Log.QuietConsole = true;
        using var engine = new Engine { RethrowHookExceptions = true };
        PhysicsWorld.Attach(engine);
        engine.BeginBuild();
        var city = CityBuilder.Build(new GameObject("City"), CityFixture.Seed);
        engine.EndBuild();
        engine.Frame(0.02f, 0.02f);

        var building = city.Root.FindDeep("Building")!.Transform.Position;
        var lawn = city.Root.FindDeep("Park Lawn")!.Transform.Position;
        // The road cases include a point half a metre inside the road's edge, and the sidewalk
        // case lies 1.5 m beyond it, so a carriageway of the wrong width shows up from either
        // side.
        var cases = new (string What, Vector3 At, bool Road)[]
        {
            ("the player's spawn", city.PlayerSpawn.Position, true),
            ("a junction", CityGrid.Node(4, 4), true),
            ("the far end of a ring road", CityGrid.Node(8, 8) + new Vector3(CityGrid.RoadHalfWidth - 0.5f, 0, 0), true),
            ("a building", building, false),
            ("a park", lawn + new Vector3(20, 0, 20), false),
            ("the lake", LakeBuilder.Center + new Vector3(60, 0, 0), false),
            ("a sidewalk", CityGrid.Node(2, 2) + new Vector3(40, 0, CityGrid.RoadHalfWidth + 1.5f), false),
        };
        foreach (var (what, at, road) in cases)
        {
            // The mask holds the single bit of the road layer, so surfaces on other layers can't
            // produce a hit. Each ray starts at a height of 10 and reaches 100 m down.
            bool hit = Physics.Raycast(new Vector3(at.X, 10, at.Z), -Vector3.UnitY, 100f, 1 << Layers.GroundRoad);
            Assert.True(hit == road, $"{what} at {at}: road hit {hit}");
        }
    }
}
