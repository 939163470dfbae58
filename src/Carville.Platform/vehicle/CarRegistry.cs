namespace Carville.Platform.Vehicle;

/// <summary>
/// The player's vehicle, package-wide. The camera, the dashboard and traffic look here; the
/// game registers whichever car the player is in.
/// </summary>
public static class CarRegistry
{
    public static CarController? PlayerCar { get; private set; }

    /// <summary>Raised when the player's vehicle changes (null when cleared).</summary>
    public static event Action<CarController?>? PlayerCarChanged;

    /// <summary>The live player car, or null once it has been destroyed.</summary>
    public static CarController? LivePlayerCar => Objects.Alive(PlayerCar) ? PlayerCar : null;

    /// <summary>Makes this the player's vehicle and sets its control and engine flags.</summary>
    public static void RegisterPlayerVehicle(CarController car, bool canControl, bool engineRunning)
    {
        car.canControl = canControl;
        if (engineRunning) car.StartEngine(); else car.KillEngine();
        car.Driver = null;
        SetPlayerVehicle(car);
    }

    public static void SetPlayerVehicle(CarController? car)
    {
        if (PlayerCar == car) return;
        PlayerCar = car;
        PlayerCarChanged?.Invoke(car);
    }

    public static void Reset()
    {
        PlayerCar = null;
        PlayerCarChanged = null;
    }
}
