/*
 * Checks that stored car and skin choices are forced into the range of their lists, and that the
 * lists themselves are consistent. The clamp tests read warnings from the shared log, so each
 * clears it before calling Clamp.
 */
using Carville.Game.Catalog;
using Carville.Platform;

namespace Carville.Game.Tests.Catalog;

public class CatalogTests
{
    /// <summary>
    /// The valid range is 0 to 8: both ends pass silently, while 9 and int.MaxValue come back as 8
    /// and -3 as 0, each with a warning.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(8, 8, false)]
    [InlineData(9, 8, true)]
    [InlineData(-3, 0, true)]
    [InlineData(int.MaxValue, 8, true)]
    public void Stored_car_index_is_clamped_and_an_outlier_warned(int stored, int expected, bool warned)
    {
        Log.QuietConsole = true;
        Log.ClearRecent();
        Assert.Equal(expected, CarCatalog.Clamp(stored));
        bool sawWarning = Log.Snapshot().Any(l => l.Level == LogLevel.Warning && l.Text.Contains("\"selectedCar\" out of range"));
        Assert.Equal(warned, sawWarning);
    }

    [Fact]
    public void Skin_index_outside_the_list_is_clamped_with_a_warning()
    {
        Log.QuietConsole = true;
        Log.ClearRecent();
        Assert.Equal(SkinCatalog.Count - 1, SkinCatalog.Clamp(99));
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.Contains("\"selectedCharacter\" out of range"));
    }

    [Fact]
    public void Lists_are_indexed_by_position_with_bars_in_range()
    {
        Assert.Equal(9, CarCatalog.Count);
        Assert.True(SkinCatalog.Count >= 6);
        for (int i = 0; i < CarCatalog.Count; i++)
        {
            var c = CarCatalog.All[i];
            // A stored index picks an entry by position, so Index must equal the place in the
            // list; reordering entries without renumbering them fails here.
            Assert.Equal(i, c.Index);
            foreach (var bar in new[] { c.Speed, c.Acceleration, c.Handling, c.Braking, c.Nitro }) Assert.InRange(bar, 0f, 1f);
            Assert.True(c.CabinLength < c.Length && c.WheelRadius > 0 && c.MassKg > 0);
        }
        for (int i = 0; i < SkinCatalog.Count; i++) Assert.Equal(i, SkinCatalog.All[i].Index);
    }
}
