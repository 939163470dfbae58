namespace Carville.Platform.Audio;

/// <summary>Small building blocks for the made-in-code sounds: tones, noise, envelopes.</summary>
static class Synth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a note with a soft attack and an exponential decay; harmonics give it body.</summary>
    public static void Note(float[] buf, float start, float length, float freq, float gain,
        float attack = 0.005f, float decay = 6f, float harmonic2 = 0.3f, float harmonic3 = 0.1f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            if (s0 + i < 0) continue;
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t);
            // Fade the last 10 ms so notes never end on a click.
            float tail = MathF.Min(1f, (length - t) / 0.01f);
            float ph = MathF.Tau * freq * t;
            float v = MathF.Sin(ph) + harmonic2 * MathF.Sin(2 * ph) + harmonic3 * MathF.Sin(3 * ph);
            buf[s0 + i] += gain * env * tail * v;
        }
    }

    /// <summary>A pitch glide from one frequency to another (sirens, barks, page swooshes).</summary>
    public static void Glide(float[] buf, float start, float length, float f0, float f1, float gain, float decay = 0f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate, u = t / length;
            float f = f0 + (f1 - f0) * u;
            phase += MathF.Tau * f / Rate;
            float env = MathF.Min(1f, t / 0.01f) * MathF.Min(1f, (length - t) / 0.02f) * MathF.Exp(-decay * t);
            buf[s0 + i] += gain * env * (float)Math.Sin(phase);
        }
    }

    /// <summary>Low-passed noise with a decaying envelope (splashes, swooshes).</summary>
    public static void Noise(float[] buf, float start, float length, float gain, float decay, float smoothing, int seed)
    {
        var rng = new Random(seed);
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float lp = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            lp += (float)(rng.NextDouble() * 2 - 1 - lp) * smoothing;
            float env = MathF.Min(1f, t / 0.01f) * MathF.Exp(-decay * t) * MathF.Min(1f, (length - t) / 0.02f);
            buf[s0 + i] += gain * env * lp;
        }
    }

    /// <summary>Scales so the loudest sample sits at the given peak.</summary>
    public static float[] Normalize(float[] buf, float peak)
    {
        float max = 0;
        foreach (var v in buf) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return buf;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
