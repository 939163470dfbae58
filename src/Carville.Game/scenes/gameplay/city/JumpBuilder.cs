using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Jumps: the stunt park beside the start (two big ramps, a landing ramp, a line of kickers,
/// cones to scatter), a kicker in every park, and the long leap off the lake shore toward the island.
/// </summary>
public static class JumpBuilder
{
    public static List<RampPlace> Build(GameObject parent, CityTiles tiles, CityPlan plan)
    {
        var ramps = new List<RampPlace>();
        var group = new GameObject("Jumps", parent);
        StuntPark(group, tiles, ramps);

        for (int bi = 0; bi < CityGrid.Blocks; bi++)
            for (int bj = 0; bj < CityGrid.Blocks; bj++)
            {
                if (plan[bi, bj] != BlockKind.Park) continue;
                var a = CityGrid.BlockArea(bi, bj);
                // On the east-west path, short of the crossing, so it is taken at speed along the path.
                var foot = new Vector3(a.X0 + 20, 0.03f, (a.Z0 + a.Z1) / 2);
                ramps.Add(Ramps.Wedge(group, tiles, $"Park Kicker {bi},{bj}", foot, Vector3.UnitX, 3.5f, 1.1f, 4.5f, false));
            }

        // Straight out of the T-junction at the lake's west side, over the water toward the island.
        var (h0, _) = LakeBuilder.Hole;
        var lakeFoot = new Vector3(h0 - 11.5f, 0, LakeBuilder.Center.Z);
        ramps.Add(Ramps.Wedge(group, tiles, "Lake Jump", lakeFoot, Vector3.UnitX, 9f, 3.5f, 11f, true));
        return ramps;
    }

    static void StuntPark(GameObject group, CityTiles tiles, List<RampPlace> ramps)
    {
        var a = CityGrid.BlockArea(CityPlan.StuntBlockX, CityPlan.StuntBlockZ);
        tiles.At(new Vector3((a.X0 + a.X1) / 2, 0, (a.Z0 + a.Z1) / 2), CityMaterials.Paint, Layers.GroundRoad)
            .Flat(a.X0, a.Z0, a.X1, a.Z1, 0.03f, CityColors.StuntPad);
        var map = new GameObject("Stunt Park Map", group);
        map.Transform.LocalPosition = new Vector3((a.X0 + a.X1) / 2, 0, (a.Z0 + a.Z1) / 2);
        var f = map.AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Ground;
        f.size = new Vector2(a.X1 - a.X0, a.Z1 - a.Z0);
        f.color = CityColors.StuntPad;

        float zPair = a.Z1 - 27, zBig = a.Z0 + 30, zKick = (a.Z0 + a.Z1) / 2 + 2;
        ramps.Add(Ramps.Wedge(group, tiles, "Stunt Ramp", new Vector3(a.X0 + 12, 0.03f, zPair), Vector3.UnitX, 10f, 4.5f, 16f, true));
        // The landing ramp faces back at the take-off so a good jump comes down on its slope.
        ramps.Add(Ramps.Wedge(group, tiles, "Stunt Landing", new Vector3(a.X0 + 76, 0.03f, zPair), -Vector3.UnitX, 10f, 4.5f, 18f, false));
        ramps.Add(Ramps.Wedge(group, tiles, "Big Ramp", new Vector3(a.X0 + 6, 0.03f, zBig), Vector3.UnitX, 12f, 7f, 24f, true));
        for (int k = 0; k < 4; k++)
            ramps.Add(Ramps.Wedge(group, tiles, $"Kicker {k}", new Vector3(a.X0 + 14 + k * 24, 0.03f, zKick), Vector3.UnitX, 4f, 1f, 4f, false));

        LooseProps.ConeLine(group, new Vector3(a.X0 + 4, 0.03f, zPair - 8), new Vector3(a.X1 - 6, 0.03f, zPair - 8), 6f);
        LooseProps.ConeLine(group, new Vector3(a.X0 + 4, 0.03f, zPair + 8), new Vector3(a.X1 - 6, 0.03f, zPair + 8), 6f);
        for (int k = 0; k < 6; k++)
            LooseProps.Barrel(group, new Vector3(a.X1 - 30 + (k % 3) * 1.2f, 0.03f, zBig - 1 + (k / 3) * 1.2f));
    }

    /// <summary>Where the mega-ramp start pad sits: the stunt park's quiet south-east corner.</summary>
    public static Vector3 MegaRampPad
    {
        get
        {
            var a = CityGrid.BlockArea(CityPlan.StuntBlockX, CityPlan.StuntBlockZ);
            return new Vector3(a.X1 - 14, 0.03f, a.Z0 + 12);
        }
    }
}
