using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Platform.Tests.Render;

public class CullingTests
{
    [Theory]
    [InlineData(0f, 1000f)]     // 0 means the far distance
    [InlineData(-5f, 1000f)]
    [InlineData(150f, 150f)]
    [InlineData(5000f, 1000f)]  // never past the far plane
    public void Layer_distance_reads_the_table(float entry, float expected)
    {
        var table = new float[32];
        table[26] = entry;
        Assert.Equal(expected, CullMath.LayerDistance(table, 26, 1000f));
        Assert.Equal(1000f, CullMath.LayerDistance(table, 25, 1000f));
        Assert.Equal(1000f, CullMath.LayerDistance(table, 40, 1000f));
    }

    [Fact]
    public void Camera_copies_the_table_and_pads_a_short_one()
    {
        using var engine = new Engine();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.farClipPlane = 500;
        var mine = new float[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 80 };
        cam.layerCullDistances = mine;
        mine[13] = 1;
        Assert.Equal(80f, cam.CullDistanceFor(13));
        Assert.Equal(500f, cam.CullDistanceFor(20));
        Assert.Equal(32, cam.layerCullDistances.Length);
    }

    // A camera at the origin looking along +Z, 60° field of view, square view.
    static (Frustum F, Vector3 Eye) Forward()
    {
        var view = Matrix4x4.CreateScale(1, 1, -1);
        var proj = CullMath.Perspective(60, 1, 0.3f, 200);
        return (Frustum.FromViewProjection(view * proj), Vector3.Zero);
    }

    [Theory]
    [InlineData(0, 0, 50, true)]      // straight ahead
    [InlineData(0, 0, -50, false)]    // behind
    [InlineData(0, 0, 250, false)]    // past the far plane
    [InlineData(60, 0, 50, false)]    // well outside the side plane
    [InlineData(29, 0, 50, true)]     // just inside the side plane (tan 30° × 50 ≈ 28.9, plus the box)
    [InlineData(0, 0, 0.1, true)]     // the camera inside the box
    public void Frustum_keeps_boxes_in_view(float x, float y, float z, bool visible)
    {
        var (f, _) = Forward();
        Assert.Equal(visible, f.Intersects(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }

    [Theory]
    [InlineData(90f, 100f, true)]    // the nearest face is 89 away
    [InlineData(102f, 100f, false)]
    [InlineData(102f, float.PositiveInfinity, true)]
    public void Distance_is_measured_to_the_nearest_point(float z, float max, bool visible)
    {
        var (f, eye) = Forward();
        Assert.Equal(visible, CullMath.IsVisible(f, eye, new Bounds(new Vector3(0, 0, z), Vector3.One), max));
    }

    [Theory]
    [InlineData(false, FogMode.Linear, float.PositiveInfinity)]
    [InlineData(true, FogMode.Linear, 300f)]
    [InlineData(true, FogMode.Exponential, 529.8f)]
    [InlineData(true, FogMode.ExponentialSquared, 230.2f)]
    public void Fog_hides_everything_past_its_cutoff(bool fog, FogMode mode, float expected)
    {
        RenderSettings.Reset();
        RenderSettings.fog = fog;
        RenderSettings.fogMode = mode;
        RenderSettings.fogDensity = 0.01f;
        RenderSettings.fogEndDistance = 300f;
        Assert.Equal(expected, RenderSettings.FogCutoffDistance(), 0.1f);
        RenderSettings.Reset();
    }

    [Fact]
    public void World_to_screen_puts_ahead_in_the_middle_and_right_on_the_right()
    {
        using var engine = new Engine();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var mid = cam.WorldToScreenPoint(new Vector3(0, 0, 10), 200, 100);
        Assert.Equal(100f, mid.X, 2);
        Assert.Equal(50f, mid.Y, 2);
        Assert.Equal(10f, mid.Z, 3);
        var right = cam.WorldToScreenPoint(new Vector3(2, 3, 10), 200, 100);
        Assert.True(right.X > 100 && right.Y < 50, "+X is right and +Y is up on screen");
    }

    [Theory]
    // A lamp 0.35 m across its bounds, 720 px high at 60 degrees: about 11 px at 20 m, 1.4 px at 150 m.
    [InlineData(0.1f, 20f, false)]
    [InlineData(0.1f, 150f, true)]
    [InlineData(2f, 250f, false)]   // a car body far off is still a few pixels
    [InlineData(0.15f, 0f, false)]  // the eye inside the box
    public void Things_smaller_than_a_couple_of_pixels_are_not_drawn(float halfSize, float distance, bool tooSmall)
    {
        var box = new Bounds(new Vector3(0, 0, distance + halfSize), new Vector3(halfSize));
        Assert.Equal(tooSmall, CullMath.IsTooSmall(Vector3.Zero, box, 60f, 720f, 2f));
    }
}
