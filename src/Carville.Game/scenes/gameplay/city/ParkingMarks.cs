/*
 * Paints short cross lines that divide the parking lanes into bays. Build visits the grid edges
 * that exist, asks RoadMeshes.FineMarks for the mesh at the edge's midpoint, and steps along both
 * sides of the road.
 */
using System.Numerics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Painted bay marks along the parking lanes, a car length apart.</summary>
public static class ParkingMarks
{
    /// <summary>
    /// Y is 0.001 above the line RoadMeshes paints at 0.035, so a bay mark can touch that line
    /// without sharing its height.
    /// </summary>
    const float Bay = 6.5f, Y = 0.036f, W = 0.12f;

    public static void Build(CityTiles tiles)
    {
        for (int i = 0; i < CityGrid.Lines; i++)
            for (int j = 0; j < CityGrid.Lines; j++)
                for (int axis = 0; axis < 2; axis++)
                {
                    bool exists = axis == 0 ? CityGrid.HasEdgeX(i, j) : CityGrid.HasEdgeZ(i, j);
                    if (!exists) continue;
                    var n = CityGrid.Node(i, j);
                    var mid = n + (axis == 0 ? Vector3.UnitX : Vector3.UnitZ) * (CityGrid.Pitch / 2);
                    var m = RoadMeshes.FineMarks(tiles, mid);
                    // Bays stop short of the crossings so the corners stay clear.
                    for (float a = CityGrid.RoadHalfWidth + 10; a <= CityGrid.Pitch - CityGrid.RoadHalfWidth - 10; a += Bay)
                        foreach (float s in new[] { -1f, 1f })
                        {
                            float c0 = s * 7.0f, c1 = s * CityGrid.RoadHalfWidth * 0.93f;
                            if (axis == 0) m.Flat(n.X + a - W / 2, n.Z + MathF.Min(c0, c1), n.X + a + W / 2, n.Z + MathF.Max(c0, c1), Y, CityColors.LaneWhite);
                            else m.Flat(n.X + MathF.Min(c0, c1), n.Z + a - W / 2, n.X + MathF.Max(c0, c1), n.Z + a + W / 2, Y, CityColors.LaneWhite);
                        }
                }
    }
}
