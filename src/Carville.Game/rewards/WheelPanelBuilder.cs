/*
 * Build assembles the hidden panel and returns its FortuneWheel, which sits on the canvas itself.
 * The prize config comes first, then the wheel disc, the win effect and the controls, each storing
 * its widgets in the wheel's or the timer's fields. Spin presses go to TimerForSpin, which starts
 * the wheel, offers a video or ignores the press. Closing goes through the main menu if one can be
 * found, and otherwise just hides the canvas.
 */
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Audio;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>Builds the spin-and-win panel: its own canvas with the wheel on the left and its controls on the right.</summary>
public static class WheelPanelBuilder
{
    public static readonly int[] Prizes = { 100, 250, 50, 500, 150, 1000, 75, 300, 200, 2000, 120, 400 };
    // Opaque: the menu behind is only shrunk, and bits of it would show through.
    static readonly Color Backdrop = new(0.07f, 0.04f, 0.16f, 1f);

    public static FortuneWheel Build(mainMenu? menu)
    {
        // Made before the segments, because WheelPart.Awake reads its prize text through
        // FortuneWheelConfig.Instance.
        var config = new GameObject("FortuneWheelConfig").AddComponent<FortuneWheelConfig>();
        // A copy, so changes to the config's prizes leave the shared table alone. The disc is
        // built from this same copy, which keeps segment count and labels in step with it.
        config.prizes = (int[])Prizes.Clone();
        config.speedMultiplier = 6;
        config.duration = 6;
        config.tingSound = WheelSounds.Ting;

        var canvas = UiFactory.Canvas("Spin_AndWin", sortingOrder: 20);
        canvas.AddComponent<FitWholeLayout>();
        var wheel = canvas.AddComponent<FortuneWheel>();
        UiFactory.Panel(canvas, "WheelBackdrop", Backdrop);
        var music = new GameObject("WheelMusic", canvas);
        var source = music.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundLibrary.MusicGameplay);
        source.loop = true;
        source.volume = 0.6f;
        config.Audio = music;
        wheel.Audio = music;

