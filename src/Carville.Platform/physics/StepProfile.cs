/*
 * Sums physics timings and counts in shared static totals, which the two reports average over
 * Steps until Reset zeroes them.
 */
namespace Carville.Platform.Physics;
public static class StepProfile
{
    public static double[] J = new double[16];
    public static double[] T = new double[16]; public static long BF, NF, Moved;
    /// <summary>
    /// Adds the world's and its tree's latest timings slot by slot; slots past the sixteenth are
    /// dropped.
    /// </summary>
    public static void AddJ(Jitter2.World w) { var t = w.DebugTimings; for (int i = 0; i < t.Length && i < 16; i++) J[i] += t[i]; var u = w.DynamicTree.DebugTimings; for (int i = 0; i < u.Length && i < 16; i++) T[i] += u[i]; Moved += w.DynamicTree.UpdatedProxyCount; }
    public static string? Info;
    /// <summary>
    /// Times 1000 turns milliseconds into microseconds. The counts use integer division, so 7 moved
    /// over 2 steps prints 3.
    /// </summary>
    public static string JReport() { var sb = new System.Text.StringBuilder("jitter us:"); for (int i = 0; i < (int)Jitter2.World.Timings.Last; i++) sb.Append($" {(Jitter2.World.Timings)i}={J[i]*1000/Math.Max(1,Steps):F1}"); for (int i = 0; i < (int)Jitter2.Collision.DynamicTree.Timings.Last; i++) sb.Append($" tree.{(Jitter2.Collision.DynamicTree.Timings)i}={T[i]*1000/Math.Max(1,Steps):F1}"); sb.Append($" bf={BF/Math.Max(1,Steps)} nf={NF/Math.Max(1,Steps)} moved={Moved/Math.Max(1,Steps)} pairs={Info}"); return sb.ToString(); }
    public static long Statics, Pre, Jitter, Post, Sense, End, Raise, P2D, Steps;
    public static void Reset() { Statics = Pre = Jitter = Post = Sense = End = Raise = P2D = Steps = 0; Array.Clear(J); Array.Clear(T); BF = NF = Moved = 0; }
    /// <summary>
    /// Converts Stopwatch ticks to microseconds per step: at 10 MHz, 5000 ticks over 10 steps give
    /// 50. Max avoids dividing by zero before any step.
    /// </summary>
    public static string Report() { double f = 1e6 / System.Diagnostics.Stopwatch.Frequency / Math.Max(1, Steps);
        return $"per-step us: statics={Statics*f:F1} pre={Pre*f:F1} jitter={Jitter*f:F1} post={Post*f:F1} sense={Sense*f:F1} end={End*f:F1} raise={Raise*f:F1} p2d={P2D*f:F1}"; }
}
