using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.Vehicle;
using Raylib_cs;

namespace Carville.Desktop.Render;

/// <summary>
/// Draws the skid marks every manager has collected as dark see-through strips just above the
/// road, fading out with the fog, in one batch straight from the managers' rings.
/// </summary>
static class SkidDrawer
{
    // Lifted off the surface so the strip never flickers into the road it lies on.
    const float Lift = 0.025f;
    const float MaxAlpha = 190f;

    public static void Draw(Vector3 eye, float maxDistance)
    {
        var managers = SkidmarksManager.All.Items;
        if (managers.Count == 0) return;
        float fogStart = RenderSettings.fog ? RenderSettings.fogStartDistance : maxDistance;
        float maxSq = maxDistance * maxDistance;
        bool begun = false;
        for (int m = 0; m < managers.Count; m++)
        {
            var marks = managers[m];
            for (int i = 0; i < marks.Count; i++)
            {
                ref readonly var s = ref marks.Segment(i);
                if (s.Intensity <= 0f) continue;
                float dSq = Vector3.DistanceSquared(eye, s.To);
                if (dSq > maxSq) continue;
                float fade = Fade(MathF.Sqrt(dSq), fogStart, maxDistance);
                byte alpha = (byte)(MaxAlpha * Math.Clamp(s.Intensity, 0f, 1f) * fade);
                if (alpha == 0 || !Corners(s, out var a, out var b, out var c, out var d)) continue;
                if (!begun)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    Rlgl.DisableBackfaceCulling();
                    Rlgl.Begin((int)DrawMode.Quads);
                    begun = true;
                }
                Rlgl.Color4ub(18, 18, 18, alpha);
                Rlgl.Vertex3f(a.X, a.Y, a.Z);
                Rlgl.Vertex3f(b.X, b.Y, b.Z);
                Rlgl.Vertex3f(c.X, c.Y, c.Z);
                Rlgl.Vertex3f(d.X, d.Y, d.Z);
            }
        }
        if (!begun) return;
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>1 up to the start of the fog, 0 at the far end of the marks' range.</summary>
    public static float Fade(float distance, float start, float end) =>
        end <= start ? 1f : Math.Clamp(1f - (distance - start) / (end - start), 0f, 1f);

    /// <summary>The strip's four corners, lifted along the surface normal; false for a point or a strip along the normal.</summary>
    public static bool Corners(in SkidSegment s, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        var along = s.To - s.From;
        var across = Vector3.Cross(along, s.Normal);
        float len = across.Length();
        if (len < 1e-5f)
        {
            a = b = c = d = default;
            return false;
        }
        across *= s.Width * 0.5f / len;
        var lift = Vector3.Normalize(s.Normal) * Lift;
        a = s.From - across + lift;
        b = s.From + across + lift;
        c = s.To + across + lift;
        d = s.To - across + lift;
        return true;
    }
}
