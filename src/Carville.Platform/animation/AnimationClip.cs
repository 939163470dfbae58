/*
 * Holds keyed tracks and writes their values onto objects. A caller runs Bind once for a root
 * object, then hands the resulting array to Sample with a time. That array runs parallel to
 * Tracks, so it fits only the clip that made it; the clip itself keeps no playback state.
 */
using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Animation;

/// <summary>A named set of keyed tracks, as long as its latest key.</summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public bool Loop { get; init; }
    public AnimationTrack[] Tracks { get; }
    public float Length { get; }

    public AnimationClip(string name, bool loop, params AnimationTrack[] tracks)
    {
        Name = name;
        Loop = loop;
        Tracks = tracks;
        float len = 0;
        // Tracks ending at 0.5 and 2 seconds give a length of 2, the shorter one holding its last
        // value; no tracks give 0.
        foreach (var t in tracks) len = MathF.Max(len, t.EndTime);
        Length = len;
    }

    /// <summary>Finds each track's object once, so sampling every frame does no lookups.</summary>
    public GameObject?[] Bind(GameObject root)
    {
        var targets = new GameObject?[Tracks.Length];
        for (int i = 0; i < Tracks.Length; i++)
            targets[i] = Tracks[i].Path.Length == 0 ? root : root.Find(Tracks[i].Path);
        return targets;
    }

    /// <summary>Writes every track's value at time t onto the bound objects.</summary>
    public void Sample(GameObject?[] targets, float t)
    {
        for (int i = 0; i < Tracks.Length; i++)
        {
            var go = targets[i];
            // A missing or since destroyed object skips its own track while the others still play.
            if (go == null || go.IsDestroyed) continue;
            var v = Tracks[i].Evaluate(t);
            switch (Tracks[i].Property)
            {
                case AnimatedProperty.Position: go.Transform.LocalPosition = v; break;
                case AnimatedProperty.Rotation: go.Transform.LocalRotation = MathUtil.FromEuler(v); break;
                case AnimatedProperty.Scale: go.Transform.LocalScale = v; break;
                case AnimatedProperty.AnchoredPosition:
                    if (go.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(v.X, v.Y);
                    break;
                case AnimatedProperty.Alpha:
                    // A missing CanvasGroup is added here, whereas an anchored position without a
                    // RectTransform is skipped.
                    var g = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
                    g.alpha = v.X;
                    break;
            }
        }
    }
}
