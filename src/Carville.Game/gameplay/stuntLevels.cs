using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>The stunt levels' start objects, hidden while any level runs.</summary>
public sealed class stuntLevels
{
    public List<GameObject> allStunts = new();
}
