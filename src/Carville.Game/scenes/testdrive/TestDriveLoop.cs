/*
 * Lays out the ring road as a visible strip, a two-lane graph for traffic and a waypoint route for
 * the AI car. Outline supplies the points for all three, with an offset that shifts them to either
 * side of the centre line.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.Traffic;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.TestDrive;

/// <summary>A looped road around the proving ground: two lanes, one each way, and the AI's route.</summary>
internal static class TestDriveLoop
{
    const float HalfX = 110f, HalfZ = 80f, Corner = 35f;
    static readonly Material Road = Material.Lit("Road", new Color(0.3f, 0.3f, 0.33f));

    public readonly record struct Loop(RoadGraph Graph, WaypointRoute Route);

    public static Loop Build()
    {
        var go = new GameObject("Loop");
        var center = Outline(0);
        var road = go.Child("RoadSurface", new Vector3(0, 0.01f, 0));
        road.Add(new MeshRenderer(MeshBuilder.RoadStrip(center, 9f), Road, isStatic: true));

        var graph = go.AddComponent<RoadGraph>();
        graph.AddLane(Outline(-2.2f), 50f, loop: true);
        var reverse = Outline(2.2f);
        // Reversed so that this lane runs against the first one.
        Array.Reverse(reverse);
        graph.AddLane(reverse, 45f, loop: true);

        var route = go.AddComponent<WaypointRoute>();
        var line = Outline(-2.2f);
        // Takes every third of the 28 points, ten in all. Point 0, near (107.8, 45), ends a
        // straight and gets 80; point 3, near (98.2, 68.2), lies in a bend and gets 45.
        for (int i = 0; i < line.Length; i += 3) route.Add(line[i], IsCorner(line[i]) ? 45f : 80f);
        return new Loop(graph, route);
    }

    static bool IsCorner(Vector3 p) => MathF.Abs(p.X) > HalfX - Corner && MathF.Abs(p.Z) > HalfZ - Corner;

    /// <summary>A rounded rectangle, anticlockwise seen from above, pushed outward by <paramref name="offset"/>.</summary>
    static Vector3[] Outline(float offset)
    {
        var pts = new List<Vector3>();
        // The offset changes the radius and not the arc centres, so straights and bends shift
        // equally. It must stay above -35.
        float r = Corner + offset;
        (float cx, float cz, float a0)[] corners =
        {
            (HalfX - Corner, HalfZ - Corner, 0), (-(HalfX - Corner), HalfZ - Corner, 90),
            (-(HalfX - Corner), -(HalfZ - Corner), 180), (HalfX - Corner, -(HalfZ - Corner), 270),
        };
        foreach (var (cx, cz, a0) in corners)
            for (int k = 0; k <= 6; k++)
            {
                // Seven points per corner in steps of 15 degrees; straights are just the gaps
                // between corners.
                float a = (a0 + k * 15f) * MathUtil.Deg2Rad;
                pts.Add(new Vector3(cx + MathF.Cos(a) * r, 0, cz + MathF.Sin(a) * r));
            }
        return pts.ToArray();
    }
}
