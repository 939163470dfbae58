using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>
/// Holds the gameplay ad-break countdown while its object (a panel) is up. The hold is one flag,
/// so closing any holder releases it.
/// </summary>
public sealed class Stoper : Component
{
    public IAdBreakTimer? timerScript;

    protected override void OnEnable()
    {
        if (timerScript != null) timerScript.counting = true;
    }

    protected override void OnDisable()
    {
        if (timerScript != null) timerScript.counting = false;
    }
}
