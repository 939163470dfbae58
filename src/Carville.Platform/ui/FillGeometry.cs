namespace Carville.Platform.UI;

/// <summary>The visible part of a filled image, as a rect (linear fills) or an arc (radial).</summary>
public static class FillGeometry
{
    /// <summary>The part of <paramref name="rect"/> a linear fill shows.</summary>
    public static ScreenRect Linear(ScreenRect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = rect.Width * amount;
            return origin == 1 ? new ScreenRect(rect.Right - w, rect.Y, w, rect.Height) : rect with { Width = w };
        }
        float h = rect.Height * amount;
        // Screen y grows downwards, so "from the bottom" keeps the lower edge.
        return origin == 1 ? rect with { Height = h } : new ScreenRect(rect.X, rect.Bottom - h, rect.Width, h);
    }

    /// <summary>
    /// A radial fill as a start angle and a signed sweep, in degrees on screen (0 = right,
    /// 90 = down, so positive sweeps run clockwise as seen).
    /// </summary>
    public static (float StartDegrees, float SweepDegrees) Radial(int origin, bool clockwise, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        float start = (origin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        return (start, (clockwise ? 360f : -360f) * amount);
    }
}
