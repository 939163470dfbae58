using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Lamp posts along every road, two a block on alternate sides, one on the ring road.</summary>
public static class StreetLights
{
    public static void Build(GameObject parent, CityTiles tiles)
    {
        var group = new GameObject("Street Lights", parent);
        for (int i = 0; i < CityGrid.Lines; i++)
            for (int j = 0; j < CityGrid.Lines; j++)
                for (int axis = 0; axis < 2; axis++)
                {
                    bool exists = axis == 0 ? CityGrid.HasEdgeX(i, j) : CityGrid.HasEdgeZ(i, j);
                    if (!exists) continue;
                    var along = axis == 0 ? Vector3.UnitX : Vector3.UnitZ;
                    var across = axis == 0 ? Vector3.UnitZ : Vector3.UnitX;
                    // The ring road round the edge is lit more sparsely, like the country beyond it.
                    int line = axis == 0 ? j : i;
                    int lamps = line == 0 || line == CityGrid.Lines - 1 ? 1 : 2;
                    for (int k = 0; k < lamps; k++)
                    {
                        float side = (k + i + j) % 2 == 0 ? 1 : -1;
                        var at = CityGrid.Node(i, j) + along * (CityGrid.Pitch * (0.25f + 0.5f * k)) + across * side * (CityGrid.RoadHalfWidth + 0.5f);
                        at.Y = 0.12f;
                        StreetProps.StreetLight(group, tiles, at, -across * side);
                    }
                }
    }
}
