using Carville.Platform;

namespace Carville.Game.Scenes.MainMenu;

/// <summary>The daily reward calendar and the prize wheel panels of the main menu.</summary>
public static class RewardPanels
{
    public static void Build(GameObject canvas) { }
}
