using Carville.Game.Ads;
using Carville.Platform;

namespace Carville.Game.Rewards;

// Paying out: the win show, the second-prize video, and settling a spin that was cut short.
public sealed partial class FortuneWheel
{
    IEnumerator<Wait> Win(int prize)
    {
        if (Objects.Alive(winText)) winText.text = "+" + FortuneWheelConfig.GetValueFormated(prize);
        if (Objects.Alive(winParticles)) winParticles.SetActive(true);
        yield return Wait.ForSeconds(WinSeconds);
        if (Objects.Alive(winParticles)) winParticles.SetActive(false);
        AnimateWheel(true);
        spinning = false;
        if (Objects.Alive(spinButton)) spinButton.interactable = _coins >= cost;
        // Everything owed, not just this prize: the light show restart above also cuts short
        // a second-prize show that began while this one was still running.
        FlushOwed();
        SelectedReward = 0;
    }

    public void watch2X() => AdsPackageHandler.Find()?.ShowRewardedVideo(doubleCoin);

    /// <summary>The second-prize video pays the prize just won once more, and only once.</summary>
    public void doubleCoin()
    {
        int prize = _lastPrize;
        _lastPrize = 0;
        if (Objects.Alive(obj)) obj.SetActive(false);
        if (prize <= 0) return;
        if (!IsActiveAndEnabled)
        {
            // The video ended after the panel closed: pay without the show.
            RewardLinks.AddCoins(prize);
            Coins = _coins + prize;
            return;
        }
        int shown = _coins + _owedToTotal;
        _owedToTotal += prize;
        StartSequence(Win(prize));
        StartSequence(CountUp(shown, shown + prize));
        RewardLinks.AddCoins(prize);
    }

    void FlushOwed()
    {
        if (_owedToTotal == 0) return;
        int owed = _owedToTotal;
        _owedToTotal = 0;
        Coins = _coins + owed;
    }

    /// <summary>
    /// Finishes a spin cut short (the panel closed, the game quit): the player keeps the prize
    /// the wheel was heading for, and the wheel is ready again next time.
    /// </summary>
    void Settle()
    {
        if (_rotating)
        {
            int prize = Land();
            RewardLinks.AddCoins(prize);
            if (Objects.Alive(obj)) obj.SetActive(true);
        }
        FlushOwed();
        if (!spinning) return;
        spinning = false;
        SelectedReward = 0;
        if (Objects.Alive(winParticles)) winParticles.SetActive(false);
        if (Objects.Alive(spinButton)) { spinButton.GameObject.SetActive(true); spinButton.interactable = _coins >= cost; }
    }
}
