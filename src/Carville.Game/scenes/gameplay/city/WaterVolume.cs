using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The lake. <see cref="Volume"/> is a trigger box on the "Water" layer filling the water below
/// its surface: the gameplay puts its water-failure component on it.
/// </summary>
public sealed record WaterVolume(GameObject Volume, Vector3 Min, Vector3 Max, float SurfaceY)
{
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
}
