using System.Numerics;
using Carville.Desktop.Render;
using Carville.Platform.Render;

namespace Carville.Desktop.Tests.Window;

/// <summary>
/// The sky is painted after the scenery, pinned to the far depth: it must land on the right screen
/// pixels and lose the depth test to anything the camera can see, however far.
/// </summary>
public class SkyDepthTests
{
    [Theory]
    [InlineData(0f, 0f, -1f, 1f)]
    [InlineData(1280f, 720f, 1f, -1f)]
    [InlineData(640f, 360f, 0f, 0f)]
    public void Screen_pixels_map_to_clip_space_with_y_down(float x, float y, float ndcX, float ndcY)
    {
        var clip = Vector4.Transform(new Vector4(x, y, 0, 1), SkyDrawer.FarScreen(1280, 720));
        Assert.Equal(ndcX, clip.X / clip.W, 4);
        Assert.Equal(ndcY, clip.Y / clip.W, 4);
    }

    [Theory]
    [InlineData(0.3f, 1000f)]
    [InlineData(0.1f, 5000f)]
    public void The_sky_stays_behind_scenery_just_inside_the_far_plane(float near, float far)
    {
        var sky = Vector4.Transform(new Vector4(10, 10, 0, 1), SkyDrawer.FarScreen(1280, 720));
        float skyDepth = sky.Z / sky.W;
        Assert.True(skyDepth <= 1f, "the sky must still pass against the cleared depth");

        var proj = CullMath.Perspective(60, 16 / 9f, near, far);
        // A point at 99 % of the far distance, straight ahead (view space looks down -z, as OpenGL's).
        var p = Vector4.Transform(new Vector4(0, 0, -far * 0.99f, 1), proj);
        Assert.True(p.Z / p.W < skyDepth, $"scenery at {far * 0.99f} would be painted over by the sky");
    }
}
