namespace Carville.Platform.Animation;

/// <summary>
/// A 1D curve through keys (time, value), smooth between them: each key's slope is taken from its
/// neighbours unless given, so a few keys make an ease. Held flat before the first and after the last key.
/// </summary>
public sealed class AnimationCurve
{
    public readonly record struct Key(float time, float value, float? slope = null);

    readonly Key[] _keys;
    readonly float[] _slopes;

    public AnimationCurve(params Key[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = keys.OrderBy(k => k.time).ToArray();
        _slopes = new float[_keys.Length];
        for (int i = 0; i < _keys.Length; i++) _slopes[i] = _keys[i].slope ?? AutoSlope(i);
    }

    /// <summary>0 → 0 at t0, 1 at t1, starting and ending at rest.</summary>
    public static AnimationCurve EaseInOut(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1) =>
        new(new Key(t0, v0, 0f), new Key(t1, v1, 0f));

    public static AnimationCurve Linear(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1)
    {
        float s = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new(new Key(t0, v0, s), new Key(t1, v1, s));
    }

    public float Evaluate(float t)
    {
        var k = _keys;
        if (float.IsNaN(t) || t <= k[0].time) return k[0].value;
        if (t >= k[^1].time) return k[^1].value;
        int i = 1;
        while (k[i].time < t) i++;
        float dt = k[i].time - k[i - 1].time;
        if (dt <= 0) return k[i].value;
        float u = (t - k[i - 1].time) / dt, u2 = u * u, u3 = u2 * u;
        // Cubic Hermite between the two keys.
        return (2 * u3 - 3 * u2 + 1) * k[i - 1].value + (u3 - 2 * u2 + u) * dt * _slopes[i - 1]
             + (-2 * u3 + 3 * u2) * k[i].value + (u3 - u2) * dt * _slopes[i];
    }

    float AutoSlope(int i)
    {
        var k = _keys;
        if (k.Length == 1) return 0f;
        int a = Math.Max(0, i - 1), b = Math.Min(k.Length - 1, i + 1);
        float dt = k[b].time - k[a].time;
        return dt > 0 ? (k[b].value - k[a].value) / dt : 0f;
    }
}
