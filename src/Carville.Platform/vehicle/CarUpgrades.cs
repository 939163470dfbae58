namespace Carville.Platform.Vehicle;

/// <summary>
/// Engine, handling, brake and speed upgrade levels (0..<see cref="MaxLevel"/>) and what they do
/// to the car. The base figures are taken from the car the first time they are applied, so
/// applying twice never compounds.
/// </summary>
public sealed class CarUpgrades
{
    public const int MaxLevel = 5;
    public int EngineLevel, HandlingLevel, BrakeLevel, SpeedLevel;

    float _baseTorque = -1, _baseBrake, _baseRearBrake;

    public void UpgradeEngine() => EngineLevel = Math.Min(EngineLevel + 1, MaxLevel);
    public void UpgradeHandling() => HandlingLevel = Math.Min(HandlingLevel + 1, MaxLevel);
    public void UpgradeBrake() => BrakeLevel = Math.Min(BrakeLevel + 1, MaxLevel);
    public void UpgradeSpeed() => SpeedLevel = Math.Min(SpeedLevel + 1, MaxLevel);

    public void Apply(CarController car)
    {
        if (_baseTorque < 0)
        {
            _baseTorque = car.CarEngine.MaxTorque;
            _baseBrake = car.FrontBrakeTorque;
            _baseRearBrake = car.RearBrakeTorque;
        }
        car.CarEngine.MaxTorque = _baseTorque * (1f + 0.06f * Level(EngineLevel));
        car.SteeringHelperBonus = 0.06f * Level(HandlingLevel);
        car.FrontBrakeTorque = _baseBrake * (1f + 0.08f * Level(BrakeLevel));
        car.RearBrakeTorque = _baseRearBrake * (1f + 0.08f * Level(BrakeLevel));
        car.TopSpeedBonusKmh = 5f * Level(SpeedLevel);
    }

    public void Reset() => EngineLevel = HandlingLevel = BrakeLevel = SpeedLevel = 0;

    static int Level(int l) => Math.Clamp(l, 0, MaxLevel);
}