        // The wheel spans -550 to 50 across and the side box starts at 150, so they stay clear of
        // each other. WinParticles repeats this centre to burst from the hub; move both together.
        var area = UiFactory.Panel(canvas, "WheelArea", Place.Center(-250, -6, 2 * WheelDiscBuilder.Radius, 2 * WheelDiscBuilder.Radius));
        WheelDiscBuilder.Build(area, wheel, config.prizes);
        BuildWin(canvas, wheel);
        BuildControls(canvas, wheel, menu);
        // Hidden only once everything is wired. The menu, when given, gets the canvas so that it
        // can show the panel later.
        canvas.SetActive(false);
        if (menu != null) menu.Spin_AndWin = canvas;
        return wheel;
    }

    static void BuildControls(GameObject canvas, FortuneWheel wheel, mainMenu? menu)
    {
        var side = RewardStyle.Box(canvas, "WheelSide", Place.Center(370, -6, 440, 600), RewardStyle.Frame, RewardStyle.FrameEdge);
        RewardStyle.Label(side, "WheelTitle", "SPIN & WIN", 54, Place.At(Anchor.Top, 0, -24, 420, 64), RewardStyle.Gold, bold: true);
        RewardStyle.Label(side, "WheelHint", "One free spin every day", 22, Place.At(Anchor.Top, 0, -90, 420, 28), RewardStyle.Soft);

        RewardStyle.Label(side, "WinningsCaption", "Won on the wheel", 24, Place.At(Anchor.Top, 0, -150, 420, 30), RewardStyle.Soft);
        RewardStyle.Coin(side, "Coin", -110, 95, 48);
        wheel.coinsText = RewardStyle.Label(side, "CoinsText", "0", 44, Place.Center(30, 95, 240, 54), Color.White, bold: true);

        RewardStyle.Label(side, "StatusCaption", "Free spin", 24, Place.Center(0, 30, 420, 30), RewardStyle.Soft);
        var status = RewardStyle.Label(side, "Status", "", 38, Place.Center(0, -12, 420, 48), RewardStyle.Ready, bold: true);

        // Being a child of the canvas ties the timer to the panel: its once-a-second refresh
        // starts in OnEnable, so the status is worked out afresh whenever the panel opens.
        var timerHost = new GameObject("TimerForSpin", canvas);
        var timer = timerHost.AddComponent<TimerForSpin>();
        timer.spin = wheel;
        timer.Status = new Text?[] { status };
        wheel.timer4Spin = timer;

        // The action given here only plays the sound. TimerForSpin.Start adds ClaimReward as a
        // listener to ClaimBtn, so calling it here as well would run it twice per press. The Enter
        // twin is not ClaimBtn and must therefore call both itself.
        var spin = UiFactory.Button(side, "ClaimReward", "SPIN", Key.Space, wheel.spinbtnsound,
            Place.Center(0, -100, 280, 86), RewardStyle.Green, 40);
        timer.ClaimBtn = spin;
        wheel.spinButton = spin;
        // Enter spins too; a clear twin on top of the button carries that key.
        var enter = UiFactory.Button(spin.GameObject, "ClaimReward", "", Key.Enter, () => { wheel.spinbtnsound(); timer.ClaimReward(); }, Place.Fill, Color.Clear);
        enter.showKeyHint = false;

        var twice = UiFactory.Button(side, "watch2X", "2X PRIZE  (VIDEO)", Key.X, () => { wheel.spinbtnsound(); wheel.watch2X(); },
            Place.Center(0, -200, 320, 64), RewardStyle.Video, 26);
        // Starts hidden; the wheel holds it as obj so that it can be shown when doubling is on
        // offer.
        twice.GameObject.SetActive(false);
        wheel.obj = twice.GameObject;

        // Built after the spin and 2X buttons because it lies over both of them when shown.
        timer.watchVideoPanal = BuildWatchVideo(side, timer, wheel);

        UiFactory.Button(canvas, "SpinAndWinDisable", "Close", Key.Escape, () => Close(wheel, menu),
            Place.At(Anchor.TopRight, -18, -8, 150, 52), RewardStyle.Red, 26);
    }

    /// <summary>
    /// TimerForSpin.ClaimReward opens this panel when no spin is free or pending, and rewardDone
    /// closes it after the video. NOT NOW only hides it and leaves the stored spin state untouched.
    /// If no ads handler is found, WATCH VIDEO just plays its sound.
    /// </summary>
    static GameObject BuildWatchVideo(GameObject side, TimerForSpin timer, FortuneWheel wheel)
    {
        var panel = RewardStyle.Box(side, "WatchVideo", Place.Center(0, -150, 400, 250), RewardStyle.Card, RewardStyle.Video);
        RewardStyle.Label(panel, "WatchVideoTitle", "No free spin yet", 30, Place.At(Anchor.Top, 0, -18, 380, 40), Color.White, bold: true);
        RewardStyle.Label(panel, "WatchVideoHint", "Watch a video for another spin", 22, Place.At(Anchor.Top, 0, -62, 380, 30), RewardStyle.Soft);
        UiFactory.Button(panel, "watch_video", "WATCH VIDEO", Key.V, () => { wheel.spinbtnsound(); timer.watch_video(); },
            Place.At(Anchor.Bottom, 0, 84, 300, 60), RewardStyle.Video, 28);
        UiFactory.Button(panel, "panelOff WatchVideo", "NOT NOW", Key.N, () => { wheel.Exitbtnsound(); panel.SetActive(false); },
            Place.At(Anchor.Bottom, 0, 18, 200, 50), UiTheme.Button, 22);
        panel.SetActive(false);
        return panel;
    }

    static void BuildWin(GameObject canvas, FortuneWheel wheel)
    {
        // The small panel serves only as the centre point of the burst. Coin sizes cycle through
        // 26, 32 and 38 pixels in the same rhythm of three as WinBurst's distances, so the larger
        // coins fly further. The box is created after the coins to paint over them.
        var win = UiFactory.Panel(canvas, "WinParticles", Place.Center(-250, -6, 10, 10));
        var burst = win.AddComponent<WinBurst>();
        burst.coins = new RectTransform[16];
        for (int i = 0; i < burst.coins.Length; i++)
            burst.coins[i] = RewardStyle.Coin(win, "WinCoin", 0, 0, 26 + i % 3 * 6).GetComponent<RectTransform>()!;
        var box = RewardStyle.Box(win, "WinBox", Place.Center(0, 0, 300, 130), RewardStyle.Frame, RewardStyle.Gold);
        RewardStyle.Label(box, "WinTitle", "YOU WON", 32, Place.At(Anchor.Top, 0, -10, 280, 40), RewardStyle.Gold, bold: true);
        wheel.winText = RewardStyle.Label(box, "WinText", "", 48, Place.Center(0, -18, 280, 56), Color.White, bold: true);
        // Each later activation runs WinBurst.OnEnable, which restarts the burst from the centre.
        win.SetActive(false);
        wheel.winParticles = win;
    }

    /// <summary>Closing goes through the menu when there is one: it restores the menu and its music.</summary>
    static void Close(FortuneWheel wheel, mainMenu? menu)
    {
        wheel.Exitbtnsound();
        // The menu passed at build time may be missing or destroyed by now, so look again,
        // including inactive objects. The canvas is hidden directly only if that search also
        // fails.
        if (!Objects.Alive(menu)) menu = Objects.FindFirst<mainMenu>(includeInactive: true);
        if (menu == null)
        {
            wheel.GameObject.SetActive(false);
            return;
        }
        menu.spinnerClose();
        menu.SpinAndWinDisable();
    }
}
