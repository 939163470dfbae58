namespace Carville.Game.App.DeviceTier;

/// <summary>What one band of device memory gets: traffic density and range, police chases.</summary>
public readonly record struct MemoryTier(bool TrafficActive, int MaxVehicles, float SpawnRadius, bool PoliceEnabled, string EventName)
{
    public static MemoryTier For(int memoryMb)
    {
        if (memoryMb <= 3000) return new(false, 3, 250f, false, "Memory_2_GB_or_less");
        if (memoryMb <= 3800) return new(true, 5, 250f, true, "Memory_More_than_2_GB_but_3_GB_or_less");
        // This band gets fewer vehicles than the one below it; kept as the game has always tuned it.
        if (memoryMb <= 4200) return new(true, 3, 250f, true, "Memory_More_than_3_GB_but_4_GB_or_less");
        return new(true, 10, 300f, true, "Memory_More_than_4_GB");
    }
}
