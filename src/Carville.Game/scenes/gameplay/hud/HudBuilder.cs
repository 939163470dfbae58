/*
 * Builds the gameplay HUD in code and wires it to the game manager: each widget is created, bound
 * to a manager method and a key, and stored in the manager's fields so that gameplay can show,
 * hide or update it later. Build runs once through the parts and ends with the gamepad component,
 * which is filled from those stored fields and so has to come last. Three canvases split the work:
 * general gameplay, driving controls, and modal panels. Most groups start hidden, and showing them
 * is left to the code that holds the references.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Game.Vehicle;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The gameplay HUD: bars, the air and timer groups, the speed-camera panels, the recovery and
/// pause panels, the nitro counter, the door buttons and the driving controls. Every button is
/// named after the operation it calls.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// The manager's _ui_Elements and _carNosEffect must exist before this call, because the
    /// builders write straight into them. The follow camera is needed only as the target of the
    /// camera button.
    /// </summary>
    public static void Build(gameManager gm, CarCamera followCamera)
    {
        var ui = gm._ui_Elements;
        var hud = UiFactory.Canvas("GameplayCanvas", 10);

        ui.CarHealthBar = HudParts.Bar(hud, "CarHealthBar", "HEALTH", HudParts.Health, Place.At(Anchor.TopLeft, 20, -20, 260, 26));
        ui.CarFuelBar = HudParts.Bar(hud, "CarFuelBar", "FUEL", HudParts.Fuel, Place.At(Anchor.TopLeft, 20, -54, 260, 26));
        var pause = HudParts.Button(hud, "pause", "II", Key.Escape, gm.pause, Place.At(Anchor.TopRight, -20, -20, 64, 64));

        ui.timerObj = HudParts.Hidden(UiFactory.Panel(hud, "timerObj", Place.At(Anchor.Top, 0, -16, 200, 56), UiTheme.Panel));
        ui.timerText = UiFactory.Text(ui.timerObj, "timerText", "05:00", 34, Place.Fill, bold: true);
        // Hidden separately from its parent, so showing timerObj alone does not bring up the red
        // mark.
        ui.timerRed = HudParts.Hidden(UiFactory.Image(ui.timerObj, "timerRed", Color.Red, Place.At(Anchor.Left, 10, 0, 14, 14)).GameObject);

        ui.airObj = HudParts.Hidden(UiFactory.Panel(hud, "airObj", Place.At(Anchor.Top, 0, -90, 340, 120), HudParts.Dim));
        ui.AirName = UiFactory.Text(ui.airObj, "AirName", "Jump", 34, Place.At(Anchor.Top, 0, -6, 330, 44), bold: true);
        ui.AirText = UiFactory.Text(ui.airObj, "AirText", "0 m", 28, Place.At(Anchor.Center, -70, -20, 150, 40));
        ui.AirCoins = UiFactory.Text(ui.airObj, "AirCoins", "+0", 28, Place.At(Anchor.Center, 80, -20, 150, 40), color: UiTheme.Fill);

        ui.LowspeedCheckText = UiFactory.Text(hud, "LowspeedCheckText", "", 28, Place.At(Anchor.Center, 0, 150, 620, 44), bold: true);
        ui.LowspeedCheckText.GameObject.AddComponent<enableFalse>();
        HudParts.Hidden(ui.LowspeedCheckText.GameObject);

        BuildNitro(gm, hud);
        BuildDoors(gm, hud);
        // The camera button is returned because no manager field keeps it, and the gamepad below
        // needs it.
        var camera = BuildDriving(gm, followCamera);
        BuildPanels(gm);

        // Must follow the door, driving and panel builders: the arrays read fields those set, and
        // pausePanel and pausePanel2 would still be unset before BuildPanels.
        var pad = hud.AddComponent<GamepadHud>();
        // GamepadHud stops at the first button whose Press succeeds, so the order is a priority:
        // getting out of the car comes before getting in or taking a display car.
        pad.doorButtons = new[] { ButtonOf(gm.carDoorBtn2), ButtonOf(gm.carDoorBtn), ButtonOf(gm.statitcCarDoorBtn) };
        // Both resume buttons come before pause, so with a pause panel open the Start button
        // resumes instead of pausing again.
        pad.pauseButtons = new[] { ButtonOf(ui.pausePanel!.FindDeep("resume")), ButtonOf(ui.pausePanel2!.FindDeep("resume")), pause };
        pad.cameraButton = camera;
    }

    /// <summary>
    /// The manager stores GameObjects while the gamepad wants Buttons. A missing object gives null,
    /// which the nullable arrays accept and PressFirst skips.
    /// </summary>
    static Button? ButtonOf(GameObject? go) => go?.GetComponent<Button>();

    static void BuildNitro(gameManager gm, GameObject hud)
    {
        var nos = gm._carNosEffect;
        nos.nosCounter = UiFactory.Panel(hud, "nosCounter", Place.At(Anchor.BottomRight, -150, 250, 90, 40), UiTheme.Panel);
        UiFactory.Text(nos.nosCounter, "nosCount", "2", 24, Place.At(Anchor.Right, -8, 0, 30, 36), bold: true);
        UiFactory.Text(nos.nosCounter, "nosLabel", "NOS", 18, Place.At(Anchor.Left, 8, 0, 50, 36));
        nos.nosReward = HudParts.Button(hud, "rewardVideoOnNos", "NOS +", Key.V, gm.rewardVideoOnNos,
            Place.At(Anchor.BottomRight, -150, 250, 110, 44), HudParts.Go).GameObject;
        // The reward button shares its anchor and offset with the nitro counter and would cover
        // it, so it starts inactive while the counter stays on.
        nos.nosReward.SetActive(false);
    }

    // The display-car button sits above the car door button, clear of the nitro counter below it.
    static void BuildDoors(gameManager gm, GameObject hud)
    {
        // Both on-foot door buttons start hidden and share F with GET OUT, so which of them is
        // showing matters to the key as well as to the eye.
        gm.carDoorBtn = HudParts.Hidden(HudParts.Button(hud, "characterControllerDeactivated", "GET IN", Key.F,
            gm.characterControllerDeactivated, Place.At(Anchor.Right, -40, 0, 150, 60), HudParts.Go).GameObject);
        gm.statitcCarDoorBtn = HudParts.Hidden(HudParts.Button(hud, "staticCarControllerActivated", "TAKE CAR", Key.F,
            gm.staticCarControllerActivated, Place.At(Anchor.Right, -40, 80, 150, 60), HudParts.Go).GameObject);
    }

    /// <summary>The car canvas: speedometer, nitro bar, camera and door buttons, pedals and steering.</summary>
    static Button BuildDriving(gameManager gm, CarCamera followCamera)
    {
        var car = UiFactory.Canvas("CarCanvas", 5);
        gm.carCanvas = car;
        // Not hidden on its own: it lives on the car canvas and appears and disappears with it.
        gm.carDoorBtn2 = HudParts.Button(car, "characterControllerActive", "GET OUT", Key.F, gm.characterControllerActive,
            Place.At(Anchor.TopRight, -100, -20, 130, 56), HudParts.Go).GameObject;
        var camera = HudParts.Button(car, "ChangeCamera", "CAM", Key.C, followCamera.ChangeCamera, Place.At(Anchor.TopRight, -240, -20, 90, 56));

        var gauge = UiFactory.Panel(car, "Speedometer", Place.At(Anchor.BottomRight, -20, 20, 200, 110), UiTheme.Panel);
        var check = gauge.AddComponent<nosCheck>();
        check.speedText = UiFactory.Text(gauge, "speedText", "0", 44, Place.At(Anchor.TopLeft, 12, -8, 110, 56), TextAnchor.MiddleLeft, bold: true);
        UiFactory.Text(gauge, "kmh", "km/h", 16, Place.At(Anchor.TopLeft, 12, -58, 60, 20), TextAnchor.MiddleLeft);
        check.gearText = UiFactory.Text(gauge, "gearText", "N", 40, Place.At(Anchor.TopRight, -14, -8, 50, 56), bold: true);
        // Only fillBar is set here, so nosCheck has to provide its speedometer itself. The bar
        // starts empty, with a fill of 0.
        check.speedometer.fillBar = UiFactory.FilledImage(gauge, "RevBar", UiTheme.Fill, Place.At(Anchor.Bottom, 0, 10, 180, 12), FillMethod.Horizontal, 0);
        var dash = car.AddComponent<KARO_Dashboard>();
        dash.nitroBar = HudParts.Bar(car, "NitroBar", "NITRO", new Color(0.3f, 0.7f, 1f), Place.At(Anchor.BottomRight, -20, 140, 200, 22));

        Pedal(car, "Brake", DrivingButton.Brake, Place.At(Anchor.BottomRight, -240, 20, 100, 100));
        Pedal(car, "Throttle", DrivingButton.Throttle, Place.At(Anchor.BottomRight, -350, 20, 100, 130));
        Pedal(car, "Left", DrivingButton.Left, Place.At(Anchor.BottomLeft, 20, 20, 110, 110));
        Pedal(car, "Right", DrivingButton.Right, Place.At(Anchor.BottomLeft, 140, 20, 110, 110));
        Pedal(car, "Handbrake", DrivingButton.Handbrake, Place.At(Anchor.BottomLeft, 260, 20, 110, 70));
        Pedal(car, "Nitro", DrivingButton.Nitro, Place.At(Anchor.BottomRight, -460, 20, 100, 70));
        // The whole canvas starts off, taking pedals, gauge and GET OUT with it. Switching it off
        // later also runs HoldButton.OnDisable, so a pedal held at that moment is released.
        car.SetActive(false);
        return camera;
    }

    /// <summary>
    /// The name serves as both object name and, in capitals, the visible label, so renaming a pedal
    /// changes what the player reads. The driving action comes only from the enum value.
    /// </summary>
    static void Pedal(GameObject canvas, string name, DrivingButton which, Place place)
    {
        var img = UiFactory.Image(canvas, name, new Color(1, 1, 1, 0.25f), place, Sprite.Rounded);
        img.GameObject.AddComponent<HoldButton>().button = which;
        // The pedals are see-through, and a white label over a white lane marking would vanish.
        UiFactory.Text(img.GameObject, "Label", name.ToUpperInvariant(), 16, Place.Fill, bold: true).shadow = true;
    }

    static void BuildPanels(gameManager gm)
    {
        var ui = gm._ui_Elements;
        var top = UiFactory.Canvas("PanelCanvas", 20);

        ui.ReachspeedCheckObject = HudParts.Hidden(HudParts.Modal(top, "ReachspeedCheckObject", "SPEED CAMERA", 520, 260));
        // Content goes into the modal's child named "Box", looked up by name. The ! only quiets
        // the compiler, so if HudParts.Modal named that child differently, null would be passed on
        // from here.
        var box = ui.ReachspeedCheckObject.Find("Box")!;
        ui.TargetReachspeedCheckText = UiFactory.Text(box, "TargetReachspeedCheckText", "", 30, Place.Center(0, 10, 480, 50), bold: true);
        HudParts.Button(box, "CloseSpeedCheckPanel", "OK", Key.Enter, gm.CloseSpeedCheckPanel, Place.At(Anchor.Bottom, 0, 20, 160, 56), HudParts.Go);

        // The out values land in locals first and are then copied to the UI fields; the fuel panel
        // below follows the same pattern with its own bar colour and continue action.
        ui.HealthRecoveryPanel = Recovery(top, "HealthRecoveryPanel", "CAR WRECKED", "HealthRefillBar", HudParts.Health,
            "HealthRecoveryContinueBtn", gm.HealthRecoveryContinueBtn, out var hb, out var hc);
        ui.HealthRefillBar = hb;
        ui.HealthRecoveryContinueBtn = hc;
        ui.FuelRecoveryPanel = Recovery(top, "FuelRecoveryPanel", "OUT OF FUEL", "FuelRefillBar", HudParts.Fuel,
            "FuelRecoveryContinueBtn", gm.FuelRecoveryContinueBtn, out var fb, out var fc);
        ui.FuelRefillBar = fb;
        ui.FuelRecoveryContinueBtn = fc;

        ui.timeOverObj = HudParts.Hidden(HudParts.Modal(top, "timeOverObj", "TIME OVER", 520, 260));
        HudParts.Button(ui.timeOverObj.Find("Box")!, "restart", "RETRY", Key.Enter, gm.restart, Place.At(Anchor.Bottom, 0, 20, 180, 56), HudParts.Go);

        // Two panels with the same content but separate fields, so each can be shown on its own.
        // Both resume buttons call the same gm.resume.
        ui.pausePanel = PausePanel(top, gm, "pausePanel");
        ui.pausePanel2 = PausePanel(top, gm, "pausePanel2");
    }

    /// <summary>
    /// Shared by the wrecked and out-of-fuel panels. The bar and button go back through out
    /// parameters so the caller can reach them while the panel itself is hidden; the button is not
    /// hidden separately, so it shows as soon as the panel does.
    /// </summary>
    static GameObject Recovery(GameObject canvas, string name, string title, string barName, Color color, string buttonName,
        Action onContinue, out Image bar, out GameObject button)
    {
        var panel = HudParts.Modal(canvas, name, title, 520, 260);
        var box = panel.Find("Box")!;
        bar = HudParts.Bar(box, barName, "REPAIRING", color, Place.Center(0, 10, 400, 30));
        button = HudParts.Button(box, buttonName, "CONTINUE", Key.Enter, onContinue, Place.At(Anchor.Bottom, 0, 20, 200, 56), HudParts.Go).GameObject;
        return HudParts.Hidden(panel);
    }

    /// <summary>
    /// Build finds the button named "resume" in each panel by that name, so the string here and the
    /// one there must change together. Buttons are 60 high and step down by 75, which leaves a gap
    /// of 15 between them; a fifth would continue at -390 and need a box taller than 420.
    /// </summary>
    static GameObject PausePanel(GameObject canvas, gameManager gm, string name)
    {
        var panel = HudParts.Modal(canvas, name, "PAUSED", 420, 420);
        var box = panel.Find("Box")!;
        HudParts.Button(box, "resume", "RESUME", Key.Escape, gm.resume, Place.At(Anchor.Top, 0, -90, 300, 60), HudParts.Go);
        HudParts.Button(box, "restart", "RESTART", Key.R, gm.restart, Place.At(Anchor.Top, 0, -165, 300, 60));
        HudParts.Button(box, "mainMenu", "MAIN MENU", Key.M, gm.mainMenu, Place.At(Anchor.Top, 0, -240, 300, 60));
        HudParts.Button(box, "RacingScene", "RACING", Key.G, gm.RacingScene, Place.At(Anchor.Top, 0, -315, 300, 60));
        return HudParts.Hidden(panel);
    }
}
