/*
 * Builds the menu's reward panels in a running engine and plays them by clicking named buttons,
 * then reads the results from the preference store and from which objects can be found. The
 * constructor sets up a memory-only store, a fixed random seed and a clock taken from _now, and
 * Dispose puts the system clock back. OpenMenu stands for one visit to the menu, so a test moves
 * _now and calls it again to act out a later visit.
 */
using Carville.Game.Garage;
using Carville.Game.Rewards;
using Carville.Game.Scenes.MainMenu;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Rewards;

/// <summary>The built panels, driven by button name the way scripts drive them.</summary>
public class RewardPanelsTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };
    DateTime _now = new(2026, 5, 1, 20, 0, 0, DateTimeKind.Local);
    GameObject? _menuRoot;
    const float Step = 1f / 60f;

    public RewardPanelsTests()
    {
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        GameRandom.Seed(3);
        // The lambdas read the field on each call, so a later change to _now also moves the clock
        // for panels that are already built.
        RewardClock.Now = () => _now;
        RewardClock.UtcNow = () => _now.ToUniversalTime();
    }

    public void Dispose()
    {
        RewardClock.UseSystemClock();
        _engine.Dispose();
    }

    void OpenMenu()
    {
        // Clicks and lookups go by name, so the panels of the last visit have to be gone before
        // new ones with the same names are built.
        if (_menuRoot != null)
        {
            foreach (var n in new[] { "RewardCalendar", "Spin_AndWin", "RewardTimer", "FortuneWheelConfig" })
                Objects.Destroy(Objects.FindByName(n, includeInactive: true));
            Objects.Destroy(_menuRoot);
            Run(1);
        }
        _engine.BeginBuild();
        var canvas = UiFactory.Canvas("MainMenuCanvas");
        _menuRoot = canvas;
        var menu = canvas.AddComponent<mainMenu>();
        menu.ui = new GameObject("MenuUi", canvas);
        RewardPanels.Build(canvas);
        _engine.EndBuild();
        Run(2);
    }

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _engine.Frame(Step, Step);
    }

    static bool Shown(string name) => Objects.FindByName(name) != null;

    [Fact]
    public void First_visit_offers_day_one_and_the_next_visit_opens_the_wheel_with_a_spin_on_the_house()
    {
        OpenMenu();
        Assert.True(Shown("RewardCalendar"));
        Assert.False(Shown("Spin_AndWin"));
        Assert.True(UiQuery.Click("ClaimReward 0"));
        Assert.Equal(100, PrefStore.readInt("Coins"));
        Assert.True(Shown("Congrats"));
        Assert.Equal("+100", Objects.FindByName("CongratsAmount")!.GetComponent<Text>()!.text);
        Assert.True(UiQuery.Click("back"));
        Assert.False(Shown("RewardCalendar"));
        Assert.True(UiQuery.Click("come"));
        Assert.True(Shown("RewardCalendar"));
        Assert.True(UiQuery.Click("back"));

        // Ten hours after 20:00 on 1 May is 06:00 on 2 May: a new calendar day, although less than
        // 24 hours have passed.
        _now = _now.AddHours(10);
        OpenMenu();
        Assert.False(Shown("RewardCalendar"));
        Assert.True(Shown("Spin_AndWin"));
        // Hidebtn holds 5 while the menu's granted spin is waiting, and the second click below
        // takes it to 0.
        Assert.Equal(5, PrefStore.readInt("Hidebtn"));
        Assert.Equal("Spin", Objects.FindByName("Status")!.GetComponent<Text>()!.text);

        // The daily free spin, then the one the menu granted, then a video is asked for.
        Assert.True(UiQuery.Click("ClaimReward"));
        // 660 frames of 1/60 s make 11 seconds, which lets the spin finish so that the next click
        // can start another.
        Run(60 * 11);
        Assert.True(UiQuery.Click("ClaimReward"));
        Assert.Equal(0, PrefStore.readInt("Hidebtn"));
        Run(60 * 11);
        Assert.True(UiQuery.Click("ClaimReward"));
        Assert.True(Shown("WatchVideo"));
        Assert.True(PrefStore.readInt("Coins") > 100);
        // The calendar paid 100 coins, so the rest of the wallet must match what the wheel counted
        // for itself.
        Assert.Equal(PrefStore.readInt("Coins") - 100, PrefStore.readInt(FortuneWheel.COINS_COUNT));

        Assert.True(UiQuery.Click("SpinAndWinDisable"));
        Assert.False(Shown("Spin_AndWin"));
        Assert.True(UiQuery.Click("SpinAndWinEnable"));
        Assert.True(Shown("Spin_AndWin"));
    }
}
