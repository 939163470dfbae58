namespace Carville.Game.App;

/// <summary>The gameplay ad timer as the loading panel sees it: told after every ad request.</summary>
public interface IAdBreakTimer
{
    void checkInterstitial();
}
