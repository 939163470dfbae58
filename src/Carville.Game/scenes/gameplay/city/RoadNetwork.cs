using System.Numerics;
using Carville.Platform.Traffic;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Fills a road graph with the traffic lanes of the grid: two lanes each way on every road, and
/// short curved lanes through each junction. Going straight a car may change lane; the outer
/// lane turns right, the inner lane turns left. Where a lane would have no way on (the corners
/// of the map) it may take any turn, so no car ever runs out of road.
/// </summary>
public static class RoadNetwork
{
    public const float RoadSpeedKmh = 50f;
    public const float TurnSpeedKmh = 25f;
    const float LaneY = 0.05f;
    static readonly float[] Offsets = { CityGrid.InnerLane, CityGrid.OuterLane };

    public static void Fill(RoadGraph graph)
    {
        // lanes[i, j, d, k]: lane k (0 inner, 1 outer) of the road leaving node (i, j) along d.
        var lanes = new int[CityGrid.Lines, CityGrid.Lines, 4, 2];
        for (int i = 0; i < CityGrid.Lines; i++)
            for (int j = 0; j < CityGrid.Lines; j++)
                for (int d = 0; d < 4; d++)
                    for (int k = 0; k < 2; k++)
                        lanes[i, j, d, k] = CityGrid.HasNode(i, j) && CityGrid.HasArm(i, j, d) ? AddRoadLane(graph, i, j, d, Offsets[k]) : -1;

        for (int i = 0; i < CityGrid.Lines; i++)
            for (int j = 0; j < CityGrid.Lines; j++)
                if (CityGrid.HasNode(i, j)) Junction(graph, lanes, i, j);
    }

    static int AddRoadLane(RoadGraph graph, int i, int j, int d, float offset)
    {
        var dir = CityGrid.Dir(d);
        var right = CityGrid.Dir(CityGrid.RightOf(d));
        var a = CityGrid.Node(i, j) + dir * CityGrid.RoadHalfWidth + right * offset;
        var b = CityGrid.Node(i, j) + dir * (CityGrid.Pitch - CityGrid.RoadHalfWidth) + right * offset;
        a.Y = b.Y = LaneY;
        return graph.AddLane(new[] { a, b }, RoadSpeedKmh);
    }

    static void Junction(RoadGraph graph, int[,,,] lanes, int i, int j)
    {
        for (int din = 0; din < 4; din++)
        {
            // Cars arrive heading din along the road that leaves this node the opposite way.
            int back = CityGrid.Opposite(din);
            if (!CityGrid.HasArm(i, j, back)) continue;
            var (fi, fj) = Neighbour(i, j, back);
            for (int kin = 0; kin < 2; kin++)
            {
                int incoming = lanes[fi, fj, din, kin];
                int made = 0;
                for (int pass = 0; pass < 2 && made == 0; pass++)
                    for (int dout = 0; dout < 4; dout++)
                    {
                        if (dout == back || !CityGrid.HasArm(i, j, dout)) continue;
                        for (int kout = 0; kout < 2; kout++)
                        {
                            bool allowed = pass == 0 ? Allowed(din, kin, dout, kout) : kout == kin;
                            if (!allowed) continue;
                            int outgoing = lanes[i, j, dout, kout];
                            int link = graph.AddLane(Curve(graph.Lanes[incoming].Points[^1], CityGrid.Dir(din), graph.Lanes[outgoing].Points[0], CityGrid.Dir(dout)),
                                dout == din ? RoadSpeedKmh : TurnSpeedKmh);
                            graph.Link(incoming, link);
                            graph.Link(link, outgoing);
                            made++;
                        }
                    }
            }
        }
    }

    static bool Allowed(int din, int kin, int dout, int kout)
    {
        if (dout == din) return true;
        if (dout == CityGrid.RightOf(din)) return kin == 1 && kout == 1;
        return kin == 0 && kout == 0;
    }

    static (int, int) Neighbour(int i, int j, int d) => d switch
    {
        0 => (i + 1, j),
        1 => (i, j + 1),
        2 => (i - 1, j),
        _ => (i, j - 1),
    };

    /// <summary>A smooth path from one lane end to the next lane's start, leaving and arriving along each.</summary>
    static Vector3[] Curve(Vector3 p0, Vector3 d0, Vector3 p3, Vector3 d1)
    {
        float reach = Vector3.Distance(p0, p3) * 0.45f;
        var p1 = p0 + d0 * reach;
        var p2 = p3 - d1 * reach;
        const int Steps = 6;
        var pts = new Vector3[Steps + 1];
        for (int s = 0; s <= Steps; s++)
        {
            float t = s / (float)Steps, u = 1 - t;
            pts[s] = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
        }
        return pts;
    }
}
