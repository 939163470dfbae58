/*
 * Checks the rules of the gameplay manager: dummy car choice, jump scoring, level timer, time
 * over, speed camera, pause, leaving the scene and ad requests. Pure rules are called as static
 * methods, while the rest run on a fresh GameplayFixture and are judged by the HUD, the stored
 * preferences, the analytics log and the time scale. Some tests call a manager step directly with
 * chosen values, and others let the engine run frames. Several take the method name as test data
 * and invoke it by reflection, so renaming such a method breaks the test at run time and not at
 * compile time.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Gameplay;

public class ManagerTests
{
    /// <summary>
    /// The expected pairs fit (car + 1) and (car + 2) modulo the number of dummies. Car 4 of 3
    /// gives 5 mod 3 = 2 and 6 mod 3 = 0; car -1 gives 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 2)]
    [InlineData(1, 3, 2, 0)]
    [InlineData(2, 3, 0, 1)]
    [InlineData(0, 1, 0, 0)]   // one dummy car: both spots get it
    [InlineData(4, 3, 2, 0)]   // a stored car beyond the dummy list still gives two different cars
    [InlineData(-1, 3, 0, 1)]  // a negative index must not give a negative list index
    public void Dummy_cars_differ_from_the_chosen_car(int car, int dummies, int first, int second)
    {
        Assert.Equal((first, second), gameManager.DummyCarIndices(car, dummies));
    }

    /// <summary>
    /// The limits themselves do not earn a better label: exactly 10 and exactly 20 both read plain
    /// "Jump", while half a point more gives "Good Jump" or "Awesome Jump".
    /// </summary>
    [Theory]
    [InlineData(10f, "Jump", 0)]
    [InlineData(10.5f, "Good Jump", 1)]
    [InlineData(20f, "Jump", 0)]
    [InlineData(20.5f, "Awesome Jump", 2)]
    [InlineData(3f, "Jump", 0)]
    public void Jump_labels_follow_the_score(float score, string label, int colour)
    {
        Assert.Equal((label, colour), gameManager.JumpLabel(score));
    }

    [Fact]
    public void A_jump_pays_its_truncated_coins_once_on_landing()
    {
        using var f = new GameplayFixture();
        var gm = f.Gm;
        gm.inControllCar = new GameObject("car");
        // Starting from 7 shows that the reward is added to the balance and does not replace it.
        PrefStore.writeInt("Coins", 7);
        // A grounded step first, so that the flight begins from a car known to be on the ground.
        gm.AirStep(grounded: true, 0, GameplayFixture.Dt);
        for (int i = 0; i < 125; i++) // 2.5 s in the air at 30 km/h
        {
            // Half a metre a step over 125 steps makes 62.5 m. The test moves the car itself,
            // since AirStep takes the speed as an argument.
            gm.inControllCar.Transform.Position += new Vector3(0, 0, 0.5f);
            gm.AirStep(grounded: false, 30, GameplayFixture.Dt);
        }
        Assert.True(f.Ui.airObj!.ActiveSelf);
        Assert.Equal("+13", f.Ui.AirCoins!.text);   // 12.5 shown rounded
        Assert.Equal("16 m", f.Ui.AirText!.text);   // a quarter of 62.5 m
        Assert.Equal("Good Jump", f.Ui.AirName!.text);
        // The second grounded step repeats the landing state; if the reward were paid per grounded
        // step, the balance below would be too high.
        gm.AirStep(grounded: true, 30, GameplayFixture.Dt);
        gm.AirStep(grounded: true, 30, GameplayFixture.Dt);
        // 2.5 s in the air is worth 12.5 coins, and the payment drops the fraction although the
        // panel showed 13.
        Assert.Equal(7 + 12, PrefStore.readInt("Coins"));
        Assert.Equal(12, gm.AircoinsGet);
        // A quarter of 62.5 m is 15.625: truncated to 15 points here, rounded to 16 on the panel.
        Assert.Equal(15, gm.AirpointsGet);
        // The panel stays 1.5 s after landing, then hides with the landed metres.
        for (int i = 0; i < 80; i++) gm.AirStep(grounded: true, 0, GameplayFixture.Dt);
        // The 80 steps above add 1.6 s, just past the time the panel stays up.
        Assert.False(f.Ui.airObj.ActiveSelf);
        Assert.False(gm.isJump);
    }

    [Fact]
    public void Slow_air_time_scores_nothing_but_still_measures_the_flight()
    {
        using var f = new GameplayFixture();
        var gm = f.Gm;
        gm.inControllCar = new GameObject("car");
        PrefStore.writeInt("Coins", 3);
        gm.AirStep(true, 0, GameplayFixture.Dt);
        for (int i = 0; i < 50; i++)
        {
            // One metre per 0.02 s is far faster than the 10 km/h passed below, so the test also
            // shows that the speed argument decides the scoring, not the distance covered.
            gm.inControllCar.Transform.Position += new Vector3(1, 0, 0);
            gm.AirStep(false, 10, GameplayFixture.Dt);
        }
        // The field holds the full distance of 50 steps of 1 m; the quartering seen on the panel
        // is not applied to it.
        Assert.Equal(50f, gm.jumpDistance, 3);
        Assert.False(f.Ui.airObj!.ActiveSelf);
        gm.AirStep(true, 0, GameplayFixture.Dt);
        Assert.Equal(3, PrefStore.readInt("Coins"));
    }

    /// <summary>
    /// Fractions of a second are cut, not rounded: 61.5 shows 01:01 and 29.9 shows 00:29. Red
    /// starts strictly below 30, so exactly 30 is still white.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00", false)]
    [InlineData(30f, "00:30", false)]
    [InlineData(29.9f, "00:29", true)]
    [InlineData(61.5f, "01:01", false)]
    [InlineData(0f, "00:00", true)]
    public void The_timer_shows_minutes_and_seconds_and_turns_red_below_30(float left, string text, bool red)
    {
        using var f = new GameplayFixture();
        f.Gm.currentTime = left;
        f.Gm.UpdateTimerDisplay();
        Assert.Equal(text, f.Ui.timerText!.text);
        Assert.Equal(red ? Color.Red : Color.White, f.Ui.timerText.color);
        Assert.Equal(red, f.Ui.timerRed!.ActiveSelf);
    }

    [Fact]
    public void A_drift_level_running_out_of_time_restores_free_roam_silently()
    {
        using var f = new GameplayFixture();
        var gm = f.Gm;
        var marker = new GameObject("marker");
        var course = new GameObject("course");
        var stunt = new GameObject("stunt");
        gm.allLevelIndication.Add(marker);
        gm._driftLevels.allLevels.Add(course);
        gm._stuntLevels.allStunts.Add(stunt);
        // Entering a level hides the markers; without this step, finding them visible after the
        // timeout would prove nothing.
        gm.ifAnyLevelStart();
        Assert.False(marker.ActiveSelf);
        // Set before startTimer, which takes its starting value from here.
        gm.totalTime = 1f;
        gm.startTimer();
        // Emptied after the start, so that the final check covers just what the timeout logs.
        AnalyticsLog.ClearRecent();
        f.Run(1.1f);
        Assert.False(gm.timerStart);
        // The run overshoots the one-second limit by 0.1 s, so an exact zero shows that the
        // remaining time does not go negative.
        Assert.Equal(0f, gm.currentTime);
        Assert.True(f.Ui.timeOverObj!.ActiveSelf);
        Assert.False(f.Ui.timerObj!.ActiveSelf);
        Assert.True(marker.ActiveSelf);
        Assert.False(course.ActiveSelf);
        Assert.True(stunt.ActiveSelf);
        Assert.Empty(AnalyticsLog.Recent);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Time_over_touches_the_world_only_in_a_mega_ramp_level(bool megaRamp, bool logged)
    {
        using var f = new GameplayFixture();
        var gm = f.Gm;
        var marker = new GameObject("marker");
        // Marker and traffic both start hidden, so anything TimeOver switches on becomes visible
        // to the checks.
        marker.SetActive(false);
        gm.allLevelIndication.Add(marker);
        gm.trafficContainer = new GameObject("traffic");
        gm.trafficContainer.SetActive(false);
        gm.megaRamp = megaRamp;
        gm.pointsGet = 40;
        int moved = 0;
        // Stands in for the move back to the ramp; the counter catches both a missing and a
        // repeated call.
        gm.MegaRampTimeOver = () => moved++;
        AnalyticsLog.ClearRecent();
        // With a mega ramp level the traffic returns, the 40 points are cleared, the callback runs
        // once and the event is logged. Otherwise all of these stay untouched.
        gm.TimeOver(false);
        Assert.False(marker.ActiveSelf); // without the flag the markers stay as they were
        Assert.Equal(megaRamp, gm.trafficContainer.ActiveSelf);
        Assert.Equal(megaRamp ? 0 : 40, gm.pointsGet);
        Assert.Equal(megaRamp ? 1 : 0, moved);
        Assert.Equal(logged, AnalyticsLog.Recent.Contains("Levels_Time_Over"));
    }

    /// <summary>
    /// The target itself counts as reached. 79.9 fails against 80, so the speed is not rounded up
    /// before the comparison; the text then shows it cut to 79.
    /// </summary>
    [Theory]
    [InlineData(80.4f, 80, true)]
    [InlineData(80f, 80, true)]
    [InlineData(79.9f, 80, false)]
    public void The_speed_camera_slows_time_only_when_the_target_is_reached(float speed, int target, bool reached)
    {
        using var f = new GameplayFixture();
        var flash = new GameObject("flash");
        flash.SetActive(false);
        var cam = new GameObject("SpeedCamera").AddComponent<cameraDetector>();
        cam.speed = target;
        cam.captureEffect = flash;
        cam.Photograph(speed);
        // The flash fires whether or not the target was reached.
        Assert.True(flash.ActiveSelf);
        int v = (int)speed;
        if (reached)
        {
            Assert.True(f.Ui.ReachspeedCheckObject!.ActiveSelf);
            Assert.Equal($"Speed Captured {v}km/h", f.Ui.TargetReachspeedCheckText!.text);
            // Slow motion lasts until the panel is closed, and closing it must restore normal
            // speed as well as hide the panel.
            Assert.Equal(0.4f, Time.TimeScale);
            f.Gm.CloseSpeedCheckPanel();
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(f.Ui.ReachspeedCheckObject.ActiveSelf);
        }
        else
        {
            Assert.False(f.Ui.ReachspeedCheckObject!.ActiveSelf);
            Assert.True(f.Ui.LowspeedCheckText!.GameObject.ActiveSelf);
            Assert.Equal($"Too Low Speed Captured {v}km/h", f.Ui.LowspeedCheckText.text);
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    /// <summary>
    /// Each row names a public gameManager method without parameters, the scene stored as the
    /// destination, the logged event and the expected adShowMore value.
    /// </summary>
    [Theory]
    [InlineData("restart", "GamePlay", "Game_Restart", 0)]
    [InlineData("mainMenu", "MainMenu", "GamePlay_To_MainMenu", 0)]
    [InlineData("RacingScene", "EnterYourName", "Select_Racing_Mode_From_Pause", 5)]
    public void Leaving_goes_through_the_loading_scene(string button, string destination, string analytics, int adShowMore)
    {
        using var f = new GameplayFixture();
        // Leaving from a paused game is the hard case: the time scale is 0 and, being static,
        // would stay 0 in the next scene unless the button restores it.
        f.Gm.pause();
        Assert.Equal(0f, Time.TimeScale);
        typeof(gameManager).GetMethod(button)!.Invoke(f.Gm, null);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(destination, PrefStore.readString("fakeScene"));
        Assert.Equal(adShowMore, PrefStore.readInt("adShowMore"));
        Assert.Contains(analytics, AnalyticsLog.Recent);
    }

    [Fact]
    public void Pause_mutes_the_engine_sound_and_resume_brings_it_back()
    {
        using var f = new GameplayFixture();
        var car = f.Car("car", new Vector3(0, 5, 0));
        // The sound object hangs under the car, and playerCar is set before pausing because that
        // is how the manager gets to it.
        var sound = new GameObject("EngineSound", car.GameObject).AddComponent<Carville.Platform.EngineAudio.EngineSound>();
        f.Gm.playerCar = car.GameObject;
        f.Gm.pause();
        Assert.True(f.Ui.pausePanel!.ActiveSelf);
        Assert.False(sound.GameObject.ActiveSelf);
        Assert.Contains("Game_Paused", AnalyticsLog.Recent);
        f.Gm.resume();
        Assert.False(f.Ui.pausePanel.ActiveSelf);
        Assert.True(sound.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("Game_Resmue", AnalyticsLog.Recent);
    }

    /// <summary>
    /// Counts the checks and otherwise does nothing; the counting flag is merely stored.
    /// </summary>
    sealed class CountingAdTimer : Carville.Game.App.IAdBreakTimer
    {
        public int Checks;
        public void checkInterstitial() => Checks++;
        public bool counting { get; set; }
    }

    [Theory]
    [InlineData("showAD")]
    [InlineData("SHOWiNT")]
    [InlineData("CloseSpeedCheckPanel")]
    [InlineData("FuelRecoveryContinueBtn")]
    [InlineData("HealthRecoveryContinueBtn")]
    public void Every_interstitial_request_tells_the_ad_timer_once(string button)
    {
        using var f = new GameplayFixture();
        var timer = new CountingAdTimer();
        // Assigned after the fixture has run its first frame, so the count covers the button call
        // alone.
        f.Gm.timerScript = timer;
        typeof(gameManager).GetMethod(button)!.Invoke(f.Gm, null);
        Assert.Equal(1, timer.Checks);
    }
}
