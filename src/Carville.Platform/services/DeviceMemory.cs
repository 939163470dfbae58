/*
 * Measures memory from /proc/meminfo on Linux, and from the garbage collector's figure elsewhere
 * or when that file gives nothing.
 */
using System.Globalization;

namespace Carville.Platform;

/// <summary>Reads the machine's physical memory size.</summary>
internal static class DeviceMemory
{
    public static int MeasureMb()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                int mb = ParseMemTotalMb(File.ReadAllText("/proc/meminfo"));
                if (mb > 0) return mb;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        // This figure can be lower than physical memory, for example under a container's memory
        // limit.
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        // At least 1, because Device.SystemMemoryMb takes 0 as not yet measured and would measure
        // again at each read.
        return (int)Math.Clamp(bytes / (1024 * 1024), 1, int.MaxValue);
    }

    /// <summary>The MemTotal line of /proc/meminfo in MB ("MemTotal:  16318480 kB"), or 0 when it is missing.</summary>
    public static int ParseMemTotalMb(string meminfo)
    {
        foreach (var raw in meminfo.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return 0;
            // Rounds down to whole megabytes: 16318480 kB / 1024 gives 15936.
            return (int)Math.Clamp(kb / 1024, 0, int.MaxValue);
        }
        return 0;
    }
}
