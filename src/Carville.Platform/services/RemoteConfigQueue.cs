namespace Carville.Platform;

/// <summary>
/// Where the simulated services put their answers: each runs on the main thread at the end of a
/// frame once its delay of real seconds has passed, like a callback a real service posts back.
/// Nothing here uses a thread. A new engine (a test, a restart) drops the old engine's answers.
/// </summary>
internal static class RemoteConfigQueue
{
    static Engine? _engine;
    static readonly List<(double Due, Action Run)> Pending = new();
    static readonly List<Action> Due = new();

    public static int Count => Pending.Count;

    public static void Post(float delaySeconds, Action run)
    {
        Attach();
        Pending.Add((Time.RealTime + Math.Max(0f, delaySeconds), run));
    }

    static void Attach()
    {
        var current = Engine.Current;
        if (current == _engine) return;
        if (_engine != null) _engine.FrameEnded -= Tick;
        Pending.Clear();
        _engine = current;
        if (current != null) current.FrameEnded += Tick;
    }

    static void Tick()
    {
        if (Pending.Count == 0) return;
        double now = Time.RealTime;
        for (int i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Due > now + 1e-9) continue;
            Due.Add(Pending[i].Run);
            Pending.RemoveAt(i--);
        }
        // Copied out first: an answer may post the next request.
        for (int i = 0; i < Due.Count; i++)
        {
            try { Due[i](); }
            catch (Exception e) when (!(_engine?.RethrowHookExceptions ?? false))
            {
                Log.Error($"service answer failed: {e}");
            }
        }
        Due.Clear();
    }
}
