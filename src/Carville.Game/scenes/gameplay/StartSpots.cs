using System.Numerics;
using Carville.Game.Scenes.Gameplay.City;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>Where the player starts: the car park beside the central junction.</summary>
internal static class StartSpots
{
    static Vector3 Corner => CityLayout.StartCorner;

    /// <summary>The car's origin sits in the body's middle, so spawn points stand a little above the ground.</summary>
    const float CarHeight = 0.6f;

    public static Vector3 PlayerCar => Corner + new Vector3(14, CarHeight, 30);
    public static Vector3 Dummy1 => Corner + new Vector3(22, CarHeight, 30);
    public static Vector3 Dummy2 => Corner + new Vector3(30, CarHeight, 30);
    public static Vector3 Character => Corner + new Vector3(11.4f, 0, 30.3f);

    public static readonly Vector3[] Display =
    {
        CityLayout.StartCorner + new Vector3(60, CarHeight, 90),
        CityLayout.StartCorner + new Vector3(60, CarHeight, 100),
        CityLayout.StartCorner + new Vector3(60, CarHeight, 110),
    };
}
