using Carville.Platform;

namespace Carville.Game.App;

/// <summary>
/// The gameplay manager as the level start sees it: the level timer to start once the loading
/// bar is full, and the skip button to show after the count-down.
/// </summary>
public interface ILevelTimerHost
{
    void startTimer();
    GameObject? skipBtn { get; }
}
