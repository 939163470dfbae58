using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Marker objects for where cars and the player start: the player's car in the parking lane of
/// the start road, two dummy cars parked behind it, the player on the sidewalk beside
/// them, and display cars parked along quieter streets.
/// </summary>
public static class SpawnPlaces
{
    /// <summary>The start road runs east from node (StartI, StartJ), between downtown and the stunt park.</summary>
    public const int StartI = 3, StartJ = 3;
    /// <summary>One parking bay: the dummy cars stand in the bays behind the player's car.</summary>
    public const float CarGap = 6.5f;
    public const int ParkedCarCount = 10;

    /// <summary>A car's origin sits in the middle of its body, this far above the road.</summary>
    const float DropHeight = 0.75f;

    public static Vector3 StartCarPosition =>
        CityGrid.Node(StartI, StartJ) + new Vector3(CityGrid.Pitch / 2, DropHeight, -CityGrid.ParkingLane);

    public static Transform Marker(GameObject parent, string name, Vector3 at, Vector3 facing)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        return go.Transform;
    }

    public static (Transform Player, Transform Dummy1, Transform Dummy2, Transform OnFoot) Start(GameObject parent)
    {
        var group = new GameObject("Spawn Points", parent);
        var car = StartCarPosition;
        var player = Marker(group, "PlayerCarSpawn", car, Vector3.UnitX);
        // Both dummies park behind: with one in front the player's first move had to be a
        // reverse out of a tight gap, and a new player just drove into its bumper.
        var d1 = Marker(group, "SpawnPointPlayerCar2", car - Vector3.UnitX * CarGap, Vector3.UnitX);
        var d2 = Marker(group, "SpawnPointPlayerCar3", car - Vector3.UnitX * (2 * CarGap), Vector3.UnitX);
        var foot = new Vector3(car.X + 2.5f, 0.2f, CityGrid.Line(StartJ) - CityGrid.RoadHalfWidth - CityGrid.SidewalkWidth / 2);
        var onFoot = Marker(group, "CharacterSpawn", foot, Vector3.UnitZ);
        return (player, d1, d2, onFoot);
    }

    /// <summary>Parking-lane places mid-way along roads chosen by the seed, never on the start road or at a speed camera.</summary>
    public static List<Transform> ParkedCars(GameObject parent, CityRandom random)
    {
        var group = new GameObject("Parked Cars", parent);
        var places = new List<Transform>();
        var used = new HashSet<(int, int, int)>();
        for (int attempt = 0; attempt < 200 && places.Count < ParkedCarCount; attempt++)
        {
            int i = random.Range(0, CityGrid.Lines), j = random.Range(0, CityGrid.Lines), axis = random.Range(0, 2);
            bool exists = axis == 0 ? CityGrid.HasEdgeX(i, j) : CityGrid.HasEdgeZ(i, j);
            if (!exists || (i == StartI && j == StartJ && axis == 0) || SpeedCameras.IsSite(i, j, axis == 1) || !used.Add((i, j, axis))) continue;
            var along = axis == 0 ? Vector3.UnitX : Vector3.UnitZ;
            // Right-hand traffic: the parking lane on the right of a car heading along +x is -z, along +z it is +x.
            var side = axis == 0 ? -Vector3.UnitZ : Vector3.UnitX;
            float s = random.Range(40f, CityGrid.Pitch - 40f);
            var at = CityGrid.Node(i, j) + along * s + side * CityGrid.ParkingLane + new Vector3(0, DropHeight, 0);
            places.Add(Marker(group, $"Parked Car {places.Count}", at, along));
        }
        return places;
    }
}
