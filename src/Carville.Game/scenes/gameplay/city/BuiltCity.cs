using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Traffic;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// What the gameplay needs to know about the city it was given. Positions are in the frame of
/// the root the city was built under (the world frame when the root sits at the origin).
/// Spawn markers stand at a car body's height over the road, facing the way to drive off.
/// <see cref="CityParts"/> are the groups a mega-ramp level can switch off while the player is
/// away (drawn scenery, buildings, street furniture, jumps, speed cameras); the ground, the
/// roads and the lake stay. <see cref="RoadFeatures"/> are the road lines already on the minimap,
/// next to the building, park, water and ground features the city adds by itself.
/// </summary>
public sealed record BuiltCity(
    int Seed,
    float Size,
    GameObject Root,
    RoadGraph Roads,
    Transform PlayerSpawn,
    Transform DummySpawn1,
    Transform DummySpawn2,
    Transform CharacterSpawn,
    IReadOnlyList<Transform> ParkedCars,
    IReadOnlyList<SpeedCameraPlace> SpeedCameras,
    IReadOnlyList<RampPlace> Ramps,
    WaterVolume Water,
    MegaRampWorld MegaRamp,
    IReadOnlyList<GameObject> CityParts,
    IReadOnlyList<MinimapFeature> RoadFeatures);
