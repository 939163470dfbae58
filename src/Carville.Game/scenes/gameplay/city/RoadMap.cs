using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>The roads on the minimap: one line per unbroken run of each grid road.</summary>
public static class RoadMap
{
    public static List<MinimapFeature> Build(GameObject parent)
    {
        var group = new GameObject("Road Map", parent);
        var features = new List<MinimapFeature>();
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
                        var a = axis == 0 ? CityGrid.Node(runStart, line) : CityGrid.Node(line, runStart);
                        var b = axis == 0 ? CityGrid.Node(k, line) : CityGrid.Node(line, k);
                        var f = new GameObject($"Road {axis}-{line}-{runStart}", group).AddComponent<MinimapFeature>();
                        f.kind = MinimapFeatureKind.Road;
                        f.points = new[] { a, b };
                        f.width = 2 * CityGrid.RoadHalfWidth;
                        features.Add(f);
                        runStart = -1;
                    }
                }
            }
        return features;
    }
}
