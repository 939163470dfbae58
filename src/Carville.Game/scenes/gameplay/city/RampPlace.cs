using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// A jump: drive onto it at <see cref="Foot"/> heading along <see cref="Direction"/>, leave it at
/// <see cref="Lip"/>, <see cref="Height"/> metres up. Big ones are worth a stunt level.
/// </summary>
public sealed record RampPlace(GameObject Ramp, Vector3 Foot, Vector3 Lip, Vector3 Direction, float Height, bool Big);
