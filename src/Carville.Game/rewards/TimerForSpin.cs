using Carville.Game.Ads;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>
/// Decides whether the wheel's next spin is free: once every <see cref="claimCooldown"/> hours,
/// or once more each time the main menu opened the wheel by itself ("Hidebtn" = 5).
/// Other spins cost a rewarded video.
/// </summary>
public sealed class TimerForSpin : Component
{
    public static TimerForSpin? _instance;

    public FortuneWheel? spin;
    public string TimerForWhat = "Spin";
    public bool canClaimReward;
    /// <summary>Hours between free spins.</summary>
    public float claimCooldown = 24f;
    /// <summary>Hours after which a stored spin time is forgotten.</summary>
    public float claimDeadLine = 200f;
    public Button? ClaimBtn;
    public Text?[] Status = Array.Empty<Text?>();
    public bool isClaimActive;
    /// <summary>Every spin is free while set (cleared by the next spin).</summary>
    public bool isGiveReward;
    public GameObject? watchVideoPanal;

    string _shownStatus = "";
    int _shownSecond = -1;

    string Key => TimerForWhat + "lastClaimTime";

    /// <summary>The universal time of the last free spin, or none.</summary>
    public DateTime? lastClaimTime
    {
        get
        {
            var text = PrefStore.readString(Key);
            if (RewardClock.TryRead(Key, text, DateTimeKind.Utc, out var t)) return t;
            // Read every second: forget a damaged text once instead of warning about it forever.
            if (text.Length > 0) PrefStore.deleteKey(Key);
            return null;
        }
        set
        {
            if (value is { } t) PrefStore.writeString(Key, RewardClock.Format(t));
            else PrefStore.deleteKey(Key);
        }
    }

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        if (Objects.Alive(ClaimBtn)) ClaimBtn.onClick.AddListener(ClaimReward);
    }

    protected override void OnEnable() => StartSequence(EverySecond());

    IEnumerator<Wait> EverySecond()
    {
        while (true)
        {
            Refresh();
            yield return Wait.ForSeconds(1f);
        }
    }

    /// <summary>Works out whether the next spin is free and writes the status texts.</summary>
    public void Refresh()
    {
        canClaimReward = true;
        var now = RewardClock.UtcNow();
        var last = lastClaimTime;
        TimeSpan remaining = TimeSpan.Zero;
        if (last is { } t)
        {
            double h = (now - t).TotalHours;
            // A time this far in the past, or in the future (the clock was set back), is
            // forgotten rather than left to lock the free spin for days.
            if (h > claimDeadLine || h < -claimDeadLine) lastClaimTime = null;
            else if (h < claimCooldown)
            {
                canClaimReward = false;
                remaining = t.AddHours(claimCooldown) - now;
            }
        }
        if (isGiveReward) canClaimReward = true;
        WriteStatus(remaining);
    }

    void WriteStatus(TimeSpan remaining)
    {
        int second = canClaimReward ? -2 : (int)remaining.TotalSeconds;
        if (second != _shownSecond)
        {
            _shownSecond = second;
            _shownStatus = canClaimReward ? TimerForWhat : RewardCountdown.Spin(remaining);
        }
        foreach (var s in Status)
            if (Objects.Alive(s)) s.text = _shownStatus;
    }

    public void ClaimReward()
    {
        // A press while the wheel still turns would throw away the prize it is heading for.
        if (!Objects.Alive(spin) || spin.IsTurning) return;
        if (canClaimReward)
        {
            spin.spinning = false;
            spin.StartSpin();
            isGiveReward = false;
            lastClaimTime = RewardClock.UtcNow();
            Refresh();
        }
        else if (PrefStore.readInt("Hidebtn") == 5)
        {
            spin.spinning = false;
            spin.StartSpin();
            PrefStore.writeInt("Hidebtn", 0);
        }
        else if (Objects.Alive(watchVideoPanal)) watchVideoPanal.SetActive(true);
    }

    public void watch_video() => AdsPackageHandler.Find()?.ShowRewardedVideo(rewardDone);

    /// <summary>
    /// A watched video spins at once; if the wheel cannot spin now (still turning, or closed before the
    /// video ended) the spin is kept as a pending free one rather than lost.
    /// </summary>
    public void rewardDone()
    {
        if (Objects.Alive(watchVideoPanal)) watchVideoPanal.SetActive(false);
        if (Objects.Alive(spin) && spin.IsActiveAndEnabled && !spin.IsTurning)
        {
            PrefStore.writeInt("Hidebtn", 0);
            spin.spinning = false;
            spin.StartSpin();
        }
        else PrefStore.writeInt("Hidebtn", 5);
    }
}
