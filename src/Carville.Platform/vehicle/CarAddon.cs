namespace Carville.Platform.Vehicle;

/// <summary>
/// Base of a per-vehicle add-on (nitro, damage, fuel): it sits on the car and reaches the
/// car's controller and engine.
/// </summary>
public abstract class CarAddon : Component
{
    CarController? _car;

    public CarController? CarController => _car ??= GetComponentInParent<CarController>();
    public CarEngine? CarEngine => CarController?.CarEngine;

    /// <summary>The car was reset in place (transported, respawned): drop any effect in progress.</summary>
    public virtual void Reload() { }
}
