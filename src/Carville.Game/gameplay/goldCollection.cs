using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Gameplay;

/// <summary>The gold pickups' tally and its HUD pieces.</summary>
public sealed class goldCollection
{
    public int totalGold;
    public int goldGet;
    public Text? goldText;
    public GameObject? goldParticles;
    public GameObject? doubleReward;
    public GameObject? doubledParticle;
}
