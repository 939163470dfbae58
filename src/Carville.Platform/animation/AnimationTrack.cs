using System.Numerics;

namespace Carville.Platform.Animation;

public enum AnimatedProperty { Position, Rotation, Scale, AnchoredPosition, Alpha }

/// <summary>A key: a time in seconds and a value (x only for alpha, xy for anchored positions, euler degrees for rotation).</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>One property of one object (a child path under the animated object, "" for itself), keyed over time.</summary>
public sealed class AnimationTrack
{
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public Keyframe[] Keys { get; }

    public AnimationTrack(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The value at a time: held before the first and after the last key, linear in between.</summary>
    public Vector3 Evaluate(float t)
    {
        var k = Keys;
        if (t <= k[0].Time) return k[0].Value;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].Time) continue;
            float span = k[i].Time - k[i - 1].Time;
            float u = span > 0 ? (t - k[i - 1].Time) / span : 1f;
            return Vector3.Lerp(k[i - 1].Value, k[i].Value, u);
        }
        return k[^1].Value;
    }

    public float EndTime => Keys[^1].Time;
}
