using System.Globalization;
using Carville.Platform;
using Carville.Platform.Audio;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>The wheel's tuning: prizes, spin length and easing, the rim lights' looks and the tick.</summary>
public sealed class FortuneWheelConfig : Component
{
    static FortuneWheelConfig? _instance;

    /// <summary>The scene's configuration, found on first use and kept while it lives.</summary>
    public static FortuneWheelConfig? Instance
    {
        get
        {
            if (!Objects.Alive(_instance)) _instance = Objects.FindFirst<FortuneWheelConfig>(includeInactive: true);
            return _instance;
        }
    }

    /// <summary>Coin prize per segment; the scene puts in its own list.</summary>
    public int[] prizes = new int[8];
    public AudioClip? tingSound;
    /// <summary>Whole extra turns of every spin.</summary>
    public int speedMultiplier = 5;
    /// <summary>Length of a spin in seconds.</summary>
    public int duration = 5;
    public bool timedTurn;
    /// <summary>A rim light's off (0) and on (1) look.</summary>
    public Color[] illuminatiDots = { new(0.35f, 0.25f, 0.1f), new(1f, 0.95f, 0.55f) };
    /// <summary>Easing of a spin: elapsed fraction 0..1 to turned fraction 0..1.</summary>
    public Func<float, float> animationCurve = EaseOut;
    /// <summary>Holds a music source that stays quiet until the wheel is shown.</summary>
    public GameObject? Audio;

    /// <summary>Fast at first, settling slowly onto the prize, the way a heavy wheel runs down.</summary>
    public static float EaseOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = 1f - t;
        return 1f - u * u * u * u;
    }

    public static string GetValueFormated(int val) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", val);

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        var music = Objects.Alive(Audio) ? Audio.GetComponent<AudioSource>() : null;
        if (music != null)
        {
            music.Stop();
            music.Enabled = false;
        }
    }
}
