namespace Carville.Platform.Vehicle;

/// <summary>Something other than the player that drives a car: the driving AI, traffic, a replay.</summary>
public interface ICarDriver
{
    /// <summary>The input for this physics step.</summary>
    CarInput Drive(CarController car, float dt);
}
