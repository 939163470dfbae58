/*
 * Checks the generated city's data without simulating it: repeatable building, size, clear spawn
 * points, a connected lane network, and the water, ramp and collider setup. Nearly all tests read
 * the one city held by the class fixture, so none of them may change it. Only the seed test builds
 * further cities, and it compares them through text fingerprints.
 */
using System.Numerics;
using Carville.Game.Scenes.Gameplay.City;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Traffic;

namespace Carville.Game.Tests.City;

public sealed class CityBuilderTests : IClassFixture<CityFixture>
{
    // A parked or spawned car's half length plus a little air: its footprint must be clear.
    const float CarClearance = 2.6f;
    readonly BuiltCity _city;

    public CityBuilderTests(CityFixture fixture) => _city = fixture.City;

    /// <summary>
    /// Reduces a city to one string from its solid boxes, each lane's two end points and
    /// successors, and the parked car positions. Order counts, so building the same objects in
    /// another sequence also changes the result. Points in the middle of a lane are not included.
    /// </summary>
    static string Fingerprint(BuiltCity city)
    {
        var parts = new List<string>();
        foreach (var (min, max, name) in CityFixture.SolidBoxes(city.Root)) parts.Add($"{name}:{min}:{max}");
        foreach (var lane in city.Roads.Lanes) parts.Add($"{lane.Points[0]}>{lane.Points[^1]}:{string.Join(",", lane.Next)}");
        foreach (var t in city.ParkedCars) parts.Add(t.Position.ToString());
        return string.Join("|", parts);
    }

    [Fact]
    public void The_same_seed_builds_the_same_city_and_another_seed_a_different_one()
    {
        string first = Fingerprint(_city);
        using var engine = new Engine { RethrowHookExceptions = true };
        Assert.Equal(first, Fingerprint(CityFixture.Build(CityFixture.Seed)));
        // Moving the seed by just one must already give a different layout, which shows that the
        // seed really reaches the generator.
        Assert.NotEqual(first, Fingerprint(CityFixture.Build(CityFixture.Seed + 1)));
    }

    [Fact]
    public void The_city_is_at_least_1200_m_across_with_roads_over_that_span()
    {
        Assert.True(_city.Size >= 1200f);
        // The limits start reversed, so the first lane point replaces all four of them.
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (var lane in _city.Roads.Lanes)
            foreach (var p in lane.Points)
            {
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
            }
        Assert.True(maxX - minX >= 1200f && maxZ - minZ >= 1200f, $"lanes span {maxX - minX} x {maxZ - minZ}");
    }

    public static IEnumerable<object[]> Spawns() => new[] { new object[] { "player" }, new object[] { "dummy 1" }, new object[] { "dummy 2" }, new object[] { "parked" } };

    [Theory]
    [MemberData(nameof(Spawns))]
    public void Car_spawn_points_are_on_the_road_and_clear_of_every_solid_box(string which)
    {
        // The name selects the points to test; anything but the three single spawns falls through
        // to the whole list of parked cars.
        var points = which switch
        {
            "player" => new[] { _city.PlayerSpawn },
            "dummy 1" => new[] { _city.DummySpawn1 },
            "dummy 2" => new[] { _city.DummySpawn2 },
            _ => _city.ParkedCars.ToArray(),
        };
        Assert.NotEmpty(points);
        var boxes = CityFixture.SolidBoxes(_city.Root);
        foreach (var t in points)
        {
            var p = t.Position;
            Assert.True(CityGrid.OnCarriageway(p), $"{which} spawn {p} is off the road");
            foreach (var (min, max, name) in boxes)
            {
                // Each box is grown by the clearance on all four sides: with its near face at X =
                // 10, a spawn at X = 7.5 is already too close, since 7.5 is more than 7.4. A box
                // whose underside is 1.5 m or more above the spawn is ignored, as a car fits
                // beneath it.
                bool overlaps = p.X > min.X - CarClearance && p.X < max.X + CarClearance && p.Z > min.Z - CarClearance && p.Z < max.Z + CarClearance && min.Y < p.Y + 1.5f;
                Assert.False(overlaps, $"{which} spawn {p} overlaps {name} {min}..{max}");
            }
            // Parked cars stand in the parking lane, out of the traffic's way.
            Assert.True(_city.Roads.Nearest(p, out int lane, out float s));
            Assert.True(Distance2D(_city.Roads.Lanes[lane].PointAt(s, out _), p) > 2.5f, $"{which} spawn {p} sits in a traffic lane");
        }
        // The dummies park close behind the player's car, so it can drive straight off.
        foreach (var dummy in new[] { _city.DummySpawn1, _city.DummySpawn2 })
        {
            var offset = dummy.Position - _city.PlayerSpawn.Position;
            Assert.True(Distance2D(dummy.Position, _city.PlayerSpawn.Position) < 16f);
            // The dot product measures the offset along the player's heading, so it is negative
            // behind the car. A dummy 8 m straight back gives -8 and passes; one 8 m to the side
            // gives 0 and fails.
            Assert.True(Vector3.Dot(offset, _city.PlayerSpawn.Forward) < -5f, $"dummy at {dummy.Position} blocks the way out");
        }
    }

