using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>Above this speed (km/h) getting out brakes the car for a second first.</summary>
    public const float ExitBrakeSpeed = 5f;
    public const float ExitBrakeDrag = 6f;
    public const float ExitBrakeSeconds = 1f;
    public const float DrivingDrag = 0.01f;
    public const float DrivingMinimapScale = 1.6f;

    /// <summary>The player begins on foot beside the parked car.</summary>
    public void characterControllerActiveStart()
    {
        OnFootObjects();
        if (ControllerOf(playerCar) is { } car)
        {
            ParkControls(car);
            Freeze(playerCar!);
        }
        if (Objects.Alive(inControllCar)) pointFollowCamera(inControllCar);
    }

    /// <summary>The on-foot door button: into <see cref="inControllCar"/>.</summary>
    public void characterControllerDeactivated()
    {
        // The character stops touching cars once it is hidden, but no leave is reported for a
        // hidden body: without this the on-foot door buttons would stay up while driving and take
        // the door key from the driving HUD's own door button.
        Show(carDoorBtn, false);
        Show(statitcCarDoorBtn, false);
        Show(footCharacter, false);
        Show(dogPlayer, false);
        Show(footCamera, false);
        Show(carFollowCamera, true);
        Show(carCanvas, true);
        if (Objects.Alive(miniMapObject)) miniMapObject.Transform.LocalScale = new Vector3(DrivingMinimapScale);
        var car = inControllCar;
        if (!Objects.Alive(car)) return;
        if (ControllerOf(car) is { } controller)
        {
            controller.Enabled = true;
            DriveControls(controller);
            if (car.GetComponent<Rigidbody>() is { } body)
            {
                body.Drag = DrivingDrag;
                body.IsKinematic = false;
            }
            currentPlayer = car.Transform;
            playerCar = car;
        }
        if (car.GetComponent<checkActive>() is { } left) left.StopCount();
        pointFollowCamera(car);
        AfterGettingIn();
    }

    /// <summary>What every way into a car shares: the health and fuel bars and the marker camera.</summary>
    void AfterGettingIn()
    {
        if (Alive(currentPlayer) && currentPlayer!.GameObject.GetComponent<DamageAndFuel>() is { } record)
        {
            currentCar_DamageFuel = record;
            record.UpdateHealthBar();
            record.UpdateFuelBar();
        }
        FollowPlayer(true);
    }

    /// <summary>The driving HUD's door button: out of the car, braking first when it still rolls.</summary>
    public void characterControllerActive()
    {
        var car = inControllCar;
        bool brake = ControllerOf(car) is { } c && c.Speed > ExitBrakeSpeed;
        if (brake && car!.GetComponent<Rigidbody>() is { } body) body.Drag = ExitBrakeDrag;
        StartSequence(GetOut(car, brake));
        AnalyticsLog.LogEvent("CharacterController_Activate");
        ID = 0;
    }

    IEnumerator<Wait> GetOut(GameObject? car, bool brake)
    {
        if (brake) yield return Wait.ForSeconds(ExitBrakeSeconds);
        OnFootObjects();
        if (!Objects.Alive(car)) yield break;
        var door = car.GetComponent<driftdetactor>()?.characterSpawnPoint;
        if (Objects.Alive(door)) PlaceOnFoot(door.Transform.Position);
        if (ControllerOf(car) is { } controller) ParkControls(controller);
        if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (car.GetComponent<checkActive>() is { } left) left.StartCount();
        pointFollowCamera(car);
    }

    void OnFootObjects()
    {
        if (Objects.Alive(footCharacter)) currentPlayer = footCharacter.Transform;
        Show(footCharacter, true);
        Show(dogPlayer, true);
        Show(footCamera, true);
        Show(carFollowCamera, false);
        Show(carCanvas, false);
        FollowPlayer(false);
    }

    /// <summary>The door button at a parked display car: freeze the current car, drive a copy of the display car.</summary>
    public void staticCarControllerActivated()
    {
        if (Objects.Alive(playerCar))
        {
            if (playerCar.GetComponent<Rigidbody>() is { } old) old.IsKinematic = true;
            if (ControllerOf(playerCar) is { } oldCar) ParkControls(oldCar);
            currentPlayer = playerCar.Transform;
            AnalyticsLog.LogEvent("NewCarController_Activated");
        }
        Show(statitcCarDoorBtn, false);
        if (Objects.Alive(staticCarObject) && staticCarObject.GetComponent<controllerObject>() is { } display)
            display.controllerActivate();
        var car = inControllCar;
        if (!Objects.Alive(car)) return;
        if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (ControllerOf(car) is { } controller)
        {
            DriveControls(controller);
            if (car.GetComponent<checkActive>() is { } left) left.StopCount();
        }
        pointFollowCamera(car);
        AfterGettingIn();
    }

    /// <summary>
    /// A car nobody drives stands frozen, as the on-foot mode has it; it also stops costing a
    /// physics body's work every step while it waits.
    /// </summary>
    static void Freeze(GameObject car)
    {
        if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    static void ParkControls(CarController car)
    {
        car.canControl = false;
        car.KillEngine();
    }

    static void DriveControls(CarController car)
    {
        car.canControl = true;
        car.StartEngine();
        CarRegistry.SetPlayerVehicle(car);
    }
}
