namespace Carville.Desktop.Tests.Window;

/// <summary>A test that needs a display or xvfb-run; skipped, with the reason, where there is neither.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (GameRun.Unavailable() is { } why) Skip = why;
    }
}
