namespace Carville.Game.App;

/// <summary>
/// The gameplay ad timer as the rest of the game sees it: told after every ad request, and held
/// (its countdown stopped) while a panel is open.
/// </summary>
public interface IAdBreakTimer
{
    void checkInterstitial();

    /// <summary>True while something holds the countdown; a single flag, not a count.</summary>
    bool counting { get; set; }
}
