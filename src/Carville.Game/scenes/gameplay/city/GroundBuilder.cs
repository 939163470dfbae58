using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The ground: four big slabs around the lake's hole, and a wall round the edge of the map so a
/// car cannot drive off the world. The slabs are plain ground, not road: the carriageways have
/// slabs of their own on the road layer.
/// </summary>
public static class GroundBuilder
{
    public const float WallHeight = 4f;

    public static void Build(GameObject parent, CityTiles tiles, CityRandom random)
    {
        const float E = CityGrid.HalfExtent;
        var (h0, h1) = LakeBuilder.Hole;
        Slab(parent, tiles, "Ground South", -E, -E, E, h0);
        Slab(parent, tiles, "Ground North", -E, h1, E, E);
        Slab(parent, tiles, "Ground West", -E, h0, h0, h1);
        Slab(parent, tiles, "Ground East", h1, h0, E, h1);

        var map = new GameObject("Ground Map", parent);
        var f = map.AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Ground;
        f.size = new Vector2(2 * E, 2 * E);

        TreeBelt(parent, tiles, random);
        for (int side = 0; side < 4; side++)
        {
            var dir = CityGrid.Dir(side);
            var along = new Vector3(MathF.Abs(dir.Z), 0, MathF.Abs(dir.X));
            var center = dir * (E + 1) + new Vector3(0, WallHeight / 2, 0);
            var size = along * (2 * E + 4) + new Vector3(MathF.Abs(dir.X) * 2, WallHeight, MathF.Abs(dir.Z) * 2);
            CityColliders.Box(parent, $"Boundary {side}", center, size, Layers.BuildingHouse);
            tiles.At(center, CityMaterials.Paint, Layers.BuildingHouse).Box(center, size, CityColors.Wall);
        }
    }

    static void Slab(GameObject parent, CityTiles tiles, string name, float x0, float z0, float x1, float z1)
    {
        const float Thick = 2f;
        var center = new Vector3((x0 + x1) / 2, -Thick / 2, (z0 + z1) / 2);
        CityColliders.Box(parent, name, center, new Vector3(x1 - x0, Thick, z1 - z0), Layers.Default);
        // Grass is drawn only where nothing else covers the ground. Under the streets and blocks it
        // would never be seen, yet a software rasteriser pays for every pixel of it all the same.
        var cuts = Cuts();
        for (int a = 0; a + 1 < cuts.Count; a++)
            for (int b = 0; b + 1 < cuts.Count; b++)
            {
                if (Covered(a, b)) continue;
                float cx0 = MathF.Max(x0, cuts[a]), cx1 = MathF.Min(x1, cuts[a + 1]);
                float cz0 = MathF.Max(z0, cuts[b]), cz1 = MathF.Min(z1, cuts[b + 1]);
                if (cx1 - cx0 > 0.01f && cz1 - cz0 > 0.01f) Grass(tiles, cx0, cz0, cx1, cz1);
            }
    }

    /// <summary>
    /// Where the ground changes along either axis: the map's edge, then both kerb lines of every
    /// street. Between cut 2i+1 and 2i+2 runs street i; between its far kerb and the next street, a block.
    /// </summary>
    static List<float> Cuts()
    {
        var cuts = new List<float> { -CityGrid.HalfExtent };
        for (int i = 0; i < CityGrid.Lines; i++)
        {
            cuts.Add(CityGrid.Line(i) - CityGrid.KerbToBlock);
            cuts.Add(CityGrid.Line(i) + CityGrid.KerbToBlock);
        }
        cuts.Add(CityGrid.HalfExtent);
        return cuts;
    }

    /// <summary>Whether the cell between cuts a..a+1 (x) and b..b+1 (z) has a street, a junction or a block laid over it.</summary>
    internal static bool Covered(int a, int b)
    {
        int last = 2 * CityGrid.Lines;
        if (a == 0 || b == 0 || a == last || b == last) return false;
        bool streetX = a % 2 == 1, streetZ = b % 2 == 1;
        int i = (a - 1) / 2, j = (b - 1) / 2;
        if (streetX && streetZ) return CityGrid.HasNode(i, j);
        if (streetZ) return CityGrid.HasEdgeX(i, j);
        if (streetX) return CityGrid.HasEdgeZ(i, j);
        return !CityGrid.IsLakeBlock(i, j);
    }

    /// <summary>Drawn in tile-sized pieces so the ground far behind the fog is skipped with its tile.</summary>
    static void Grass(CityTiles tiles, float x0, float z0, float x1, float z1)
    {
        for (float x = x0; x < x1 - 0.01f; x += CityTiles.TileSize)
            for (float z = z0; z < z1 - 0.01f; z += CityTiles.TileSize)
            {
                float xe = MathF.Min(x + CityTiles.TileSize, x1), ze = MathF.Min(z + CityTiles.TileSize, z1);
                tiles.At(new Vector3((x + xe) / 2, 0, (z + ze) / 2), CityMaterials.Paint, Layers.GroundRoad).Flat(x, z, xe, ze, 0, CityColors.Grass);
            }
    }

    /// <summary>A loose line of trees between the ring road and the wall, so the edge of the map reads as countryside.</summary>
    static void TreeBelt(GameObject parent, CityTiles tiles, CityRandom random)
    {
        float mid = (CityGrid.Line(CityGrid.Lines - 1) + CityGrid.KerbToBlock + CityGrid.HalfExtent) / 2;
        for (int side = 0; side < 4; side++)
        {
            var dir = CityGrid.Dir(side);
            var along = CityGrid.Dir(CityGrid.LeftOf(side));
            for (float u = -mid; u < mid; u += 60f)
            {
                var at = dir * (mid + random.Range(-25f, 25f)) + along * (u + random.Range(-10f, 10f));
                StreetProps.Tree(parent, tiles, at, random);
            }
        }
    }
}
