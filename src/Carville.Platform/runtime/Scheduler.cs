/*
 * Runs timed sequences as enumerators: each is resumed, yields a wait, and is left alone until
 * that wait is over. Begin runs the first stretch at once; later ones come from AfterStep or
 * AfterUpdate, which share Run. Due decides from the stored wait and the Time clock, and Advance
 * resumes the routine and stores the next wait.
 */
namespace Carville.Platform;

/// <summary>Steps every running timed sequence. Allocation-free while sequences only wait.</summary>
internal sealed class Scheduler
{
    readonly List<Sequence> _running = new();
    readonly List<Sequence> _added = new();
    bool _iterating;

    /// <summary>
    /// May include sequences that have finished but are not yet dropped by Run.
    /// </summary>
    public int Count => _running.Count + _added.Count;

    public void Begin(Sequence seq)
    {
        Advance(seq);
        if (seq.IsDone) return;
        // A sequence begun by another during a pass waits in a second list, so this pass does not
        // visit it.
        if (_iterating) _added.Add(seq);
        else _running.Add(seq);
    }

    /// <summary>Resumes sequences waiting for the next physics step.</summary>
    public void AfterStep() => Run(step: true);

    /// <summary>Resumes sequences waiting on frame, scaled or real time, or a condition.</summary>
    public void AfterUpdate() => Run(step: false);

    void Run(bool step)
    {
        _iterating = true;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            // An earlier sequence in this pass may have stopped this one, which stays listed until
            // the clean-up below.
            if (s.IsDone || !Due(s, step)) continue;
            Advance(s);
        }
        _iterating = false;
        // Drop finished sequences (order kept so resumption order is stable).
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            var s = _running[r];
            if (!s.IsDone) _running[w++] = s;
        }
        _running.RemoveRange(w, _running.Count - w);
        if (_added.Count > 0)
        {
            foreach (var s in _added) if (!s.IsDone) _running.Add(s);
            _added.Clear();
        }
    }

    static bool Due(Sequence s, bool step)
    {
        var w = s.Current;
        if (step) return w.Kind == WaitKind.NextStep;
        // A sequence that yields NextFrame in frame 10 is due from frame 11, so it cannot resume
        // twice in one frame. NextStep falls to the default and is left to AfterStep.
        return w.Kind switch
        {
            WaitKind.NextFrame => Time.FrameCount > s.YieldFrame,
            WaitKind.Seconds => Time.ScaledTime >= s.ResumeAt,
            WaitKind.RealSeconds => Time.RealTime >= s.ResumeAt,
            WaitKind.Until => s.Current.Condition == null || s.Current.Condition(),
            _ => false,
        };
    }

    static void Advance(Sequence s)
    {
        var owner = s.Owner;
        bool more;
        try
        {
            more = s.Routine!.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"sequence of '{owner?.Owner?.Name}' failed: {e}");
            // Finished before rethrowing, so the failed sequence does not stay on its owner's
            // list.
            if (Engine.Current?.RethrowHookExceptions == true) { Finish(s, owner); throw; }
            more = false;
        }
        if (s.IsDone) return; // stopped from inside
        if (!more) { Finish(s, owner); return; }
        var w = s.Routine!.Current;
        s.Current = w;
        s.YieldFrame = Time.FrameCount;
        // Waits count from the moment of yielding: 0.5 seconds asked at 12.0 is due in the first
        // pass at 12.5 or later, and any lateness carries into the next wait.
        s.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => Time.ScaledTime + w.Seconds,
            WaitKind.RealSeconds => Time.RealTime + w.Seconds,
            _ => 0,
        };
    }

    /// <summary>
    /// Leaves the entry in the scheduler's own list, since removing it during a pass would shift
    /// the indices Run is using.
    /// </summary>
    static void Finish(Sequence s, Component? owner)
    {
        owner?.Sequences?.Remove(s);
        s.Finish();
    }

    public void Clear()
    {
        foreach (var s in _running) s.Finish();
        foreach (var s in _added) s.Finish();
        _running.Clear();
        _added.Clear();
    }
}
