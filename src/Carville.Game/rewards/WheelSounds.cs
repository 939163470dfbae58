using Carville.Platform.Audio;

namespace Carville.Game.Rewards;

/// <summary>The peg tick, made in code: a short bright knock that stays pleasant at ten a second.</summary>
public static class WheelSounds
{
    const int Rate = 22050;
    static AudioClip? _ting;

    public static AudioClip Ting => _ting ??= new AudioClip("ting", MakeTing(), Rate);

    static float[] MakeTing()
    {
        var buf = new float[(int)(0.06f * Rate)];
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-70f * t);
            buf[i] = 0.35f * env * (MathF.Sin(MathF.Tau * 2100f * t) + 0.4f * MathF.Sin(MathF.Tau * 3150f * t));
        }
        return buf;
    }
}
