namespace Carville.Platform.Vehicle;

public enum UpgradeKind { Engine, Handling, Brake, Speed }

/// <summary>
/// Behind a showroom upgrade button: raises one level of the shown car (the player vehicle unless
/// a customizer is set), stores it and applies it at once.
/// </summary>
public sealed class CarUpgradeButton : Component
{
    public UpgradeKind Kind;
    public CarCustomizer? Customizer;

    public CarCustomizer? Target =>
        Objects.Alive(Customizer) ? Customizer : CarRegistry.LivePlayerCar?.GetComponent<CarCustomizer>();

    /// <summary>The level of this button's upgrade on the target car (-1 without one).</summary>
    public int Level
    {
        get
        {
            var u = Target?.Upgrades;
            if (u == null) return -1;
            return Kind switch
            {
                UpgradeKind.Engine => u.EngineLevel,
                UpgradeKind.Handling => u.HandlingLevel,
                UpgradeKind.Brake => u.BrakeLevel,
                _ => u.SpeedLevel,
            };
        }
    }

    public void OnClick()
    {
        var c = Target;
        if (c == null) return;
        switch (Kind)
        {
            case UpgradeKind.Engine: c.Upgrades.UpgradeEngine(); break;
            case UpgradeKind.Handling: c.Upgrades.UpgradeHandling(); break;
            case UpgradeKind.Brake: c.Upgrades.UpgradeBrake(); break;
            default: c.Upgrades.UpgradeSpeed(); break;
        }
        c.Save();
        c.Initialize();
    }
}
