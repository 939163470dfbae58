using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Traffic;

namespace Carville.Game.App.DeviceTier;

/// <summary>
/// Sizes the road traffic (and allows police chases) by the device's memory, once per gameplay
/// scene start.
/// </summary>
public sealed class DisableObjectsBasedOnMemory : Component
{
    /// <summary>The road traffic's spawner; the tier switches it and sets its limits.</summary>
    public TrafficSpawner? TrafficSpawner;
    public gameManager? manager;

    protected override void Start() => Apply(Device.SystemMemoryMb);

    public void Apply(int memoryMb)
    {
        var tier = MemoryTier.For(memoryMb);
        if (Objects.Alive(TrafficSpawner))
        {
            TrafficSpawner.GameObject.SetActive(tier.TrafficActive);
            TrafficSpawner.MaxActiveVehicles = tier.MaxVehicles;
            TrafficSpawner.SpawnRadius = tier.SpawnRadius;
        }
        if (tier.PoliceEnabled && Objects.Alive(manager)) manager.police = true;
        AnalyticsLog.LogEvent(tier.EventName);
    }
}
