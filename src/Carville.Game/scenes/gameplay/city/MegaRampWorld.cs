using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The sky-ramp world and its ties to the city. <see cref="Root"/> starts inactive and holds the
/// ramp, its finish and its fall volume; <see cref="StartVolume"/> and
/// <see cref="CompleteSpawnPoint"/> stand in the city (the stunt park). The volumes are bare
/// triggers for the level components to be put on.
/// </summary>
public sealed record MegaRampWorld(
    GameObject Root,
    Transform LevelSpawnPoint,
    Transform Checkpoint,
    GameObject FinishVolume,
    GameObject FallVolume,
    GameObject StartVolume,
    Transform CompleteSpawnPoint);
