namespace Carville.Platform.Vehicle;

/// <summary>
/// Head and tail lights. Low beam is the only switch the game turns; brake and reverse lights
/// follow the car's own inputs. Drawing reads these flags.
/// </summary>
public sealed class CarLights : Component
{
    public bool lowBeamHeadlightsOn;
    public bool highBeamHeadlightsOn;

    CarController? _car;

    public bool BrakeLightsOn => _car != null && (_car.Direction > 0 ? _car.Brake : _car.Throttle) > 0.1f;
    public bool ReverseLightsOn => _car != null && _car.Direction < 0;
    public bool HeadlightsOn => lowBeamHeadlightsOn || highBeamHeadlightsOn;

    protected internal override void Awake() => _car = GetComponent<CarController>();

    public void SetLowBeam(bool on) => lowBeamHeadlightsOn = on;
}
