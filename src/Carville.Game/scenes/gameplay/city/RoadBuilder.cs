/*
 * Builds a square road grid from CityLayout as boxes and registers its traffic lanes. For each
 * road coordinate, Build makes one road along z and one along x; Road then adds sidewalks,
 * markings and lights block by block for both sides. Along and Size turn across-and-along measures
 * into world axes, so the same code serves both directions. Lanes fills the graph separately and
 * does not link the lanes to each other.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Traffic;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>The road grid: asphalt, markings, sidewalks, street lights, and the traffic lanes on it.</summary>
internal static class RoadBuilder
{
    const float DashLength = 4f, DashGap = 10f;

    public static void Build(GameObject root, CityPalette p, RoadGraph graph)
    {
        float length = CityLayout.Extent * 2;
        for (int i = 0; i < CityLayout.Roads; i++)
        {
            float c = CityLayout.RoadAt(i);
            Road(root, p, alongZ: true, c, length);
            Road(root, p, alongZ: false, c, length);
            Lanes(graph, alongZ: true, c);
            Lanes(graph, alongZ: false, c);
        }
    }

    static Vector3 Along(bool alongZ, float across, float along, float y) =>
        alongZ ? new Vector3(across, y, along) : new Vector3(along, y, across);

    /// <summary>
    /// The arguments run width, length, height, while height goes into Y.
    /// </summary>
    static Vector3 Size(bool alongZ, float width, float length, float height) =>
        alongZ ? new Vector3(width, height, length) : new Vector3(length, height, width);

    static void Road(GameObject root, CityPalette p, bool alongZ, float c, float length)
    {
        int ground = Layers.GroundRoad;
        // The crossing road's asphalt is slightly higher, so junctions never flicker.
        float y = alongZ ? 0.02f : 0.025f;
        Scenery.Box(p, root, "Road", p.Asphalt, Along(alongZ, c, 0, y), Size(alongZ, CityLayout.RoadWidth, length, 0.02f), ground, false);
        // Distance from the road's centre line to the middle of its sidewalk.
        float side = CityLayout.RoadWidth * 0.5f + CityLayout.SidewalkWidth * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            // Sidewalks run between junctions so they don't cover the crossing roads.
            for (int seg = 0; seg < CityLayout.Roads - 1; seg++)
            {
                var (a, b) = CityLayout.BlockSpan(seg);
                // One sidewalk width is added at each end so the strips of crossing roads meet at
                // the corners.
                float mid = (a + b) * 0.5f, len = b - a + 2 * CityLayout.SidewalkWidth;
                Scenery.Box(p, root, "Sidewalk", p.Sidewalk, Along(alongZ, c + s * side, mid, 0.08f),
                    Size(alongZ, CityLayout.SidewalkWidth, len, 0.16f), ground, false);
                Markings(root, p, alongZ, c, a - CityLayout.SidewalkWidth, b + CityLayout.SidewalkWidth, s);
                StreetLights(root, p, alongZ, c + s * (side + 0.8f), a, b, s);
            }
        }
    }

    static void Markings(GameObject root, CityPalette p, bool alongZ, float c, float from, float to, int side)
    {
        int layer = Layers.GroundRoad;
        // One yellow centre line per side pair (drawn once, from the side at -1).
        if (side < 0)
            Scenery.Box(p, root, "CentreLine", p.LineYellow, Along(alongZ, c, (from + to) * 0.5f, 0.04f),
                Size(alongZ, 0.3f, to - from, 0.01f), layer, false);
        // Each call paints dashes on its own side only, so both sides are needed for the full
        // road.
        float across = c + side * CityLayout.LaneWidth;
        // A dash is painted only if it ends before to: over 0 to 100, dashes start at 5, 19 and so
        // on up to 89, and 103 is left out.
        for (float s = from + DashGap * 0.5f; s + DashLength < to; s += DashLength + DashGap)
            Scenery.Box(p, root, "LaneDash", p.LineWhite, Along(alongZ, across, s + DashLength * 0.5f, 0.04f),
                Size(alongZ, 0.18f, DashLength, 0.01f), layer, false);
    }

    static void StreetLights(GameObject root, CityPalette p, bool alongZ, float across, float from, float to, int side)
    {
        // Over a block from 0 to 100, poles stand at 20 and 80; the end margin keeps them off the
        // far corner.
        for (float s = from + 20f; s < to - 10f; s += 60f)
        {
            var pole = Scenery.Box(p, root, "StreetLight", p.Pole, Along(alongZ, across, s, 3.5f),
                new Vector3(0.25f, 7f, 0.25f), Layers.PlayerCar, true);
            // The offset counts from the pole's centre, 3.5 m up, so the lamp hangs at 6.9 m;
            // -side moves it towards the road.
            Scenery.Visual(p, pole, p.Lamp, new Vector3(0.7f, 0.2f, 0.7f), Layers.PlayerCar, Along(alongZ, -side * 0.4f, 0, 3.4f));
        }
    }

    /// <summary>Two lanes each way along the whole road; traffic keeps to the right.</summary>
    static void Lanes(RoadGraph graph, bool alongZ, float c)
    {
        // Lanes run 20 past Half at both ends.
        float end = CityLayout.Half + 20f;
        foreach (float off in CityLayout.LaneOffsets)
        {
            // Heading +: lanes on the right of the centre line.
            graph.AddLane(new[] { Along(alongZ, c + (alongZ ? off : -off), -end, 0), Along(alongZ, c + (alongZ ? off : -off), end, 0) }, 50f);
            // Swapped end points reverse the travel direction. The sign of off flips between axes
            // because the right-hand side is +x when heading +z but -z when heading +x: with c 100
            // and off 3, the +z lane is at x 103 and the +x lane at z 97.
            graph.AddLane(new[] { Along(alongZ, c - (alongZ ? off : -off), end, 0), Along(alongZ, c - (alongZ ? off : -off), -end, 0) }, 50f);
        }
    }
}
