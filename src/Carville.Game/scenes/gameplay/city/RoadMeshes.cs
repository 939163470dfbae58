using System.Numerics;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The drawn streets: carriageways with parking lanes, centre lines, lane dashes and zebra
/// crossings, and raised sidewalks. Drawing only: the ground collider under them is flat, so a
/// car hopping the kerb feels it in the picture, not as a wall.
/// </summary>
public static class RoadMeshes
{
    const float RoadY = 0.02f, MarkY = 0.035f, SidewalkTop = 0.12f;
    const float CrossingDepth = 4f, LineWidth = 0.15f;

    public static void Build(CityTiles tiles)
    {
        for (int i = 0; i < CityGrid.Lines; i++)
            for (int j = 0; j < CityGrid.Lines; j++)
            {
                if (!CityGrid.HasNode(i, j)) continue;
                var n = CityGrid.Node(i, j);
                Junction(tiles.At(n, CityMaterials.Paint, Layers.GroundRoad), n, i, j);
                if (CityGrid.HasEdgeX(i, j)) Segment(tiles, n + new Vector3(CityGrid.Pitch / 2, 0, 0), n, 0);
                if (CityGrid.HasEdgeZ(i, j)) Segment(tiles, n + new Vector3(0, 0, CityGrid.Pitch / 2), n, 1);
            }
    }

    static void Junction(ColoredMesh m, Vector3 n, int i, int j)
    {
        const float R = CityGrid.RoadHalfWidth, K = CityGrid.KerbToBlock;
        m.Flat(n.X - R, n.Z - R, n.X + R, n.Z + R, RoadY, CityColors.Junction);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                Slab(m, n, 0, sx * R, sx * K, sz * R, sz * K, SidewalkTop, CityColors.Sidewalk);
        // Where an arm is missing the sidewalk runs straight across its mouth.
        for (int d = 0; d < 4; d++)
        {
            if (CityGrid.HasArm(i, j, d)) continue;
            float s = d < 2 ? 1 : -1;
            Slab(m, n, d % 2, s * R, s * K, -R, R, SidewalkTop, CityColors.Sidewalk);
        }
    }

    /// <summary>
    /// Paint too fine to make out beyond a few dozen metres (lane dashes, zebra stripes, bay
    /// marks) goes on the loose-parts layer, whose short draw distance spares the rasteriser
    /// thousands of sub-pixel triangles; the continuous lines stay with the road.
    /// </summary>
    public static ColoredMesh FineMarks(CityTiles tiles, Vector3 at) => tiles.At(at, CityMaterials.Paint, Layers.DetachableParts);

    /// <summary>The road from node n along +x (axis 0) or +z (axis 1), between the two junction squares.</summary>
    static void Segment(CityTiles tiles, Vector3 mid, Vector3 n, int axis)
    {
        const float R = CityGrid.RoadHalfWidth, K = CityGrid.KerbToBlock;
        var m = tiles.At(mid, CityMaterials.Paint, Layers.GroundRoad);
        var fine = FineMarks(tiles, mid);
        float a0 = R, a1 = CityGrid.Pitch - R;
        // The parking lanes lie beside the carriageway, not over it: paint laid twice is drawn twice.
        const float P = CityGrid.ParkingLane - 1.25f;
        Rect(m, n, axis, a0, a1, -P, P, RoadY, CityColors.Asphalt);
        foreach (float s in new[] { -1f, 1f })
        {
            Rect(m, n, axis, a0, a1, s * P, s * R, RoadY, CityColors.ParkingAsphalt);
            Slab(m, n, axis, a0, a1, s * R, s * K, SidewalkTop, CityColors.Sidewalk);
            Rect(m, n, axis, a0 + CrossingDepth, a1 - CrossingDepth, s * 7.0f - LineWidth / 2, s * 7.0f + LineWidth / 2, MarkY, CityColors.LaneWhite);
            Rect(m, n, axis, a0 + CrossingDepth, a1 - CrossingDepth, s * 0.15f - LineWidth / 2, s * 0.15f + LineWidth / 2, MarkY, CityColors.LaneYellow);
            for (float a = a0 + CrossingDepth + 3; a + 3 < a1 - CrossingDepth; a += 9)
                Rect(fine, n, axis, a, a + 3, s * 3.5f - LineWidth / 2, s * 3.5f + LineWidth / 2, MarkY, CityColors.LaneWhite);
        }
        Crossing(fine, n, axis, a0);
        Crossing(fine, n, axis, a1 - CrossingDepth);
    }

    static void Crossing(ColoredMesh m, Vector3 n, int axis, float a)
    {
        for (float c = -CityGrid.RoadHalfWidth + 0.6f; c + 0.6f <= CityGrid.RoadHalfWidth; c += 1.3f)
            Rect(m, n, axis, a + 0.3f, a + CrossingDepth - 0.3f, c, c + 0.65f, MarkY, CityColors.LaneWhite);
    }

    /// <summary>A flat rectangle given along and across the road from node n.</summary>
    static void Rect(ColoredMesh m, Vector3 n, int axis, float a0, float a1, float c0, float c1, float y, Color color)
    {
        if (axis == 0) m.Flat(n.X + MathF.Min(a0, a1), n.Z + MathF.Min(c0, c1), n.X + MathF.Max(a0, a1), n.Z + MathF.Max(c0, c1), y, color);
        else m.Flat(n.X + MathF.Min(c0, c1), n.Z + MathF.Min(a0, a1), n.X + MathF.Max(c0, c1), n.Z + MathF.Max(a0, a1), y, color);
    }

    /// <summary>A raised slab standing on the ground, given like <see cref="Rect"/>.</summary>
    static void Slab(ColoredMesh m, Vector3 n, int axis, float a0, float a1, float c0, float c1, float top, Color color)
    {
        float la = MathF.Abs(a1 - a0), lc = MathF.Abs(c1 - c0), ma = (a0 + a1) / 2, mc = (c0 + c1) / 2;
        var center = axis == 0 ? new Vector3(n.X + ma, top / 2, n.Z + mc) : new Vector3(n.X + mc, top / 2, n.Z + ma);
        var size = axis == 0 ? new Vector3(la, top, lc) : new Vector3(lc, top, la);
        m.Box(center, size, color);
    }
}
