using Carville.Game.Gameplay;
using Carville.Platform;

namespace Carville.Game.App.DeviceTier;

/// <summary>
/// Sizes the road traffic (and allows police chases) by the device's memory, once per gameplay
/// scene start.
/// </summary>
public sealed class DisableObjectsBasedOnMemory : Component
{
    /// <summary>The road traffic's spawner object; the tier switches it and sets its limits.</summary>
    public GameObject? TrafficSpawner;
    public gameManager? manager;
    /// <summary>Sets the spawner's vehicle limit and spawn radius (the scene binds the spawner).</summary>
    public Action<int, float>? setTraffic;

    protected override void Start() => Apply(Device.SystemMemoryMb);

    public void Apply(int memoryMb)
    {
        var tier = MemoryTier.For(memoryMb);
        if (Objects.Alive(TrafficSpawner)) TrafficSpawner.SetActive(tier.TrafficActive);
        setTraffic?.Invoke(tier.MaxVehicles, tier.SpawnRadius);
        if (tier.PoliceEnabled && Objects.Alive(manager)) manager.police = true;
        AnalyticsLog.LogEvent(tier.EventName);
    }
}
