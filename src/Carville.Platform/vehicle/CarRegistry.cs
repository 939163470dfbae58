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

    /// <summary>
    /// Spawns a car from a template. With <paramref name="registerAsPlayerVehicle"/> it becomes the
    /// player's vehicle; the other two flags set its control and engine. Null if the template holds no car.
    /// </summary>
    public static CarController? Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        bool registerAsPlayerVehicle, bool isControllable, bool isEngineRunning)
    {
        var go = Objects.Spawn(template, position, rotation);
        var car = go.GetComponentInChildren<CarController>(true);
        if (car == null)
        {
            Log.Warning($"template '{template.Name}' has no car controller");
            return null;
        }
        car.canControl = isControllable;
        if (isEngineRunning) car.StartEngine(); else car.KillEngine();
        if (registerAsPlayerVehicle) RegisterPlayerVehicle(car, isControllable, isEngineRunning);
        return car;
    }

    /// <summary>Places a car and stops it (see <see cref="CarController.Transport"/>).</summary>
    public static void Transport(CarController car, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        car.Transport(position, rotation);

    public static void Reset()
    {
        PlayerCar = null;
        PlayerCarChanged = null;
    }
}
