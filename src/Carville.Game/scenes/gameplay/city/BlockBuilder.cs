/*
 * Fills each block of the CityLayout grid with scenery. Build picks one of four fillers per block
 * (car park, lake, park or buildings), and each lays a ground slab before placing its objects
 * through Scenery, with Trees shared among them. One Random is passed through all of them, so the
 * layout depends on the order of the draws: adding or removing a draw changes everything placed
 * after it. Heights are given as box centres, so an object standing on the ground has a Y of half
 * its height.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>What stands in each block: buildings of varied height and colour, parks, the lake, the start car park.</summary>
internal static class BlockBuilder
{
    /// <summary>
    /// Read each time a yard is built, so a change only affects later Build calls. Zero gives yards
    /// without crates.
    /// </summary>
    internal static int CratesPerYard = 1;

    public static void Build(GameObject root, CityPalette p, Random rng)
    {
        for (int bx = 0; bx < CityLayout.Roads - 1; bx++)
        for (int bz = 0; bz < CityLayout.Roads - 1; bz++)
        {
            var (x0, x1) = CityLayout.BlockSpan(bx);
            var (z0, z1) = CityLayout.BlockSpan(bz);
            var block = new GameObject($"Block {bx},{bz}", root);
            // The start block is tested first and so wins over lake and park. For a lake block, bx
            // == 1 marks the western one, which decides the side its water extends to.
            if (bx == CityLayout.StartBlockX && bz == CityLayout.StartBlockZ) CarPark(block, p, x0, x1, z0, z1, rng);
            else if (CityLayout.IsLake(bx, bz)) Lake(block, p, x0, x1, z0, z1, bx == 1, rng);
            else if (CityLayout.IsPark(bx, bz)) Park(block, p, x0, x1, z0, z1, rng);
            else Buildings(block, p, x0, x1, z0, z1, rng);
        }
    }

    /// <summary>
    /// The slab is 0.02 thick and centred at 0.01, so its top is at 0.02. Paths, bay lines and
    /// water are centred at 0.03 or 0.04 to show above it.
    /// </summary>
    static void Ground(GameObject block, CityPalette p, Carville.Platform.UI.Color m, float x0, float x1, float z0, float z1, float y = 0.01f) =>
        Scenery.Box(p, block, "Ground", m, new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f),
            new Vector3(x1 - x0, 0.02f, z1 - z0), Layers.GroundRoad, false);

    static void Buildings(GameObject block, CityPalette p, float x0, float x1, float z0, float z1, Random rng)
    {
        Ground(block, p, p.Grass, x0, x1, z0, z1);
        const int lots = 3;
        float lw = (x1 - x0) / lots, ld = (z1 - z0) / lots;
        for (int i = 0; i < lots; i++)
        for (int j = 0; j < lots; j++)
        {
            // The middle lot is a yard with dumpsters, so the blocks are not solid walls.
            float cx = x0 + (i + 0.5f) * lw, cz = z0 + (j + 0.5f) * ld;
            if (i == 1 && j == 1) { Yard(block, p, cx, cz, rng); continue; }
            // Width and depth take 60 to 90 percent of the lot. As the building is centred, at
            // least a tenth of a lot stays open between neighbours.
            float w = lw * (0.6f + 0.3f * (float)rng.NextDouble());
            float d = ld * (0.6f + 0.3f * (float)rng.NextDouble());
            // About 15 percent are towers of 60 to 110; the rest are 9 to 44 high. Either branch
            // uses two draws, so the choice does not shift the random sequence.
            float tall = rng.NextDouble() < 0.15 ? 60f + 50f * (float)rng.NextDouble() : 9f + 35f * (float)rng.NextDouble();
            var m = p.Buildings[rng.Next(p.Buildings.Length)];
            var b = Scenery.Box(p, block, "Building", m, new Vector3(cx, tall * 0.5f, cz), new Vector3(w, tall, d), Layers.BuildingHouse, true);
            // The offset is measured from the building's centre: half the height reaches the top,
            // and 0.3 more is half the roof's thickness, so it rests on the walls.
            Scenery.Visual(p, b, p.Roof, new Vector3(w * 0.92f, 0.6f, d * 0.92f), Layers.BuildingHouse, new Vector3(0, tall * 0.5f + 0.3f, 0));
            // Window bands on the two faces that look at the streets.
            for (float y = 4f; y < tall - 2f && y < 45f; y += 5f)
            {
                // Here y is a height above the ground, turned into an offset from the building's
                // centre. A building 20 high gets bands at 4, 9 and 14, passed as -6, -1 and 4.
                // The limit of 45 stops towers at nine bands.
                Scenery.Facades(p, b, p.Window, w * 0.85f, 1.4f, d, y - tall * 0.5f, Layers.BuildingHouse);
            }
        }
    }

    static void Yard(GameObject block, CityPalette p, float cx, float cz, Random rng)
    {
        for (int k = 0; k < 2; k++)
            Scenery.Box(p, block, "Dumpster", p.Dumpster, new Vector3(cx - 3 + 6 * k, 0.7f, cz), new Vector3(2f, 1.4f, 1.2f), Layers.DumpsterTree, true);
        Trees(block, p, cx - 15, cx + 15, cz - 15, cz + 15, 3, rng);
        // Loose crates a car can knock about.
        for (int k = 0; k < CratesPerYard; k++)
        {
            // Crates move, so they keep renderers of their own instead of joining the city mesh.
            var crate = new GameObject("Crate", block) { Layer = Layers.DetachableParts };
            // Centres rise by one crate height, 0.4 then 1.2 then 2.0, so several crates form a
            // stack.
            crate.Transform.LocalPosition = new Vector3(cx + 8, 0.4f + 0.8f * k, cz + 4);
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            crate.AddComponent<Rigidbody>().Mass = 20f;
            var look = crate.Child("Mesh", Vector3.Zero);
            // The scale is on the child that only draws. On the crate itself it would also shrink
            // the collider, which already has its real size.
            look.Transform.LocalScale = new Vector3(0.8f);
            look.Add(new Carville.Platform.Render.MeshRenderer(p.UnitBox, p.CrateMaterial));
        }
    }

    /// <summary>
    /// Scatters trees evenly over the rectangle, each placed without regard to the others. A tree
    /// takes four draws: x, z, scale and leaf shade.
    /// </summary>
    public static void Trees(GameObject parent, CityPalette p, float x0, float x1, float z0, float z1, int count, Random rng)
    {
        for (int k = 0; k < count; k++)
        {
            float x = x0 + (x1 - x0) * (float)rng.NextDouble(), z = z0 + (z1 - z0) * (float)rng.NextDouble();
            Tree(parent, p, new Vector3(x, 0, z), 0.8f + 0.5f * (float)rng.NextDouble(), rng.Next(2) == 0);
        }
    }

    /// <summary>
    /// The point given is the foot of the trunk, while the crown offsets count from the trunk's
    /// centre. At scale 1 the trunk spans 0 to 3, the lower crown 2.4 to 5 and the upper 4.6 to
    /// 6.2, so the pieces overlap without gaps.
    /// </summary>
    public static void Tree(GameObject parent, CityPalette p, Vector3 at, float scale, bool dark)
    {
        var trunk = Scenery.Box(p, parent, "Tree", p.Trunk, at + new Vector3(0, 1.5f * scale, 0), new Vector3(0.5f, 3f, 0.5f) * scale, Layers.DumpsterTree, true);
        var leaves = dark ? p.LeavesDark : p.Leaves;
        Scenery.Visual(p, trunk, leaves, new Vector3(3.2f, 2.6f, 3.2f) * scale, Layers.DumpsterTree, new Vector3(0, 2.2f * scale, 0));
        Scenery.Visual(p, trunk, leaves, new Vector3(2f, 1.6f, 2f) * scale, Layers.DumpsterTree, new Vector3(0, 3.9f * scale, 0));
    }

    static void Park(GameObject block, CityPalette p, float x0, float x1, float z0, float z1, Random rng)
    {
        Ground(block, p, p.Park, x0, x1, z0, z1);
        Trees(block, p, x0 + 5, x1 - 5, z0 + 5, z1 - 5, 22, rng);
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        Scenery.Box(p, block, "Path", p.Sand, new Vector3(cx, 0.03f, cz), new Vector3(4f, 0.02f, z1 - z0), Layers.GroundRoad, false);
        Scenery.Box(p, block, "Path", p.Sand, new Vector3(cx, 0.03f, cz), new Vector3(x1 - x0, 0.02f, 4f), Layers.GroundRoad, false);
        // Benches stand 5, 17, 29 and 41 from the centre towards +X, beside the path, whose edge
        // is at cz + 2. The block must reach about 42 from its centre to hold the last one.
        for (int k = 0; k < 4; k++)
            Scenery.Box(p, block, "Bench", p.Bench, new Vector3(cx + 5 + 12 * k, 0.3f, cz + 3.5f), new Vector3(1.8f, 0.6f, 0.6f), Layers.PlayerCar, true);
    }

    static void Lake(GameObject block, CityPalette p, float x0, float x1, float z0, float z1, bool west, Random rng)
    {
        Ground(block, p, p.Sand, x0, x1, z0, z1);
        // The water runs on across the road gap between the two lake blocks.
        float wx0 = west ? x0 + 10 : x0 - 20, wx1 = west ? x1 + 20 : x1 - 10;
        // Ten units of sand remain at both Z ends and on the outer X side. Towards the other lake
        // block each sheet runs 20 past its edge, so the two cover a gap of up to 40.
        Scenery.Box(p, block, "Lake", p.Water, new Vector3((wx0 + wx1) * 0.5f, 0.04f, (z0 + z1) * 0.5f),
            new Vector3(wx1 - wx0, 0.02f, z1 - z0 - 20), Layers.Water, false);
        // The trees keep to the last 8 units of Z, on the sand, as the water ends at z1 - 10.
        Trees(block, p, x0, x1, z1 - 8, z1 - 2, 6, rng);
    }

    static void CarPark(GameObject block, CityPalette p, float x0, float x1, float z0, float z1, Random rng)
    {
        Ground(block, p, p.Parking, x0, x1, z0, z1);
        // Lines start 6 in from the edge and repeat every 4, stopping before x1 - 6, so a wider
        // block gets more bays.
        for (float x = x0 + 6; x < x1 - 6; x += 4f)
            Scenery.Box(p, block, "Bay", p.LineWhite, new Vector3(x, 0.03f, z0 + 30), new Vector3(0.15f, 0.01f, 5f), Layers.GroundRoad, false);
        Trees(block, p, x0 + 4, x1 - 4, z1 - 10, z1 - 4, 8, rng);
        for (int k = 0; k < 6; k++)
            Scenery.Box(p, block, "Cone", p.Cone, new Vector3(x0 + 60 + 3 * k, 0.35f, z0 + 60), new Vector3(0.4f, 0.7f, 0.4f), Layers.PlayerCar, true);
    }
}
