/*
 * Builds a small calendar from plain objects and steps its engine by hand, so that days pass
 * without waiting. The constructor points RewardClock at Now and keeps PrefStore in memory, and
 * Dispose hands the clock back. Frames and Seconds advance the engine but not Now, so a test that
 * needs both must move both. OpenMenu replaces the objects but not the store, which is how
 * progress reaches the next visit; call it before using Timer, CalendarShown or Claimable.
 */
using Carville.Game.Rewards;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Rewards;

/// <summary>
/// A bare calendar on a headless engine, with a clock the test moves by hand. Each
/// <see cref="OpenMenu"/> builds the calendar afresh, as entering the main menu does.
/// </summary>
public sealed class CalendarRig : IDisposable
{
    public readonly Engine Engine = new() { RethrowHookExceptions = true };
    public DateTime Now = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);
    public RewardTimer Timer = null!;
    GameObject? _root;
    const float Step = 1f / 60f;

    public CalendarRig()
    {
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        // The lambdas read the field at every call, so assigning Now takes effect at once, and UTC
        // is derived from it to keep the two clocks in step.
        RewardClock.Now = () => Now;
        RewardClock.UtcNow = () => Now.ToUniversalTime();
    }

    public void Dispose()
    {
        // RewardClock is static and would otherwise go on reading this rig's Now in later tests.
        RewardClock.UseSystemClock();
        Engine.Dispose();
    }

    public RewardTimer OpenMenu()
    {
        // The frame lets the old calendar go before a new one is built over the same store.
        if (_root != null) { Objects.Destroy(_root); Frames(1); }
        Engine.BeginBuild();
        _root = new GameObject("Calendar");
        var t = _root.AddComponent<RewardTimer>();
        t.rewardPanel = Hidden(new GameObject("RewardPanel", _root));
        var congrats = Hidden(new GameObject("Congrats", _root));
        // The order matters: tests find Normal as child 1 and Doubled as child 2.
        new GameObject("Backdrop", congrats);
        new GameObject("Normal", congrats);
        new GameObject("Doubled", congrats);
        t.congratesPanel = congrats;
        for (int i = 0; i < RewardTimer.Slots; i++)
        {
            t.ClaimBtns[i] = Hidden(new GameObject("ClaimReward " + i, t.rewardPanel));
            t.readyReward[i] = Hidden(new GameObject("Ready " + i, t.rewardPanel));
            t.Claimed[i] = Hidden(new GameObject("Claimed " + i, t.rewardPanel));
        }
        t.timeText = new GameObject("TimeText", t.rewardPanel).AddComponent<Text>();
        Engine.EndBuild();
        Timer = t;
        Frames(1);
        return t;
    }

    static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame(Step, Step);
    }

    /// <summary>
    /// Rounds up to whole frames, so a wait isn't cut short: 0.01 s still runs one frame.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Step));

    public bool CalendarShown => Timer.rewardPanel!.ActiveSelf;
    public static int Coins => PrefStore.readInt("Coins");

    /// <summary>The slots whose claim button is up.</summary>
    public int[] Claimable()
    {
        var list = new List<int>();
        for (int i = 0; i < RewardTimer.Slots; i++)
            if (Timer.ClaimBtns[i]!.ActiveSelf) list.Add(i);
        return list.ToArray();
    }
}
