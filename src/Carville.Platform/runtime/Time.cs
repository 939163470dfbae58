namespace Carville.Platform;

/// <summary>
/// The clock. Scaled time drives game logic and physics; unscaled and real time go on when the
/// time scale is 0 (pause). The engine advances it once per frame.
/// </summary>
public static class Time
{
    /// <summary>The physics step: 50 Hz of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    public static float DeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the run started.</summary>
    public static float ScaledTime { get; internal set; }
    /// <summary>Unscaled seconds since the run started.</summary>
    public static float UnscaledTime { get; internal set; }
    /// <summary>Real seconds since start; in headless runs it follows the fixed frame step.</summary>
    public static double RealTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>True while the physics step hooks run.</summary>
    public static bool InFixedStep { get; internal set; }

    static float _timeScale = 1f;
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = ScaledTime = UnscaledTime = 0f;
        RealTime = 0;
        FrameCount = 0;
        _timeScale = 1f;
        InFixedStep = false;
    }
}
