using Carville.Platform;

namespace Carville.Game.Rewards;

/// <summary>The few calls the rewards make into the wallet, the audio manager and the main menu.</summary>
internal static class RewardLinks
{
    // Until the wallet and the menu arrive, coins go straight to the store key.
    public static void AddCoins(int amount) => PrefStore.writeInt("Coins", PrefStore.readInt("Coins") + amount);

    public static void ButtonSound() { }

    public static void OpenWheel(object? menu) { }
}
