namespace Carville.Platform.Audio;

/// <summary>A short seamless engine hum: firing pulses at a base frequency, pitched up by the source.</summary>
static class EngineLoop
{
    public static float[] Make(float baseHz)
    {
        // A whole number of cycles of every partial, so the loop point is inaudible.
        const float seconds = 0.5f;
        var b = Synth.Buffer(seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float ph = MathF.Tau * baseHz * t;
            float v = 0.8f * MathF.Sin(ph) + 0.45f * MathF.Sin(2 * ph + 0.4f) + 0.25f * MathF.Sin(3 * ph + 1.1f)
                + 0.12f * MathF.Sin(4 * ph + 2f) + 0.06f * MathF.Sin(6 * ph);
            // A slow wobble of the firing strength reads as a running engine rather than a tone.
            float wobble = 0.85f + 0.15f * MathF.Sin(MathF.Tau * 4f * t);
            b[i] = v * wobble;
        }
        return Synth.Normalize(b, 0.5f);
    }
}
