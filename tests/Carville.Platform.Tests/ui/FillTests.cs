/*
 * Checks the geometry of partly filled images: the rectangle left by a linear fill, the start
 * angle and sweep of a radial one, and the share an Image reports for itself. The first two call
 * FillGeometry directly, so no engine or canvas is needed.
 */
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

public class FillTests
{
    /// <summary>
    /// Spans x 100..300 and y 50..90. A quarter filled from the right is 50 wide and so starts at
    /// 300 - 50 = 250.
    /// </summary>
    static readonly ScreenRect R = new(100, 50, 200, 40);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100, 50, 50, 40)]   // from the left
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250, 50, 50, 40)]   // from the right
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100, 70, 200, 20)]     // from the bottom (screen y down)
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100, 50, 200, 20)]     // from the top
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 100, 50, 200, 40)]   // over-full clamps
    [InlineData(FillMethod.Horizontal, 0, -0.3f, 100, 50, 0, 40)]    // negative is empty
    public void Linear_fill_keeps_the_origin_edge(FillMethod m, int origin, float amount, float x, float y, float w, float h)
    {
        Assert.Equal(new ScreenRect(x, y, w, h), FillGeometry.Linear(R, m, origin, amount));
    }

    [Theory]
    [InlineData(0, true, 0.25f, 90f, 90f)]
    [InlineData(2, true, 1f, 270f, 360f)]
    [InlineData(3, false, 0.5f, 180f, -180f)]
    [InlineData(1, true, 2f, 0f, 360f)]
    public void Radial_fill_starts_at_its_origin_and_sweeps_its_share(int origin, bool clockwise, float amount, float start, float sweep)
    {
        // The sweep is the share of 360 degrees, negative when anticlockwise: 0.5 gives -180. A
        // share of 2 is held at a full turn.
        var (s, w) = FillGeometry.Radial(origin, clockwise, amount);
        Assert.Equal(start, s, 3);
        Assert.Equal(sweep, w, 3);
    }

    [Theory]
    [InlineData(ImageType.Simple, 0.3f, 1f)]
    [InlineData(ImageType.Filled, 0.3f, 0.3f)]
    [InlineData(ImageType.Filled, float.NaN, 0f)]
    [InlineData(ImageType.Filled, 5f, 1f)]
    public void Only_filled_images_show_part_of_themselves(ImageType type, float amount, float expected)
    {
        var img = new Image { type = type, fillAmount = amount };
        // A simple image ignores its fill amount and counts as whole; for a filled one NaN counts
        // as empty.
        Assert.Equal(expected, img.EffectiveFill);
    }
}
