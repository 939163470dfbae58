using Carville.Game.Garage;
using Carville.Game.Rewards;
using Carville.Platform;

namespace Carville.Game.Scenes.MainMenu;

/// <summary>The daily reward calendar and the prize wheel panels of the main menu.</summary>
public static class RewardPanels
{
    /// <summary>
    /// Both panels get canvases of their own above the menu's, so the menu hiding its own
    /// content while the wheel is up never hides them too.
    /// </summary>
    public static void Build(GameObject canvas)
    {
        var menu = Objects.FindFirst<mainMenu>(includeInactive: true);
        WheelPanelBuilder.Build(menu);
        CalendarPanelBuilder.Build(menu);
    }
}
