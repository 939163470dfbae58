/*
 * Turns linear tween progress into eased progress, which TextTween.Apply passes to Vector3.Lerp as
 * the blend factor between from and to.
 */
namespace Carville.Platform.Tween;

public enum EaseType { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutBack }

public static class Ease
{
    /// <summary>Maps 0..1 progress through the curve (OutBack overshoots a little before settling).</summary>
    public static float Evaluate(EaseType type, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (type)
        {
            case EaseType.InQuad: return t * t;
            case EaseType.OutQuad: return 1 - (1 - t) * (1 - t);
            case EaseType.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case EaseType.OutCubic: { float u = 1 - t; return 1 - u * u * u; }
            case EaseType.OutBack:
            {
                const float c1 = 1.70158f, c3 = c1 + 1;
                // With u running from -1 to 0, the curve starts at 0, peaks near 1.1 around t =
                // 0.58 and ends at 1.
                float u = t - 1;
                return 1 + c3 * u * u * u + c1 * u * u;
            }
            default: return t;
        }
    }
}
