namespace Carville.Platform.Audio;

/// <summary>
/// The game's sounds, made in code the first time each is asked for and kept. Quiet peaks and
/// soft envelopes: these play over and over, so they must not grate.
/// </summary>
public static class SoundLibrary
{
    public const string Click1 = "click1", Click2 = "click2";
    public const string Page1 = "page1", Page2 = "page2", Page3 = "page3";
    public const string Coin = "coin", Splash = "splash", Siren = "siren", Bark = "bark";
    public const string Engine = "engine", MusicMenu = "musicMenu", MusicGameplay = "musicGameplay";

    public static readonly string[] Names = { Click1, Click2, Page1, Page2, Page3, Coin, Splash, Siren, Bark, Engine, MusicMenu, MusicGameplay };

    /// <summary>The pitch at which the engine loop sounds like idle; EngineSound scales from it.</summary>
    public const float EngineBaseHz = 40f;

    static readonly Dictionary<string, AudioClip> _cache = new();
    static readonly object _lock = new();

    /// <summary>The clip with this name; throws for a name that is not in <see cref="Names"/>.</summary>
    public static AudioClip Get(string name)
    {
        lock (_lock)
        {
            if (_cache.TryGetValue(name, out var c)) return c;
            c = new AudioClip(name, Make(name), Synth.Rate);
            _cache[name] = c;
            return c;
        }
    }

    public static bool Has(string name) => Array.IndexOf(Names, name) >= 0;

    static float[] Make(string name) => name switch
    {
        Click1 => ClickSound(1400f, 0.05f),
        Click2 => ClickSound(900f, 0.07f),
        Page1 => PageSound(0, 1),
        Page2 => PageSound(2, 2),
        Page3 => PageSound(4, 3),
        Coin => CoinSound(),
        Splash => SplashSound(),
        Siren => SirenSound(),
        Bark => BarkSound(),
        Engine => EngineLoop.Make(EngineBaseHz),
        MusicMenu => MusicLoops.Menu(),
        MusicGameplay => MusicLoops.Gameplay(),
        _ => throw new ArgumentException($"no sound named '{name}'", nameof(name)),
    };

    static float[] ClickSound(float freq, float len)
    {
        var b = Synth.Buffer(len);
        Synth.Note(b, 0, len, freq, 1f, attack: 0.002f, decay: 70f, harmonic2: 0.2f, harmonic3: 0f);
        Synth.Noise(b, 0, 0.012f, 0.3f, 200f, 0.5f, 7);
        return Synth.Normalize(b, 0.5f);
    }

    static float[] PageSound(int semitone, int seed)
    {
        var b = Synth.Buffer(0.16f);
        Synth.Noise(b, 0, 0.16f, 0.6f, 18f, 0.15f, seed);
        Synth.Glide(b, 0, 0.12f, 380f * MathF.Pow(2, semitone / 12f), 620f * MathF.Pow(2, semitone / 12f), 0.35f, 20f);
        return Synth.Normalize(b, 0.4f);
    }

    static float[] CoinSound()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.08f, 988f, 0.6f, decay: 10f, harmonic2: 0.15f, harmonic3: 0.25f);
        Synth.Note(b, 0.075f, 0.37f, 1319f, 0.7f, decay: 8f, harmonic2: 0.15f, harmonic3: 0.25f);
        return Synth.Normalize(b, 0.45f);
    }

    static float[] SplashSound()
    {
        var b = Synth.Buffer(0.9f);
        Synth.Noise(b, 0, 0.9f, 1f, 4.5f, 0.25f, 11);
        Synth.Noise(b, 0.05f, 0.5f, 0.5f, 7f, 0.06f, 12);
        return Synth.Normalize(b, 0.55f);
    }

    static float[] SirenSound()
    {
        // Up and down once per second, seamless as a loop.
        var b = Synth.Buffer(2f);
        Synth.Glide(b, 0, 1f, 650f, 980f, 0.6f);
        Synth.Glide(b, 1f, 1f, 980f, 650f, 0.6f);
        return Synth.Normalize(b, 0.4f);
    }

    static float[] BarkSound()
    {
        var b = Synth.Buffer(0.42f);
        for (int k = 0; k < 2; k++)
        {
            float t0 = k * 0.2f;
            Synth.Glide(b, t0, 0.14f, 520f, 300f, 0.7f, 12f);
            Synth.Glide(b, t0, 0.14f, 1040f, 600f, 0.25f, 16f);
            Synth.Noise(b, t0, 0.12f, 0.35f, 20f, 0.3f, 20 + k);
        }
        return Synth.Normalize(b, 0.5f);
    }
}
