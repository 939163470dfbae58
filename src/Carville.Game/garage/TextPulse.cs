/*
 * Turns the unscaled time since Play into a scale that swells and settles back; a negative elapsed
 * time means idle.
 */
using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>A short swell of a text's scale, played when its value changes.</summary>
public sealed class TextPulse : Component
{
    public float duration = 0.35f;
    public float peakScale = 1.25f;

    float _elapsed = -1f;

    public bool isPlaying => _elapsed >= 0f;

    public void Play() => _elapsed = 0f;

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        _elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / duration, 0f, 1f);
        // Half a sine wave: with the defaults, t 0.5 gives 1.25 and t 1 gives 1, so the text ends
        // at normal size.
        float s = 1f + (peakScale - 1f) * MathF.Sin(t * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (t >= 1f) _elapsed = -1f;
    }
}
