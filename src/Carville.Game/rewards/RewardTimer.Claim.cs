/*
 * Handles a claim from the stored flags through to the coins and the congratulations panel.
 * ClaimReward records the claim in the store, which Check reads on its next step, and leaves the
 * amount in currentReward for DoubleTheReward to pay again when the video calls back. Both end by
 * showing the panel and scheduling its close.
 */
using Carville.Game.Ads;
using Carville.Platform;

namespace Carville.Game.Rewards;

// The calendar's button operations.
public sealed partial class RewardTimer
{
    public void ClaimReward(int i)
    {
        if (i < 0 || i >= Slots) return;
        PrefStore.writeInt("Day" + i, 1);
        Show(readyReward[i], false);
        Show(Claimed[i], true);
        // Lets Check advance lastClaimedDay once more when the next day comes due.
        PrefStore.writeInt("clicked", 0);
        LastClaimed = RewardClock.Now();
        PrefStore.writeString("LastClaimed", RewardClock.Format(LastClaimed));
        Show(timeText?.GameObject, true);
        // Check has already moved this to 6 when the last slot is claimed, so the cycle restarts:
        // the day flags are cleared, including the one just set, and slot 0 is next. After slot 2
        // it stays 2, and Check later offers 3.
        if (PrefStore.readInt("lastClaimedDay") > 5)
        {
            PrefStore.writeInt("lastClaimedDay", 0);
            for (int d = 0; d < Slots; d++) PrefStore.writeInt("Day" + d, 0);
        }
        else PrefStore.writeInt("lastClaimedDay", i);
        // Check measures from oldDate, so the 24 hours start again now; -1 matches no shown second
        // and forces the countdown text to redraw.
        oldDate = LastClaimed;
        _shownSecond = -1;
        Show(ClaimBtns[i], false);
        // Slot 2 pays 300, and the doubled text reads +600.
        coinReward = RewardFor(i);
        currentReward = coinReward;
        SetAmount(congratsAmount, "+" + coinReward);
        SetAmount(doubledAmount, "+" + 2 * coinReward);
        ShowCongrats(doubled: false);
        RewardLinks.AddCoins(coinReward);
        CloseCongratsAfter(CongratsSeconds);
    }

    public void DoubleReward() => AdsPackageHandler.Find()?.ShowRewardedVideo(DoubleTheReward);

    /// <summary>
    /// The 2X video pays the claimed slot's amount once more, so the player ends with twice the
    /// day's coins. It pays once per claim, however many videos finish.
    /// </summary>
    public void DoubleTheReward()
    {
        int amount = currentReward;
        // Cleared before paying, so a second callback finds 0 and adds no coins.
        currentReward = 0;
        if (amount > 0) RewardLinks.AddCoins(amount);
        ShowCongrats(doubled: true);
        CloseCongratsAfter(DoubledSeconds);
    }

    public void NotWantDoubleReward() => Show(congratesPanel, false);
    public void delay1() => Show(congratesPanel, false);
    public void ShowAd() => AdsPackageHandler.Find()?.ShowInt(null, false);
    public void LoadAd() { }
    public void back() => Show(rewardPanel, false);
    public void come() => Show(rewardPanel, true);
    public void claimBtnSound() => RewardLinks.ButtonSound();
    public void Exitbtnsound() => RewardLinks.ButtonSound();

    static void SetAmount(Carville.Platform.UI.Text? text, string value)
    {
        if (Objects.Alive(text)) text.text = value;
    }

    void ShowCongrats(bool doubled)
    {
        if (!Objects.Alive(congratesPanel)) return;
        congratesPanel.SetActive(true);
        var children = congratesPanel.Children;
        // Child 2 is read below, so at least three children are needed; child 0 is left as it is.
        if (children.Count > 2)
        {
            children[1].SetActive(!doubled);
            children[2].SetActive(doubled);
        }
    }

    void CloseCongratsAfter(float seconds)
    {
        // Without this, a video ending 1.5 seconds after the claim would have its panel closed by
        // the claim's own 2-second timer.
        StopSequence(_closeCongrats);
        // The calendar object can be inactive when a video ends after the menu was left.
        if (IsActiveAndEnabled) _closeCongrats = StartSequence(CloseLater(seconds));
    }

    IEnumerator<Wait> CloseLater(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        delay1();
    }
}
