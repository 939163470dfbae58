using System.Numerics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's grid: nine roads each way, 160 m apart, so the city spans about 1.3 km. Each road
/// has two 3.5 m lanes each way and a 3 m sidewalk on both sides.
/// </summary>
public static class CityLayout
{
    public const int Roads = 9;
    public const float Spacing = 160f;
    public const float Half = (Roads - 1) * Spacing * 0.5f;   // 640
    public const float LaneWidth = 3.5f;
    public const float RoadWidth = 4 * LaneWidth;             // 14
    public const float SidewalkWidth = 3f;
    public const float Extent = Half + RoadWidth * 0.5f + SidewalkWidth;

    /// <summary>The centre line of road <paramref name="i"/> (0..8), on either axis.</summary>
    public static float RoadAt(int i) => -Half + i * Spacing;

    /// <summary>Inner edges of the block between roads i and i+1 on one axis.</summary>
    public static (float min, float max) BlockSpan(int i) =>
        (RoadAt(i) + RoadWidth * 0.5f + SidewalkWidth, RoadAt(i + 1) - RoadWidth * 0.5f - SidewalkWidth);

    /// <summary>Lane centres from the road's centre line: inner and outer lane, for traffic heading + (right-hand traffic).</summary>
    public static readonly float[] LaneOffsets = { LaneWidth * 0.5f, LaneWidth * 1.5f };

    /// <summary>The block the player starts in: a car park beside the central junction.</summary>
    public const int StartBlockX = 4, StartBlockZ = 4;
    /// <summary>The lake's blocks.</summary>
    public static bool IsLake(int bx, int bz) => (bx == 1 || bx == 2) && bz == 5;
    public static bool IsPark(int bx, int bz) => (bx + 3 * bz) % 7 == 0 && !IsLake(bx, bz) && !(bx == StartBlockX && bz == StartBlockZ);

    public static Vector3 StartCorner => new(BlockSpan(StartBlockX).min, 0, BlockSpan(StartBlockZ).min);
}
