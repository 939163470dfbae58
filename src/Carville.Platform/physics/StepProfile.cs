namespace Carville.Platform.Physics;
public static class StepProfile
{
    public static long Statics, Pre, Jitter, Post, Sense, End, Raise, P2D, Steps;
    public static void Reset() { Statics = Pre = Jitter = Post = Sense = End = Raise = P2D = Steps = 0; }
    public static string Report() { double f = 1e6 / System.Diagnostics.Stopwatch.Frequency / Math.Max(1, Steps);
        return $"per-step us: statics={Statics*f:F1} pre={Pre*f:F1} jitter={Jitter*f:F1} post={Post*f:F1} sense={Sense*f:F1} end={End*f:F1} raise={Raise*f:F1} p2d={P2D*f:F1}"; }
}
