using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// A speed camera: a post by the road and a trigger box across the whole carriageway, which the
/// gameplay turns into a speed trap with the target speed; <see cref="Flash"/> is an inactive
/// glow on the camera head for the capture effect.
/// </summary>
public sealed record SpeedCameraPlace(GameObject Volume, int TargetSpeedKmh, GameObject Flash);
