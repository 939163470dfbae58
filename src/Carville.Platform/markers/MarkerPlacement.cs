using System.Numerics;

namespace Carville.Platform.Markers;

/// <summary>Where a marker icon goes on screen: over its place, or pinned to the edge pointing the way.</summary>
public static class MarkerPlacement
{
    /// <summary>
    /// Places an icon for a point given in clip space (a row-vector view-projection applied to the
    /// world point). A point in view keeps its screen position; one outside the view or behind
    /// the camera is pinned to the screen rectangle inset by <paramref name="margin"/>, in the
    /// direction it lies, and <paramref name="angle"/> (radians, 0 = right, clockwise on screen)
    /// says which way it points.
    /// </summary>
    public static Vector2 Place(Vector4 clip, float width, float height, float margin, out bool onScreen, out float angle)
    {
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        bool behind = clip.W <= 1e-4f;
        float w = MathF.Max(MathF.Abs(clip.W), 1e-4f);
        // Dividing by |w| undoes the mirror a point behind the camera gets, so the arrow points the way to turn.
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var screen = new Vector2((ndc.X * 0.5f + 0.5f) * width, (0.5f - ndc.Y * 0.5f) * height);
        onScreen = !behind && screen.X >= margin && screen.X <= width - margin && screen.Y >= margin && screen.Y <= height - margin;
        var d = screen - centre;
        if (behind && d.LengthSquared() < 1e-6f) d = new Vector2(0, 1);
        angle = MathF.Atan2(d.Y, d.X);
        if (onScreen) return screen;
        var half = new Vector2(MathF.Max(1, width * 0.5f - margin), MathF.Max(1, height * 0.5f - margin));
        float k = MathF.Max(MathF.Abs(d.X) / half.X, MathF.Abs(d.Y) / half.Y);
        // Behind the camera and dead centre still needs to land on an edge, never in the middle.
        if (behind && k < 1) k = MathF.Max(k, 1e-6f);
        return k > 1 || behind ? centre + d / k : screen;
    }
}
