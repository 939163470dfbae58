namespace Carville.Platform;

public enum WaitKind { NextFrame, NextStep, Seconds, RealSeconds, Until }

/// <summary>What a timed sequence waits for before it goes on. A struct, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    public readonly WaitKind Kind;
    public readonly float Seconds;
    public readonly Func<bool>? Condition;

    Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);
    public static Wait NextStep => new(WaitKind.NextStep, 0, null);
    /// <summary>Scaled seconds: held while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, null);
    /// <summary>Real seconds: go on behind a pause.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
    public static Wait For(Sequence other) => new(WaitKind.Until, 0, () => other.IsDone);
}

/// <summary>A running timed sequence: a C# iterator of waits that belongs to one component.</summary>
public sealed class Sequence
{
    internal IEnumerator<Wait>? Routine;
    internal Component? Owner;
    internal Wait Current;
    internal double ResumeAt;
    internal int YieldFrame;

    public bool IsDone => Routine == null;

    internal void Finish()
    {
        Routine = null;
        Owner = null;
    }
}
