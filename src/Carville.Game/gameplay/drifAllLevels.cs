using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>The drift levels' course objects, shown only while their level runs.</summary>
public sealed class drifAllLevels
{
    public List<GameObject> allLevels = new();
}
