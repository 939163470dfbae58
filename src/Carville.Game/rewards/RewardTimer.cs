using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>
/// The seven-day reward calendar of the main menu. Slot i pays 100 × (i + 1) coins; one slot is
/// claimable at a time, 24 hours after the previous claim, and a missed day only delays the next
/// slot. All of its state is in the store, so it is read afresh each time the menu opens.
/// </summary>
public sealed partial class RewardTimer : Component
{
    public const int Slots = 7;
    public const int CoinsPerDay = 100;
    public const float SecondsPerDay = 86400f;
    const float CongratsSeconds = 2f;
    const float DoubledSeconds = 2.5f;

    public static RewardTimer? Instance;

    /// <summary>The calendar panel, shown and hidden as a whole.</summary>
    public GameObject? rewardPanel;
    /// <summary>Shown after a claim; child 1 is the normal state, child 2 the doubled one.</summary>
    public GameObject? congratesPanel;
    public GameObject?[] ClaimBtns = new GameObject?[Slots];
    public GameObject?[] readyReward = new GameObject?[Slots];
    public GameObject?[] Claimed = new GameObject?[Slots];
    public float timeRemaining;
    public Text? timeText;
    public DateTime currentDate;
    public DateTime LastClaimed;
    public DateTime oldDate = DateTime.MinValue;
    public int Day;
    public bool collected;
    public mainMenu? _mainMenu;
    /// <summary>The amount of the last claim.</summary>
    public static int coinReward;
    /// <summary>What the 2X video still adds for the last claim; 0 once doubled.</summary>
    public int currentReward;
    /// <summary>The amounts shown on the congratulations panel's two states.</summary>
    public Text? congratsAmount;
    public Text? doubledAmount;

    Sequence? _closeCongrats;
    int _shownSecond = -1;

    public static int RewardFor(int slot) => CoinsPerDay * (slot + 1);

    /// <summary>Due once a whole day has passed; a negative span (clock set back) is never due.</summary>
    public static bool IsDue(TimeSpan span) => span.Days >= 1;

    protected override void Awake()
    {
        Instance = this;
        foreach (var marker in readyReward) Show(marker, false);
    }

    protected override void Start()
    {
        oldDate = DateTime.MinValue;
        var stored = PrefStore.readString("LastClaimed");
        if (RewardClock.TryRead("LastClaimed", stored, DateTimeKind.Local, out var last))
        {
            LastClaimed = last;
            oldDate = last;
        }
        Check(0f);
        bool due = IsDue(currentDate - oldDate);
        if (PrefStore.readInt("lastClaimedDay") > 5 || !due) OpenWheelInstead();
        else
        {
            ShowSlotReady(PrefStore.readInt("lastClaimedDay"));
            Show(rewardPanel, true);
            Show(timeText, false);
        }
        for (int i = 0; i < Slots; i++)
            if (PrefStore.readInt("Day" + i) == 1) Show(Claimed[i], true);
    }

    protected override void FixedUpdate() => Check(Time.FixedDeltaTime);

    /// <summary>
    /// Works out the countdown and whether the next slot has come due. Runs every physics step,
    /// so the text is only rebuilt when the shown second changes.
    /// </summary>
    void Check(float step)
    {
        currentDate = RewardClock.Now();
        var span = currentDate - oldDate;
        bool due = IsDue(span);
        timeRemaining = SecondsPerDay - (float)span.TotalSeconds;
        if (timeRemaining > 0)
        {
            timeRemaining -= step;
            ShowCountdown(timeRemaining);
        }
        if (PrefStore.readInt("Day0") == 1)
        {
            if (!due) return;
            timeRemaining = 0;
            // Already opened, perhaps by an earlier visit to the menu: keep offering that slot,
            // or slot 6 (which the menu never offers by itself) could not be claimed again.
            if (PrefStore.readInt("clicked") == 1)
            {
                ShowSlotReady(PrefStore.readInt("lastClaimedDay"));
                return;
            }
            int next = PrefStore.readInt("lastClaimedDay") + 1;
            PrefStore.writeInt("lastClaimedDay", next);
            if (next <= 6) ShowSlotReady(next);
            PrefStore.writeInt("clicked", 1);
        }
        else if (due)
        {
            ShowSlotReady(PrefStore.readInt("lastClaimedDay"));
        }
    }

    void ShowCountdown(float seconds)
    {
        int whole = (int)seconds;
        if (whole == _shownSecond || !Objects.Alive(timeText)) return;
        _shownSecond = whole;
        timeText.text = RewardCountdown.Calendar(seconds);
    }

    void OpenWheelInstead()
    {
        RewardLinks.OpenWheel(_mainMenu);
        PrefStore.writeInt("Hidebtn", 5);
    }

    void ShowSlotReady(int slot)
    {
        if (slot < 0 || slot >= Slots) return;
        Show(ClaimBtns[slot], true);
        Show(readyReward[slot], true);
        // A slot that comes round again in a new cycle is no longer claimed.
        Show(Claimed[slot], false);
    }

    internal static void Show(GameObject? go, bool on)
    {
        if (Objects.Alive(go)) go.SetActive(on);
    }

    static void Show(Component? c, bool on)
    {
        if (Objects.Alive(c)) c.GameObject.SetActive(on);
    }
}
