using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

/// <summary>The dashboard's speed, gear and rev gauge for the car the player drives.</summary>
public sealed class nosCheck : Component
{
    public SpeedOMeter speedometer = new();
    public CarController? playerCar;
    public Text? speedText;
    public Text? gearText;

    int _shownSpeed = int.MinValue;
    int _shownGear = int.MinValue;

    protected override void Update()
    {
        // The driven car changes when the player switches; follow the package's player car.
        var current = CarRegistry.LivePlayerCar;
        if (current != null) playerCar = current;
    }

    protected override void LateUpdate()
    {
        if (!Objects.Alive(playerCar)) return;
        if (Objects.Alive(speedometer.needle) || Objects.Alive(speedometer.fillBar)) speedometer.Operate(playerCar.EngineRpm);
        // Rounded half away from zero, as "F0" prints it.
        int speed = (int)MathF.Round(playerCar.Speed, MidpointRounding.AwayFromZero);
        if (Objects.Alive(speedText) && speed != _shownSpeed)
        {
            _shownSpeed = speed;
            speedText.text = NumberText.Of(speed);
        }
        // -2 reverse, -1 neutral, else the gear. The package already counts gears from one (0 is
        // neutral), so the number is shown as it comes.
        int gear = playerCar.Direction != 1 ? -2 : playerCar.NeutralGear ? -1 : playerCar.CurrentGear;
        if (Objects.Alive(gearText) && gear != _shownGear)
        {
            _shownGear = gear;
            gearText.text = GearText(gear);
        }
    }

    public static string GearText(int gear) => gear == -2 ? "R" : gear == -1 ? "N" : NumberText.Of(gear);
}
