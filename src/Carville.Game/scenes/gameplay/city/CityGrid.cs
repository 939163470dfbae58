using System.Numerics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The street grid everything else is placed against: nine roads each way, 150 m apart, with the
/// lake cutting out the two roads that would cross it. Right-hand traffic, two lanes each way
/// and a parking lane along each kerb.
/// </summary>
public static class CityGrid
{
    public const int Lines = 9;
    public const int Blocks = Lines - 1;
    public const float Pitch = 150f;
    public const float Origin = -600f;
    /// <summary>Half the side of the whole map, ground and boundary wall included.</summary>
    public const float HalfExtent = 750f;

    public const float InnerLane = 1.75f;
    public const float OuterLane = 5.25f;
    public const float ParkingLane = 8.25f;
    public const float RoadHalfWidth = 9.5f;
    public const float SidewalkWidth = 3.5f;
    public const float KerbToBlock = RoadHalfWidth + SidewalkWidth;

    /// <summary>The blocks the lake takes, inclusive.</summary>
    public const int LakeBlockMin = 5, LakeBlockMax = 6;

    public static float Line(int i) => Origin + Pitch * i;

    public static Vector3 Node(int i, int j) => new(Line(i), 0, Line(j));

    static bool InsideLake(int i, int j) => i > LakeBlockMin && i <= LakeBlockMax && j > LakeBlockMin && j <= LakeBlockMax;

    public static bool HasNode(int i, int j) =>
        i >= 0 && j >= 0 && i < Lines && j < Lines && !InsideLake(i, j);

    /// <summary>The road from node (i, j) to (i + 1, j).</summary>
    public static bool HasEdgeX(int i, int j) =>
        i >= 0 && i < Blocks && j >= 0 && j < Lines && !(j > LakeBlockMin && j <= LakeBlockMax && i >= LakeBlockMin && i <= LakeBlockMax);

    /// <summary>The road from node (i, j) to (i, j + 1).</summary>
    public static bool HasEdgeZ(int i, int j) =>
        j >= 0 && j < Blocks && i >= 0 && i < Lines && !(i > LakeBlockMin && i <= LakeBlockMax && j >= LakeBlockMin && j <= LakeBlockMax);

    /// <summary>Whether a road leaves node (i, j) in direction d (0 +x, 1 +z, 2 -x, 3 -z).</summary>
    public static bool HasArm(int i, int j, int d) => d switch
    {
        0 => HasEdgeX(i, j),
        1 => HasEdgeZ(i, j),
        2 => HasEdgeX(i - 1, j),
        _ => HasEdgeZ(i, j - 1),
    };

    public static Vector3 Dir(int d) => d switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitZ,
        2 => -Vector3.UnitX,
        _ => -Vector3.UnitZ,
    };

    /// <summary>The driver's right when heading along d.</summary>
    public static int RightOf(int d) => (d + 3) % 4;
    public static int LeftOf(int d) => (d + 1) % 4;
    public static int Opposite(int d) => (d + 2) % 4;

    /// <summary>The buildable ground of a block, inside its sidewalks: (minX, minZ, maxX, maxZ).</summary>
    public static (float X0, float Z0, float X1, float Z1) BlockArea(int bi, int bj) =>
        (Line(bi) + KerbToBlock, Line(bj) + KerbToBlock, Line(bi + 1) - KerbToBlock, Line(bj + 1) - KerbToBlock);

    public static bool IsLakeBlock(int bi, int bj) =>
        bi >= LakeBlockMin && bi <= LakeBlockMax && bj >= LakeBlockMin && bj <= LakeBlockMax;

    /// <summary>Whether a ground point lies on a road's carriageway (junctions included).</summary>
    public static bool OnCarriageway(Vector3 p)
    {
        for (int i = 0; i < Lines; i++)
            for (int j = 0; j < Lines; j++)
            {
                var n = Node(i, j);
                if (!HasNode(i, j)) continue;
                float dx = p.X - n.X, dz = p.Z - n.Z;
                if (MathF.Abs(dx) <= RoadHalfWidth && MathF.Abs(dz) <= RoadHalfWidth) return true;
                if (HasEdgeX(i, j) && MathF.Abs(dz) <= RoadHalfWidth && dx >= 0 && dx <= Pitch) return true;
                if (HasEdgeZ(i, j) && MathF.Abs(dx) <= RoadHalfWidth && dz >= 0 && dz <= Pitch) return true;
            }
        return false;
    }
}
