/*
 * Builds a complete open world in the constructor and steps it frame by frame for the gameplay
 * tests. Shared static state is reset first, then physics is attached, and the objects are created
 * between BeginBuild and EndBuild so that references are in place before components wake. A test
 * can adjust the manager through the configure callback, add cars with Car, and let time pass with
 * Frame, Run or Roll. Dispose must run at the end, because the time scale is static and would
 * carry over into the next test.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Tests.Gameplay;

/// <summary>
/// A small open world: a manager with the HUD pieces the tests look at, the on-foot objects, a
/// follow camera and a physics world without gravity, so a car keeps the speed a test gives it.
/// </summary>
internal sealed class GameplayFixture : IDisposable
{
    /// <summary>
    /// At 0.02 s a frame, 50 frames make one second; the tests pass the same step to AirStep.
    /// </summary>
    public const float Dt = 0.02f;
    /// <summary>
    /// An exception thrown inside a component hook surfaces in the test instead of being swallowed.
    /// </summary>
    public readonly Engine Engine = new() { RethrowHookExceptions = true };
    public readonly PhysicsWorld World;
    public readonly gameManager Gm;
    public UI_Elements Ui => Gm._ui_Elements;

    public GameplayFixture(Action<gameManager>? configure = null)
    {
        // Preferences, analytics and the car registry are static, so values left by an earlier
        // test would leak in. The switch to memory comes before the wipe.
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        PrefStore.deleteAll();
        AnalyticsLog.ClearRecent();
        CarRegistry.Reset();
        World = PhysicsWorld.Attach(Engine);
        World.Gravity = Vector3.Zero;
        Engine.BeginBuild();
        Gm = new GameObject("gameManager").AddComponent<gameManager>();
        BuildHud(Gm);
        Gm.footCharacter = new GameObject("Character");
        Gm.footCamera = new GameObject("CharacterCamera");
        Gm.dogPlayer = new GameObject("Dog");
        Gm.carFollowCamera = new GameObject("CarCamera");
        Gm.carFollowCamera.AddComponent<CarCamera>();
        Gm.carCanvas = new GameObject("CarCanvas");
        Gm.carDoorBtn = Off("carDoorBtn");
        Gm.carDoorBtn2 = Off("carDoorBtn2");
        Gm.statitcCarDoorBtn = Off("statitcCarDoorBtn");
        // Runs after the default wiring and before anything wakes, so a test can replace a
        // reference the manager reads when it starts.
        configure?.Invoke(Gm);
        Engine.EndBuild();
        // One frame passes here, so a test receives a manager that has already been through its
        // first update.
        Frame();
    }

    /// <summary>
    /// Created hidden, so a test that finds the object active knows the game code switched it on.
    /// </summary>
    static GameObject Off(string name, GameObject? parent = null)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    static Text TextOn(GameObject go) => go.AddComponent<Text>();

    static void BuildHud(gameManager gm)
    {
        var ui = gm._ui_Elements;
        ui.airObj = Off("airObj");
        ui.AirName = TextOn(new GameObject("AirName", ui.airObj));
        ui.AirText = TextOn(new GameObject("AirText", ui.airObj));
        ui.AirCoins = TextOn(new GameObject("AirCoins", ui.airObj));
        ui.timerObj = Off("timerObj");
        ui.timerText = TextOn(new GameObject("timerText", ui.timerObj));
        ui.timerRed = Off("timerRed");
        ui.timeOverObj = Off("timeOverObj");
        ui.pausePanel = Off("pausePanel");
        ui.pausePanel2 = Off("pausePanel2");
        ui.ReachspeedCheckObject = Off("ReachspeedCheckObject");
        ui.TargetReachspeedCheckText = TextOn(new GameObject("TargetReachspeedCheckText", ui.ReachspeedCheckObject));
        // This text sits on its own hidden object, not under a panel, so its own active flag tells
        // whether the message is showing.
        ui.LowspeedCheckText = TextOn(Off("LowspeedCheckText"));
        ui.CarHealthBar = new GameObject("CarHealthBar").AddComponent<Image>();
        ui.CarFuelBar = new GameObject("CarFuelBar").AddComponent<Image>();
        ui.HealthRecoveryPanel = Off("HealthRecoveryPanel");
        ui.HealthRefillBar = new GameObject("HealthRefillBar", ui.HealthRecoveryPanel).AddComponent<Image>();
        ui.HealthRecoveryContinueBtn = new GameObject("HealthRecoveryContinueBtn", ui.HealthRecoveryPanel);
        ui.FuelRecoveryPanel = Off("FuelRecoveryPanel");
        ui.FuelRefillBar = new GameObject("FuelRefillBar", ui.FuelRecoveryPanel).AddComponent<Image>();
        ui.FuelRecoveryContinueBtn = new GameObject("FuelRecoveryContinueBtn", ui.FuelRecoveryPanel);
        var nos = gm._carNosEffect;
        nos.nosCounter = new GameObject("nosCounter");
        // No field receives this text; it can be reached only as a child of the counter.
        TextOn(new GameObject("count", nos.nosCounter));
        nos.nosReward = new GameObject("rewardVideoOnNos");
        nos.windEffect = Off("wind");
    }

    /// <summary>A drivable car with every game piece the open world puts on one.</summary>
    public CarController Car(string name, Vector3 at, bool player = true)
    {
        // The player flag changes nothing but the physics layer; the components added below are
        // the same either way.
        var car = CarBuilder.Build(name, at, Quaternion.Identity, player ? Layers.PlayerCar : CarBuilder.VehicleLayer);
        var go = car.GameObject;
        go.AddComponent<waterEffect>().CarController = car;
        // The door lies 1.6 to the side and 0.4 ahead of the car's origin; a character getting out
        // is placed here.
        var door = go.Child("DoorPoint", new Vector3(-1.6f, 0, 0.4f));
        go.AddComponent<driftdetactor>().characterSpawnPoint = door;
        go.AddComponent<checkActive>().carName = name;
        go.AddComponent<DamageAndFuel>();
        go.AddComponent<DriftModeValues>();
        return car;
    }

    /// <summary>Sets the car rolling at this speed; the controller reads it at the next step.</summary>
    public void Roll(CarController car, float kmh)
    {
        // Converts km/h to m/s along world Z: 36 km/h becomes 10 m/s. Any sideways or vertical
        // speed is overwritten.
        car.Body!.Velocity = new Vector3(0, 0, kmh / 3.6f);
        Frame();
    }

    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Dt, Dt);
    }

    /// <summary>
    /// Rounded, because a float quotient may land just under a whole number and a plain cast would
    /// lose a frame: 1.1 s gives 55 frames.
    /// </summary>
    public void Run(float seconds) => Frame((int)MathF.Round(seconds / Dt));

    public void Dispose()
    {
        // Pausing and the speed camera change this static value; left at 0 it would freeze the
        // clock of the next test.
        Time.TimeScale = 1;
        World.Dispose();
        Engine.Dispose();
    }
}
