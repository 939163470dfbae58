namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Which block is what. Towers stand in the middle, houses on the outer ring, the lake in the
/// north-east and the stunt park right beside the start; the seed picks the parks.
/// </summary>
public sealed class CityPlan
{
    /// <summary>The block south of the start road, where the jumps are.</summary>
    public const int StuntBlockX = 3, StuntBlockZ = 2;
    public const int ParkCount = 5;

    readonly BlockKind[,] _kinds = new BlockKind[CityGrid.Blocks, CityGrid.Blocks];

    public CityPlan(CityRandom random)
    {
        var candidates = new List<(int, int)>();
        for (int bi = 0; bi < CityGrid.Blocks; bi++)
            for (int bj = 0; bj < CityGrid.Blocks; bj++)
            {
                var kind = Classify(bi, bj);
                _kinds[bi, bj] = kind;
                if (kind is BlockKind.Midtown or BlockKind.Suburb) candidates.Add((bi, bj));
            }
        for (int n = 0; n < ParkCount && candidates.Count > 0; n++)
        {
            int k = random.Range(0, candidates.Count);
            var (pi, pj) = candidates[k];
            candidates.RemoveAt(k);
            _kinds[pi, pj] = BlockKind.Park;
        }
    }

    public BlockKind this[int bi, int bj] => _kinds[bi, bj];

    static BlockKind Classify(int bi, int bj)
    {
        if (CityGrid.IsLakeBlock(bi, bj)) return BlockKind.Lake;
        if (bi == StuntBlockX && bj == StuntBlockZ) return BlockKind.StuntPark;
        if (bi is 3 or 4 && bj is 3 or 4) return BlockKind.Downtown;
        if (bi == 0 || bj == 0 || bi == CityGrid.Blocks - 1 || bj == CityGrid.Blocks - 1) return BlockKind.Suburb;
        return BlockKind.Midtown;
    }
}
