/*
 * Plays the complete scene through the HUD buttons, keys and gamepad that a player would use. The
 * constructor resets shared static state and registers the scenes; Load stores the car and skin
 * choice, loads the scene and lets it settle. Tests then press buttons with Click or inject input,
 * advance frames with Run, and read the results from the game manager. Preferences, time scale,
 * input and device settings are static, so setup and Dispose have to keep one test from affecting
 * the next.
 */
using Carville.Game.Catalog;
using Carville.Game.Gameplay;
using Carville.Game.Scenes;
using Carville.Game.Vehicle;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Tests.Gameplay;

/// <summary>The real "GamePlay" scene, loaded headless and played through its buttons.</summary>
public class GamePlaySceneTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };
    readonly PhysicsWorld _world;

    /// <summary>
    /// Preferences are switched to memory before deleteAll, so the wipe can't touch stored ones.
    /// The memory override of 8192 MB puts the device in the top tier, which keeps traffic on
    /// whatever machine runs the tests. Physics and the scene list must be in place before Load is
    /// called.
    /// </summary>
    public GamePlaySceneTests()
    {
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        PrefStore.deleteAll();
        AnalyticsLog.ClearRecent();
        CarRegistry.Reset();
        Device.OverrideMemoryMb(8192);
        _world = PhysicsWorld.Attach(_engine);
        SceneCatalog.RegisterAll(_engine.Scenes);
    }

    /// <summary>
    /// A test may end while paused or with a gamepad connected; both are static and would carry
    /// over into the next test. The physics world goes before the engine it is attached to.
    /// </summary>
    public void Dispose()
    {
        Carville.Platform.Input.Gamepad.Reset();
        Time.TimeScale = 1;
        Device.Reset();
        _world.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Both choices must be stored before the load, because the scene reads them while it builds.
    /// The short run afterwards gives the new objects their first frames before a test looks at
    /// them.
    /// </summary>
    gameManager Load(int car, int skin)
    {
        PrefStore.writeInt("selectedCar", car);
        PrefStore.writeInt("selectedCharacter", skin);
        _engine.LoadSceneNow("GamePlay");
        Run(0.2f);
        return gameManager.instance!;
    }

    /// <summary>
    /// Steps at 60 frames per second and drops any part of a frame, so a time below 1/60 s runs
    /// nothing.
    /// </summary>
    void Run(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) _engine.Frame(1 / 60f, 1 / 60f);
    }

    /// <summary>From the parking lane to the driving lane beside it (traffic keeps right).</summary>
    static void IntoTheLane(CarController car)
    {
        var t = car.Transform;
        // A negative step along Right moves the car 3 m to its left, with its heading unchanged.
        car.Transport(t.Position + t.Right * -3f, t.Rotation);
    }

    /// <summary>
    /// Inactive buttons are included, so those on closed panels and on the driving HUD need a key
    /// as well.
    /// </summary>
    [Fact]
    public void Every_hud_button_answers_to_a_key()
    {
        Load(0, 0);
        foreach (var b in Objects.FindAll<Button>(includeInactive: true))
            Assert.True(b.hotkey != Carville.Platform.Input.Key.None, $"'{b.Name}' has no hotkey");
    }

    /// <summary>
    /// Finds only active buttons and also requires the press to be accepted, so a hidden or
    /// disabled button fails the test by name instead of being skipped silently.
    /// </summary>
    static void Click(string name)
    {
        var button = UiQuery.FindButton(name);
        Assert.True(button != null, $"no active button {name}");
        Assert.True(button!.Press(), $"{name} did not press");
    }

    /// <summary>
    /// Follows one whole trip: on foot beside the chosen car, in through the door, a short drive,
    /// and out again. The order matters, since each button is available only in the state the step
    /// before it leaves behind.
    /// </summary>
    [Fact]
    public void The_player_starts_on_foot_beside_the_stored_car_and_drives_off_with_F()
    {
        var gm = Load(car: 3, skin: 2);
        Assert.Equal(CarCatalog.All[3].Name, gm.playerCar!.Name);
        Assert.True(gm.footCharacter!.ActiveSelf);
        // The character wears the stored skin: shirt on its first box, hair on its last.
        var look = gm.footCharacter.GetComponentInChildren<Carville.Platform.Render.MeshRenderer>()!.mesh!.colors!;
        Assert.Equal(SkinCatalog.All[2].Shirt, look[0]);
        Assert.Equal(SkinCatalog.All[2].Hair, look[^1]);
        Assert.False(gm.carCanvas!.ActiveSelf);
        Assert.Equal(0, PrefStore.readInt("driftMode"));
        Assert.Equal(gameManager.FreeRoamBehaviour, CarSettings.BehaviourIndex);
        Assert.Contains("Gameplay_Started", AnalyticsLog.Recent);
        Assert.Contains("Memory_More_than_4_GB", AnalyticsLog.Recent);
        var parked = Objects.FindAll<waterEffect>();
        Assert.Equal(3, parked.Count);                 // the player's car and two dummy cars
        Assert.False(gm.MegaRamp!.ActiveSelf);
        Assert.True(Objects.Alive(gm.trafficContainer));

        // The character stands at the door, so the door button is up.
        Assert.True(gm.carDoorBtn!.ActiveSelf);
        Click("characterControllerDeactivated");
        var car = gm.playerCar.GetComponent<CarController>()!;
        Assert.True(car.canControl);
        Assert.True(car.engineRunning);
        Assert.True(gm.carCanvas.ActiveSelf);
        Assert.False(gm.footCharacter.ActiveSelf);
        Assert.True(gm.playerCar.GetComponent<KARO_Nos>()!.playerCar);
        Assert.False(gm.carDoorBtn.ActiveSelf);  // F now belongs to the driving HUD's door button
        // The dummy cars are parked nose to tail with it; start from the driving lane beside.
        IntoTheLane(car);
        DrivingButtons.Press(DrivingButton.Throttle);
        Run(2f);
        DrivingButtons.ReleaseAll();
        Assert.True(car.Speed > 15f, $"speed {car.Speed}");
        // Fuel burns only above a speed of 10, so this also shows that the scene feeds the car's
        // real speed to its fuel record.
        Assert.True(gm.currentCar_DamageFuel!.currentFuel < 100f);
        Click("characterControllerActive");
        // Getting out is not checked at once: the character gets 1.2 s to appear, and by then the
        // countdown on the car left behind must have started.
        Run(1.2f);
        Assert.True(gm.footCharacter.ActiveSelf);
        Assert.True(car.GetComponent<checkActive>()!.countStart);
    }

    [Fact]
    public void The_map_shows_one_arrow_for_the_player_and_M_opens_the_full_map()
    {
        var gm = Load(0, 0);
        // Each minimap camera carries its own marker, so exactly one of the two may be active or
        // the map would show the player twice.
        MinimapMarker Arrow(MinimapCamera cam) => cam.GetComponent<MinimapMarker>()!;
        Assert.True(Arrow(gm.characterCamera!).IsActiveAndEnabled);
        Assert.False(Arrow(gm.carMinimapCamera!).IsActiveAndEnabled);
        Click("characterControllerDeactivated");
        Run(0.1f);
        Assert.False(Arrow(gm.characterCamera!).IsActiveAndEnabled);  // hidden with the character
        Assert.True(Arrow(gm.carMinimapCamera!).IsActiveAndEnabled);

        var full = Objects.FindAll<MinimapController>().Single();
        // A full tap is a press and a release, each seen by one engine frame. NextFrame, called by
        // hand here, ends the input frame, so the press counts as new only once and the second tap
        // is recognised as another press.
        void TapM()
        {
            Carville.Platform.Input.Keyboard.Inject(Carville.Platform.Input.Key.M, true);
            _engine.Frame(1 / 60f, 1 / 60f);
            Carville.Platform.Input.Keyboard.NextFrame();
            Carville.Platform.Input.Keyboard.Inject(Carville.Platform.Input.Key.M, false);
            _engine.Frame(1 / 60f, 1 / 60f);
            Carville.Platform.Input.Keyboard.NextFrame();
        }
        TapM();
        Assert.True(full.IsFullMapOpen);
        // The small map is switched off while the full one is open and has to come back when it
        // closes.
        Assert.False(gm.minimap!.Enabled);
        TapM();
        Assert.False(full.IsFullMapOpen);
        Assert.True(gm.minimap.Enabled);
    }

    [Fact]
    public void A_ramp_jump_shows_its_score_and_pays_its_coins_on_landing()
    {
        var gm = Load(0, 0);
        Click("characterControllerDeactivated");
        var car = gm.playerCar!.GetComponent<CarController>()!;
        // A straight run-up to one of the big ramps of the stunt park.
        var ramp = Carville.Game.Scenes.Gameplay.GamePlayScene.Current!.Ramps.First(r => r.Big);
        // 45 m before the ramp's foot gives the car room to gain speed under its own throttle,
        // unlike a test that sets the velocity directly.
        var start = ramp.Foot - ramp.Direction * 45f + new System.Numerics.Vector3(0, 0.75f, 0);
        car.Transport(start, Carville.Platform.MathUtil.LookRotation(ramp.Direction, System.Numerics.Vector3.UnitY));
        // A starting balance other than zero shows that the reward is added to the coins and does
        // not replace them.
        PrefStore.writeInt("Coins", 100);
        DrivingButtons.Press(DrivingButton.Throttle);
        bool shown = false;
        // Allows up to 14 s of driving but stops as soon as coins are paid.
        for (int i = 0; i < 60 * 14 && gm.AircoinsGet == 0; i++)
        {
            _engine.Frame(1 / 60f, 1 / 60f);
            // Remembers whether the panel was ever visible, because it may already be hidden again
            // when the coins arrive.
            shown |= gm._ui_Elements.airObj!.ActiveSelf;
        }
        DrivingButtons.ReleaseAll();
        Assert.True(shown, $"the air panel never showed; car at {car.Transform.Position}, {car.Speed:F0} km/h, ramp foot {ramp.Foot} lip {ramp.Lip} dir {ramp.Direction} h {ramp.Height}");
        Assert.True(gm.AircoinsGet > 0, $"no coins paid; car at {car.Transform.Position}, {car.Speed:F0} km/h");
        Assert.Equal(100 + gm.AircoinsGet, PrefStore.readInt("Coins"));
        Assert.EndsWith(" m", gm._ui_Elements.AirText!.text);
    }

    [Fact]
    public void A_gamepad_gets_in_drives_and_pauses_through_the_same_buttons()
    {
        var gm = Load(0, 0);
        Carville.Platform.Input.Gamepad.Connected = true;
        // Works like a key tap: one frame with the button down and one with it up, ending the
        // input frame after each so that every press registers once.
        void Tap(Carville.Platform.Input.GamepadButton b)
        {
            Carville.Platform.Input.Gamepad.SetButton(b, true);
            _engine.Frame(1 / 60f, 1 / 60f);
            Carville.Platform.Input.Gamepad.NextFrame();
            Carville.Platform.Input.Gamepad.SetButton(b, false);
            _engine.Frame(1 / 60f, 1 / 60f);
            Carville.Platform.Input.Gamepad.NextFrame();
        }
        Tap(Carville.Platform.Input.GamepadButton.North);
        Assert.True(gm.carCanvas!.ActiveSelf);
        var car = gm.playerCar!.GetComponent<CarController>()!;
        IntoTheLane(car);
        // An axis keeps its value until it is set again, so the trigger stays fully pressed for
        // the two seconds and must be released by hand.
        Carville.Platform.Input.Gamepad.SetAxis(Carville.Platform.Input.GamepadAxis.RightTrigger, 1f);
        Run(2f);
        Carville.Platform.Input.Gamepad.SetAxis(Carville.Platform.Input.GamepadAxis.RightTrigger, 0f);
        Assert.True(car.Speed > 10f, $"speed {car.Speed}");
        Tap(Carville.Platform.Input.GamepadButton.Start);
        Assert.True(gm._ui_Elements.pausePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // This tap is handled while the time scale is 0, so unpausing must not depend on scaled
        // time.
        Tap(Carville.Platform.Input.GamepadButton.Start);
        Assert.False(gm._ui_Elements.pausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// One index lies above the car list, whose last entry is 8, and the other below zero. Each row
    /// spoils a single key, and the warning has to name that key.
    /// </summary>
    [Theory]
    [InlineData(42, 0, "selectedCar")]
    [InlineData(0, -3, "selectedCharacter")]
    public void A_stored_index_outside_the_lists_is_clamped_with_a_warning(int car, int skin, string key)
    {
        var gm = Load(car, skin);
        // Beyond the warning, the clamped index must still lead to a usable car in the scene.
        Assert.True(Objects.Alive(gm.playerCar));
        Assert.Contains(Log.Snapshot(), line => line.Level == LogLevel.Warning && line.Text.Contains(key) && line.Text.Contains("out of range"));
    }

    [Fact]
    public void Pause_and_restart_leave_through_the_loading_scene()
    {
        Load(0, 0);
        Click("pause");
        Assert.Equal(0f, Time.TimeScale);
        Click("resume");
        Assert.Equal(1f, Time.TimeScale);
        // Pausing again sets the time scale back to 0, so the final value of 1 can only come from
        // restart itself. Without that reset the next scene would begin frozen.
        Click("pause");
        Click("restart");
        // Restart stores the name of the scene to come back to under this key, for the loading
        // scene to pick up.
        Assert.Equal("GamePlay", PrefStore.readString("fakeScene"));
        Assert.Equal(1f, Time.TimeScale);
    }
}
