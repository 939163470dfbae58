using Carville.Game.Scenes.Gameplay.City;
using Xunit;

namespace Carville.Game.Tests.City;

public class GroundCoverTests
{
    // Cells count from the map's edge: 0 is the countryside, odd cells are streets, even ones blocks.
    [Theory]
    [InlineData(0, 5, false)]    // the belt outside the ring road
    [InlineData(18, 5, false)]   // and on the far side
    [InlineData(1, 1, true)]     // a corner junction
    [InlineData(2, 1, true)]     // a street between two junctions
    [InlineData(1, 2, true)]
    [InlineData(4, 4, true)]     // a block
    [InlineData(12, 12, false)]  // a lake block
    [InlineData(13, 13, false)]  // the junction the lake swallowed
    [InlineData(12, 13, false)]  // and the streets it cut
    public void Grass_is_laid_only_where_no_street_junction_or_block_covers_the_ground(int a, int b, bool covered) =>
        Assert.Equal(covered, GroundBuilder.Covered(a, b));
}
