using Carville.Game.Garage;
using Carville.Game.Rewards;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.MainMenu;

/// <summary>The daily reward calendar and the prize wheel panels of the main menu.</summary>
public static class RewardPanels
{
    /// <summary>
    /// Both panels get canvases of their own above the menu's, so the menu hiding its own
    /// content while the wheel is up never hides them too. The menu gets two buttons that open
    /// them by hand.
    /// </summary>
    public static void Build(GameObject canvas)
    {
        var menu = Objects.FindFirst<mainMenu>(includeInactive: true);
        var wheel = WheelPanelBuilder.Build(menu);
        var calendar = CalendarPanelBuilder.Build(menu);
        var host = menu != null && Objects.Alive(menu.ui) ? menu.ui : canvas;
        Launchers(host, menu, wheel, calendar);
    }

    static void Launchers(GameObject host, mainMenu? menu, FortuneWheel wheel, RewardTimer calendar)
    {
        UiFactory.Button(host, "come", "Daily rewards", Key.D, () => { calendar.claimBtnSound(); calendar.come(); },
            Place.At(Anchor.TopRight, -24, -96, 220, 56), RewardStyle.Green, 24);
        UiFactory.Button(host, "SpinAndWinEnable", "Spin & Win", Key.W, () =>
        {
            wheel.spinbtnsound();
            if (menu == null) { wheel.GameObject.SetActive(true); return; }
            menu.SpinAndWinEnable();
            menu.spinnerOpen();
        }, Place.At(Anchor.TopRight, -24, -164, 220, 56), RewardStyle.Video, 24);
    }
}
