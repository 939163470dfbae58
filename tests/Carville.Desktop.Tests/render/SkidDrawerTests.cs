/*
 * Checks skid mark geometry and fading with plain numbers, no window needed: Corners turns one
 * segment into four points or returns false, and Fade turns a distance into a strength from 1 to
 * 0.
 */
using System.Numerics;
using Carville.Desktop.Render;
using Carville.Platform.Vehicle;
using Xunit;

namespace Carville.Desktop.Tests.Render;

public class SkidDrawerTests
{
    [Fact]
    public void A_strip_lies_across_its_direction_on_the_surface_and_just_above_it()
    {
        var s = new SkidSegment { From = new Vector3(0, 0, 0), To = new Vector3(0, 0, 2), Normal = Vector3.UnitY, Width = 0.2f, Intensity = 1 };
        Assert.True(SkidDrawer.Corners(s, out var a, out var b, out var c, out var d));
        // Corners run round the strip, so a to b spans the width and b to c the length.
        Assert.Equal(0.2f, Vector3.Distance(a, b), 4);
        Assert.Equal(2f, Vector3.Distance(b, c), 4);
        foreach (var p in new[] { a, b, c, d }) Assert.InRange(p.Y, 0.001f, 0.05f);
        // The anchor of a mark is a point, and a strip along the normal has no width to draw.
        Assert.False(SkidDrawer.Corners(s with { To = s.From }, out _, out _, out _, out _));
        // With To straight up the normal, direction and normal are parallel and give no sideways
        // axis to spread the width along.
        Assert.False(SkidDrawer.Corners(s with { To = new Vector3(0, 1, 0) }, out _, out _, out _, out _));
    }

    /// <summary>
    /// Between 60 and 150 the fade is linear: at 105 it is (150 - 105) / (150 - 60) = 0.5. Outside
    /// that range it stays at 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(60f, 1f)]
    [InlineData(105f, 0.5f)]
    [InlineData(150f, 0f)]
    [InlineData(400f, 0f)]
    public void Marks_fade_from_the_fog_start_to_the_end_of_their_range(float distance, float expected) =>
        Assert.Equal(expected, SkidDrawer.Fade(distance, 60f, 150f), 3);
}
