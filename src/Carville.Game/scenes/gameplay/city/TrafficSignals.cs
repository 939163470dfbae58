using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Signal masts on two opposite corners of the inner junctions, each arm reaching over the
/// lanes that face it. Drawing and a pole collider only: the traffic does not wait for them.
/// </summary>
public static class TrafficSignals
{
    const float H = 5.8f;

    public static void Build(GameObject parent, CityTiles tiles)
    {
        var group = new GameObject("Traffic Signals", parent);
        for (int i = 2; i <= CityGrid.Lines - 3; i++)
            for (int j = 2; j <= CityGrid.Lines - 3; j++)
            {
                if (!CityGrid.HasNode(i, j)) continue;
                var n = CityGrid.Node(i, j);
                const float C = CityGrid.RoadHalfWidth + 0.7f;
                // South-east corner serves cars coming north; north-west corner cars coming south.
                Mast(group, tiles, n + new Vector3(C, 0.12f, -C), -Vector3.UnitX, -1);
                Mast(group, tiles, n + new Vector3(-C, 0.12f, C), Vector3.UnitX, 1);
            }
    }

    static void Mast(GameObject group, CityTiles tiles, Vector3 at, Vector3 arm, float facingZ)
    {
        var m = tiles.At(at, CityMaterials.Paint, Layers.DumpsterTree);
        m.Shape(CityShapes.Pole, Matrix4x4.CreateScale(0.14f, H, 0.14f) * Matrix4x4.CreateTranslation(at + new Vector3(0, H / 2, 0)), CityColors.DarkMetal);
        const float Reach = 6.5f;
        m.Box(at + arm * (Reach / 2) + new Vector3(0, H - 0.2f, 0), new Vector3(MathF.Abs(arm.X) * Reach + 0.14f, 0.14f, MathF.Abs(arm.Z) * Reach + 0.14f), CityColors.DarkMetal);
        foreach (float k in new[] { 3.5f, 6f })
        {
            var head = at + arm * k + new Vector3(0, H - 0.75f, 0);
            m.Box(head, new Vector3(0.4f, 1.1f, 0.4f), CityColors.DarkMetal);
            tiles.At(at, CityMaterials.Signal, Layers.DumpsterTree).Box(head + new Vector3(0, 0.3f, 0.21f * facingZ), new Vector3(0.26f, 0.26f, 0.04f), CityColors.LaneWhite);
        }
        CityColliders.Box(group, "Signal Mast", at + new Vector3(0, H / 2, 0), new Vector3(0.3f, H, 0.3f), Layers.DumpsterTree);
    }
}