    /// <summary>
    /// Distance on the ground only; height is left out.
    /// </summary>
    static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Every_lane_reaches_every_other_and_runs_on_from_where_the_last_one_ended()
    {
        var lanes = _city.Roads.Lanes;
        // The same graph with its links turned round: back[n] lists the lanes that lead into lane
        // n.
        var back = new List<int>[lanes.Count];
        for (int i = 0; i < lanes.Count; i++) back[i] = new List<int>();
        for (int i = 0; i < lanes.Count; i++)
        {
            Assert.NotEmpty(lanes[i].Next);
            foreach (int n in lanes[i].Next)
            {
                back[n].Add(i);
                Assert.True(Vector3.Distance(lanes[i].Points[^1], lanes[n].Points[0]) < 0.01f, $"lane {i} ends away from lane {n}");
            }
        }
        // Following links forward shows that lane 0 reaches every lane, and following them
        // backward shows that every lane reaches lane 0. Together they prove that any lane reaches
        // any other by way of lane 0, without a search from each one.
        Assert.Equal(lanes.Count, Reached(lanes.Count, i => lanes[i].Next));
        Assert.Equal(lanes.Count, Reached(lanes.Count, i => back[i]));
    }

    /// <summary>
    /// Counts the lanes reachable from lane 0, itself included, with a depth-first search. A lane
    /// is marked when it is pushed, not when popped, so loops end and no lane is counted twice. It
    /// needs at least one lane, since it marks index 0 at once.
    /// </summary>
    static int Reached(int count, Func<int, List<int>> next)
    {
        var seen = new bool[count];
        var stack = new Stack<int>();
        stack.Push(0);
        seen[0] = true;
        int n = 1;
        while (stack.Count > 0)
            foreach (int k in next(stack.Pop()))
                if (!seen[k]) { seen[k] = true; n++; stack.Push(k); }
        return n;
    }

    [Fact]
    public void Water_mega_ramp_and_collider_budget_are_as_the_gameplay_expects()
    {
        var water = _city.Water.Volume;
        Assert.Equal(Layers.Water, water.Layer);
        Assert.True(water.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(_city.Water.Contains(LakeBuilder.Center + new Vector3(60, -1, 0)));
        Assert.False(_city.MegaRamp.Root.ActiveSelf);
        // The start volume must be active while the ramp's root is off, so it can't be placed
        // beneath that root.
        Assert.True(_city.MegaRamp.StartVolume.ActiveInHierarchy);
        Assert.Contains(_city.Ramps, r => r.Big);
        Assert.All(_city.SpeedCameras, c => Assert.True(c.Volume.GetComponent<BoxCollider>()!.IsTrigger && c.TargetSpeedKmh > 0));
        // Inactive objects count towards the limit too, so switching parts of the city off does
        // not make room for more.
        int colliders = _city.Root.GetComponentsInChildren<Collider>(includeInactive: true).Count;
        Assert.True(colliders <= 1500, $"{colliders} colliders");
    }
}
