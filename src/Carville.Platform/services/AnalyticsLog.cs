namespace Carville.Platform;

/// <summary>Fire-and-forget named analytics events. (Log-only for now; the file sink comes with the services.)</summary>
public static class AnalyticsLog
{
    public static void LogEvent(string name) => Log.Info($"analytics: {name}");
}
