/*
 * Checks how device memory sets the traffic, police and analytics, and how per-layer draw
 * distances reach the camera. The memory test passes a size straight to Apply and reads the
 * results from the linked spawner and manager. The camera test steps engine frames, because its
 * values arrive after a delay.
 */
using Carville.Game.App.DeviceTier;
using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.Traffic;

namespace Carville.Game.Tests.DeviceTier;

public class DeviceTierTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };

    /// <summary>
    /// xUnit makes a new instance for each case, but the analytics log is static, so events left by
    /// an earlier case must be cleared here.
    /// </summary>
    public DeviceTierTests()
    {
        Log.QuietConsole = true;
        AnalyticsLog.ClearRecent();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Upper limits are inclusive: 3000 MB still falls in the lowest band and 3001 MB in the next.
    /// The vehicle cap does not simply grow with memory, being 5 at 3800 MB but 3 at 4000 MB, and
    /// it is set even where traffic is off.
    /// </summary>
    [Theory]
    [InlineData(2048, false, 3, 250f, false, "Memory_2_GB_or_less")]
    [InlineData(3000, false, 3, 250f, false, "Memory_2_GB_or_less")]
    [InlineData(3001, true, 5, 250f, true, "Memory_More_than_2_GB_but_3_GB_or_less")]
    [InlineData(3800, true, 5, 250f, true, "Memory_More_than_2_GB_but_3_GB_or_less")]
    [InlineData(4000, true, 3, 250f, true, "Memory_More_than_3_GB_but_4_GB_or_less")]
    [InlineData(4201, true, 10, 300f, true, "Memory_More_than_4_GB")]
    public void Memory_sets_traffic_police_and_the_event(int mb, bool traffic, int vehicles, float radius, bool police, string analytics)
    {
        var spawnerObject = new GameObject("TrafficSpawner");
        var spawner = spawnerObject.AddComponent<TrafficSpawner>();
        var gm = new GameObject("gameManager").AddComponent<gameManager>();
        var tier = new GameObject("tier").AddComponent<DisableObjectsBasedOnMemory>();
        tier.TrafficSpawner = spawner;
        tier.manager = gm;
        tier.Apply(mb);
        Assert.Equal(traffic, spawnerObject.ActiveSelf);
        Assert.Equal(vehicles, spawner.MaxActiveVehicles);
        Assert.Equal(radius, spawner.SpawnRadius);
        Assert.Equal(police, gm.police);
        Assert.Equal(new[] { analytics }, AnalyticsLog.Recent);
    }

    [Fact]
    public void Layer_distances_arrive_half_a_second_after_the_camera_is_enabled()
    {
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        var cull = go.AddComponent<CullDistance>();
        cull.DeattacheableParts = 60f;
        cull.BuildingHouse = 700f;
        // 24 frames make 0.48 s, just before the delay ends, and layer 20 still reports the far
        // plane. Three more make 0.54 s, just after it.
        for (int i = 0; i < 24; i++) _engine.Frame(0.02f, 0.02f);
        Assert.Equal(camera.farClipPlane, camera.CullDistanceFor(20));
        for (int i = 0; i < 3; i++) _engine.Frame(0.02f, 0.02f);
        Assert.Equal(60f, camera.CullDistanceFor(20));
        Assert.Equal(700f, camera.CullDistanceFor(26));
        // A layer without a distance of its own keeps the camera's far plane.
        Assert.Equal(camera.farClipPlane, camera.CullDistanceFor(0));
        Assert.Equal(32, camera.layerCullDistances.Length);
    }
}
