using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>Where the character steps out of this car.</summary>
public sealed class driftdetactor : Component
{
    public GameObject? characterSpawnPoint;
}
