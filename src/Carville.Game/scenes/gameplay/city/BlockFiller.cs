/*
 * Fills the city's blocks one after another, choosing a filler by the kind the plan gives each. A
 * filler lays the ground, then places buildings through BuildingShapes and props through
 * StreetProps; geometry goes into meshes fetched from CityTiles, colliders under the block's own
 * group. Sizes, positions and colours come from one CityRandom handed down through the calls, so
 * the order of draws is part of the result: adding, dropping or moving one changes what the same
 * seed builds from there on. CityBuilder runs this before it flushes the tiles.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Fills the built-up blocks: towers downtown, perimeter blocks with a yard in midtown, houses in the suburbs.</summary>
public static class BlockFiller
{
    /// <summary>
    /// Height of the block paving in metres. The yard stacks its layers on it in steps of 0.005
    /// (0.035, 0.04, 0.045), so the bay lines lie above the asphalt instead of in the same plane.
    /// </summary>
    const float PadY = 0.03f;

    public static void Build(GameObject parent, CityTiles tiles, CityPlan plan, CityRandom random)
    {
        for (int bi = 0; bi < CityGrid.Blocks; bi++)
            for (int bj = 0; bj < CityGrid.Blocks; bj++)
            {
                var group = new GameObject($"Block {bi},{bj}", parent);
                var area = CityGrid.BlockArea(bi, bj);
                // Lake and StuntPark have no case here, so such a block keeps an empty group.
                switch (plan[bi, bj])
                {
                    case BlockKind.Downtown: Downtown(group, tiles, area, random); break;
                    case BlockKind.Midtown: Midtown(group, tiles, area, random); break;
                    case BlockKind.Suburb: Suburb(group, tiles, area, random); break;
                    case BlockKind.Park: ParkBuilder.Build(group, tiles, area, random); break;
                }
            }
    }

    /// <summary>
    /// The mesh is looked up by the rectangle's centre, so everything a caller then lays on it
    /// lands in that one mesh, however far the rectangle reaches.
    /// </summary>
    static ColoredMesh Ground(CityTiles tiles, (float X0, float Z0, float X1, float Z1) a) =>
        tiles.At(new Vector3((a.X0 + a.X1) / 2, 0, (a.Z0 + a.Z1) / 2), CityMaterials.Paint, Layers.GroundRoad);

    static void Downtown(GameObject group, CityTiles tiles, (float X0, float Z0, float X1, float Z1) a, CityRandom random)
    {
        Ground(tiles, a).Flat(a.X0, a.Z0, a.X1, a.Z1, PadY, CityColors.Plaza);
        float midX = (a.X0 + a.X1) / 2, midZ = (a.Z0 + a.Z1) / 2;
        // Four towers round a plaza cross; each keeps a margin to the street and to the plaza.
        for (int q = 0; q < 4; q++)
        {
            // Bit 0 of q picks west or east, and q < 2 picks south. The 6 m held back on either
            // side of the middle leaves a 12 m wide cross: a 124 m block gives quarters of 56 m.
            float qx0 = q % 2 == 0 ? a.X0 : midX + 6, qx1 = q % 2 == 0 ? midX - 6 : a.X1;
            float qz0 = q < 2 ? a.Z0 : midZ + 6, qz1 = q < 2 ? midZ - 6 : a.Z1;
            // The 4 m taken off here pays for the 2 m margins in the next step. In a 56 m quarter
            // the side runs from 30 to 52 m, and at 52 the position range shrinks to a single
            // point, still in order.
            float w = random.Range(30f, qx1 - qx0 - 4), d = random.Range(30f, qz1 - qz0 - 4);
            float x0 = random.Range(qx0 + 2, qx1 - w - 2), z0 = random.Range(qz0 + 2, qz1 - d - 2);
            Tower(group, tiles, x0, z0, x0 + w, z0 + d, random.Range(55f, 150f), random.Vary(random.Pick(CityColors.Downtown), 0.08f), random);
        }
        var c = new Vector3(midX, PadY, midZ);
        tiles.At(c, CityMaterials.Paint, Layers.DumpsterTree).Shape(CityShapes.Round, Matrix4x4.CreateScale(5f, 0.8f, 5f) * Matrix4x4.CreateTranslation(c + new Vector3(0, 0.4f, 0)), CityColors.Concrete);
        CityColliders.Box(group, "Fountain", c + new Vector3(0, 0.4f, 0), new Vector3(8f, 0.8f, 8f), Layers.DumpsterTree);
        for (int k = 0; k < 4; k++)
        {
            var dir = CityGrid.Dir(k);
            // Benches at 9 m and trees at 14 m out, 3 m to the side, stay inside the arms of the
            // cross, which reach 6 m either way.
            StreetProps.Bench(group, tiles, c + dir * 9, k * 90f);
            StreetProps.Tree(group, tiles, c + dir * 14 + CityGrid.Dir((k + 1) % 4) * 3, random);
        }
    }

    /// <summary>
    /// Half the towers are a plain block. The others get a podium rounded to whole floors so that
    /// the window rows above it start on a floor line: height 100 and factor 0.3 give 30 / 3.5 =
    /// 8.57, rounded to 9 floors, or 31.5 m.
    /// </summary>
    static void Tower(GameObject group, CityTiles tiles, float x0, float z0, float x1, float z1, float height, Color color, CityRandom random)
    {
        if (!random.Chance(0.5f))
        {
            BuildingShapes.Block(group, tiles, x0, z0, x1, z1, height, color, random);
            return;
        }
        // A podium with a slimmer tower on top.
        float podium = MathF.Round(height * random.Range(0.25f, 0.45f) / CityMaterials.FloorHeight) * CityMaterials.FloorHeight;
        BuildingShapes.Block(group, tiles, x0, z0, x1, z1, podium, color, random);
        // Taken from the shorter side and applied to all four, so the ledge is equally wide all
        // round: 5.4 m on a 30 m side, leaving 19.2 m.
        float inset = MathF.Min(x1 - x0, z1 - z0) * 0.18f;
        var center = new Vector3((x0 + x1) / 2, 0, (z0 + z1) / 2);
        var size = new Vector3(x1 - x0 - 2 * inset, height, z1 - z0 - 2 * inset);
        var walls = tiles.At(center, CityMaterials.Facade, Layers.BuildingHouse);
        var upper = random.Vary(color, 0.1f);
        // Walls wants the height of the wall itself, hence height - podium, while Roof below wants
        // the absolute height of the top.
        BuildingShapes.Walls(walls, center, size with { Y = height - podium }, podium, upper);
        BuildingShapes.Roof(walls, center, size, height, upper with { R = upper.R * 0.7f, G = upper.G * 0.7f, B = upper.B * 0.7f });
        // This box starts at the ground and so runs through the podium's own; the two together
        // follow the stepped outline.
        BuildingShapes.Collider(group, "Tower", center, size);
    }

    static void Midtown(GameObject group, CityTiles tiles, (float X0, float Z0, float X1, float Z1) a, CityRandom random)
    {
        const float Deep = 24f;
        // Buildings are at most Deep metres deep, so the yard starts 4 m or more behind them. A
        // 124 m block leaves a 68 m yard.
        var yard = (X0: a.X0 + Deep + 4, Z0: a.Z0 + Deep + 4, X1: a.X1 - Deep - 4, Z1: a.Z1 - Deep - 4);
        // The pavement rings the yard rather than running under it: ground laid twice is drawn twice.
        var ground = Ground(tiles, a);
        ground.Flat(a.X0, a.Z0, a.X1, yard.Z0, PadY, CityColors.Plaza);
        ground.Flat(a.X0, yard.Z1, a.X1, a.Z1, PadY, CityColors.Plaza);
        ground.Flat(a.X0, yard.Z0, yard.X0, yard.Z1, PadY, CityColors.Plaza);
        ground.Flat(yard.X1, yard.Z0, a.X1, yard.Z1, PadY, CityColors.Plaza);
        // Falls with distance from the map's middle: about 0.88 for a block centred at (-75, -75)
        // and 0.18 for a corner block at (-525, -525).
        float centreBias = 1 - Vector2.Distance(new((a.X0 + a.X1) / 2, (a.Z0 + a.Z1) / 2), Vector2.Zero) / 900f;
        // South and north rows run the full width; west and east rows fit between them.
        Row(group, tiles, a.X0, a.X1, random, centreBias, (u0, u1, depth) => (u0, a.Z0, u1, a.Z0 + depth));
        Row(group, tiles, a.X0, a.X1, random, centreBias, (u0, u1, depth) => (u0, a.Z1 - depth, u1, a.Z1));
        // Starting 3 m beyond Deep keeps the side rows clear of the deepest building in the south
        // and north rows.
        Row(group, tiles, a.Z0 + Deep + 3, a.Z1 - Deep - 3, random, centreBias, (u0, u1, depth) => (a.X0, u0, a.X0 + depth, u1));
        Row(group, tiles, a.Z0 + Deep + 3, a.Z1 - Deep - 3, random, centreBias, (u0, u1, depth) => (a.X1 - depth, u0, a.X1, u1));
        Yard(group, tiles, yard, random);
    }

    /// <summary>
    /// Lays buildings along one street side from one end to the other. The row knows only its
    /// distance u along the street; place turns (start, end, depth) into a ground rectangle whose
    /// depth grows inward from the block's edge.
    /// </summary>
    static void Row(GameObject group, CityTiles tiles, float from, float to, CityRandom random, float bias,
        Func<float, float, float, (float, float, float, float)> place)
    {
        float u = from + random.Range(0f, 3f);
        while (to - u >= 12f)
        {
            float w = random.Range(18f, 34f);
            // A rest under 12 m could not hold another building, so this one takes it: with 40 m
            // left and w = 30, it becomes 40. The same line trims a width that would run past the
            // end.
            if (to - u - w < 12f) w = to - u;
            float depth = random.Range(14f, 24f);
            // The factor is about 1.13 near the middle and 0.71 in a corner block. The floor of 9
            // m is also the height from which Block adds shop windows.
            float h = MathF.Max(9f, random.Range(10f, 42f) * (0.6f + bias * 0.6f));
            var (x0, z0, x1, z1) = place(u, u + w, depth);
            BuildingShapes.Block(group, tiles, x0, z0, x1, z1, h, random.Vary(random.Pick(CityColors.Midtown), 0.1f), random);
            // About three gaps in ten are wide enough to pass as an alley; the rest are narrow
            // slits or nearly closed.
            u += w + (random.Chance(0.3f) ? random.Range(6f, 10f) : random.Range(0f, 2.5f));
        }
    }

    /// <summary>The yard inside a perimeter block: a couple of bins, a tree or two.</summary>
    static void Yard(GameObject group, CityTiles tiles, (float X0, float Z0, float X1, float Z1) y, CityRandom random)
    {
        // Half the yard is a residents' car park, reached through the gaps between the buildings.
        float zMid = (y.Z0 + y.Z1) / 2;
        Ground(tiles, y).Flat(y.X0, zMid, y.X1, y.Z1, PadY + 0.005f, CityColors.Yard);
        var lot = Ground(tiles, y);
        lot.Flat(y.X0, y.Z0, y.X1, zMid, PadY + 0.01f, CityColors.ParkingAsphalt);
        for (float x = y.X0 + 3; x <= y.X1 - 3; x += 3f)
        {
            lot.Flat(x - 0.06f, y.Z0 + 6, x + 0.06f, y.Z0 + 11, PadY + 0.015f, CityColors.LaneWhite);
            lot.Flat(x - 0.06f, zMid - 5, x + 0.06f, zMid, PadY + 0.015f, CityColors.LaneWhite);
        }
        // The second bin stands 3 m further in, so equal random x values cannot put both on one
        // spot.
        for (int k = 0; k < 2; k++)
            StreetProps.Dumpster(group, tiles, new Vector3(random.Range(y.X0 + 2, y.X1 - 2), 0, y.Z1 - 1.5f - k * 3f), 0, random);
        // The z range keeps trees in the green half, 5 m clear of the car park.
        for (int k = random.Range(1, 4); k > 0; k--)
            StreetProps.Tree(group, tiles, new Vector3(random.Range(y.X0 + 5, y.X1 - 5), 0, random.Range(zMid + 5, y.Z1 - 5)), random);
    }

    static void Suburb(GameObject group, CityTiles tiles, (float X0, float Z0, float X1, float Z1) a, CityRandom random)
    {
        Ground(tiles, a).Flat(a.X0, a.Z0, a.X1, a.Z1, PadY, CityColors.Yard);
        foreach (bool south in new[] { true, false })
        {
            float u = a.X0 + random.Range(3f, 8f);
            while (a.X1 - u >= 16f)
            {
                float w = random.Range(12f, 18f), d = random.Range(10f, 14f), back = random.Range(4f, 8f);
                // The setback is measured from the street on either side, so for the north row the
                // house's depth has to come off as well.
                float z0 = south ? a.Z0 + back : a.Z1 - back - d;
                BuildingShapes.House(group, tiles, u, z0, u + w, z0 + d, random.Range(4.5f, 7.5f),
                    random.Vary(random.Pick(CityColors.Houses), 0.05f), random.Pick(CityColors.Roofs));
                u += w + random.Range(7f, 13f);
            }
        }
        // Houses reach at most 8 + 14 = 22 m in from the edge, while trees keep within 18 m of the
        // middle, 44 m in on a 124 m block, so the two do not meet.
        float midZ = (a.Z0 + a.Z1) / 2;
        for (int k = random.Range(2, 5); k > 0; k--)
            StreetProps.Tree(group, tiles, new Vector3(random.Range(a.X0 + 6, a.X1 - 6), 0, midZ + random.Range(-18f, 18f)), random);
    }
}
