namespace Carville.Platform.Vehicle;

/// <summary>
/// Reads the driven car for a HUD: speed, RPM, gear text, nitro fill. While the nitro fill is
/// below <see cref="NitroLowLevel"/> it raises <see cref="NitroLow"/> every frame; the game's
/// manager answers by flagging the tank empty.
/// </summary>
public class CarDashboard : Component
{
    public CarController? car;
    public float NitroLowLevel = 0.08f;

    public float Speed { get; private set; }
    public float Rpm { get; private set; }
    public float NitroAmount { get; private set; } = 1f;
    public string GearText { get; private set; } = "N";

    public event Action<CarController>? NitroLow;

    static readonly string[] Gears = { "N", "1", "2", "3", "4", "5", "6", "7", "8" };

    public CarController? Driven => Objects.Alive(car) ? car : CarRegistry.LivePlayerCar;

    protected internal override void Update()
    {
        var c = Driven;
        if (c == null) return;
        Speed = c.Speed;
        Rpm = c.EngineRpm;
        NitroAmount = c.NitroAmount;
        GearText = GearLabel(c);
        if (NitroAmount < NitroLowLevel) OnNitroLow(c);
    }

    public static string GearLabel(CarController c)
    {
        if (c.Direction < 0) return "R";
        if (c.CurrentGear == 0) return "N";
        return Gears[Math.Clamp(c.CurrentGear, 0, Gears.Length - 1)];
    }

    protected virtual void OnNitroLow(CarController c) => NitroLow?.Invoke(c);
}
