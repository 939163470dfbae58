using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Platform;

namespace Carville.Game.Rewards;

/// <summary>The few calls the rewards make into the wallet, the audio manager and the main menu.</summary>
internal static class RewardLinks
{
    public static void AddCoins(int amount)
    {
        if (amount != 0) CashManager.Instance.Coins += amount;
    }

    public static void ButtonSound() => soundManager.Live?.playBtnSound();

    /// <summary>Shows the wheel in place of the menu and hands the music over to it.</summary>
    public static void OpenWheel(mainMenu? menu)
    {
        if (!Objects.Alive(menu)) menu = Objects.FindFirst<mainMenu>(includeInactive: true);
        var panel = FortuneWheel.Instance?.GameObject;
        if (menu == null)
        {
            if (panel != null) panel.SetActive(true);
            return;
        }
        // The menu may have been built after the wheel and not know its panel yet.
        if (!Objects.Alive(menu.Spin_AndWin) && panel != null) menu.Spin_AndWin = panel;
        menu.SpinAndWinEnable();
        menu.spinnerOpen();
    }
}
