using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The roads as straight runs from junction to junction, unbroken where the grid is: one
/// collider and one minimap line each.
/// </summary>
public static class RoadMap
{
    /// <summary>Every unbroken stretch of a grid road, node centre to node centre.</summary>
    public static List<(Vector3 A, Vector3 B)> Runs()
    {
        var runs = new List<(Vector3, Vector3)>();
        for (int line = 0; line < CityGrid.Lines; line++)
            for (int axis = 0; axis < 2; axis++)
            {
                int runStart = -1;
                for (int k = 0; k <= CityGrid.Blocks; k++)
                {
                    bool edge = k < CityGrid.Blocks && (axis == 0 ? CityGrid.HasEdgeX(k, line) : CityGrid.HasEdgeZ(line, k));
                    if (edge && runStart < 0) runStart = k;
                    if (!edge && runStart >= 0)
                    {
                        runs.Add(axis == 0
                            ? (CityGrid.Node(runStart, line), CityGrid.Node(k, line))
                            : (CityGrid.Node(line, runStart), CityGrid.Node(line, k)));
                        runStart = -1;
                    }
                }
            }
        return runs;
    }

    /// <summary>
    /// The carriageways as slabs on the road layer, their top flush with the drawn asphalt and a
    /// touch above the ground around them: a downward ray against the road layer alone tells
    /// road from grass, yard or roof.
    /// </summary>
    public static List<MinimapFeature> Build(GameObject parent)
    {
        var group = new GameObject("Road Map", parent);
        var features = new List<MinimapFeature>();
        const float Thick = 0.5f, Top = 0.02f;
        foreach (var (a, b) in Runs())
        {
            var along = Vector3.Normalize(b - a);
            var across = new Vector3(MathF.Abs(along.Z), 0, MathF.Abs(along.X));
            float length = Vector3.Distance(a, b) + 2 * CityGrid.RoadHalfWidth;
            var size = along * length + across * (2 * CityGrid.RoadHalfWidth) + new Vector3(0, Thick, 0);
            var road = CityColliders.Box(group, "Road", (a + b) / 2 + new Vector3(0, Top - Thick / 2, 0), Vector3.Abs(size), Layers.GroundRoad);
            var f = road.AddComponent<MinimapFeature>();
            f.kind = MinimapFeatureKind.Road;
            f.points = new[] { a, b };
            f.width = 2 * CityGrid.RoadHalfWidth;
            features.Add(f);
        }
        return features;
    }
}
