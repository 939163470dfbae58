using Carville.Platform;
using Carville.Platform.Audio;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>
/// The prize wheel: twelve segments that turn under a fixed pointer, a rim of lights, and a
/// running total of everything the wheel has paid. Turning is a timed sequence that eases onto
/// a randomly drawn segment; the segment under the pointer at rest is the prize.
/// </summary>
public sealed partial class FortuneWheel : Component
{
    public static FortuneWheel? instance;
    static FortuneWheel? _instance;

    public const string COINS_COUNT = "COINS_COUNT";
    const int TickSources = 5;

    public Button? spinButton;
    public Text? coinsText;
    public Text? selectedText;
    public TimerForSpin? timer4Spin;
    public GameObject? wheelToRotate;
    public GameObject? wheelPartsParent;
    public GameObject? lightsParent;
    public GameObject? winParticles;
    /// <summary>The amount shown with the win effect.</summary>
    public Text? winText;
    public GameObject? Audio;
    /// <summary>Where the pointer sits, seen from the wheel's centre (degrees, 90 = straight up).</summary>
    public float pointerAngle = 90f;
    public int _selectReward;
    public int _coins;
    public int count;
    public int cost;
    public AudioSource[] audSource = Array.Empty<AudioSource>();
    public WheelPart[] wheelParts = Array.Empty<WheelPart>();
    public DotLight[] lightObjs = Array.Empty<DotLight>();
    public Color[] dots = { Color.Black, Color.White };
    public bool spinning;
    public float anglePerReward;
    public float anglePerLight;
    /// <summary>Menu content hidden while the wheel is up.</summary>
    public GameObject? data;
    /// <summary>The second-prize (video) button.</summary>
    public GameObject? obj;

    public static FortuneWheel? Instance
    {
        get
        {
            if (Objects.Alive(instance)) return instance;
            if (!Objects.Alive(_instance)) _instance = Objects.FindFirst<FortuneWheel>(includeInactive: true);
            return _instance;
        }
    }

    static int[] Prizes => FortuneWheelConfig.Instance?.prizes ?? Array.Empty<int>();

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            // Written through at once: a total kept only in memory is lost when the game quits.
            PrefStore.writeInt(COINS_COUNT, value);
            if (Objects.Alive(coinsText)) coinsText.text = FortuneWheelConfig.GetValueFormated(value);
        }
    }

    public int SelectedReward
    {
        get => _selectReward;
        set
        {
            var prizes = Prizes;
            _selectReward = prizes.Length == 0 ? 0 : Math.Clamp(value, 0, prizes.Length - 1);
            if (!Objects.Alive(selectedText)) return;
            selectedText.text = spinning && prizes.Length > 0 ? FortuneWheelConfig.GetValueFormated(prizes[_selectReward]) : "";
        }
    }

    public int rewardCount => Prizes.Length;
    public int lightCount => lightObjs.Length;
    public int targetToStopOn => GameRandom.Range(0, Math.Max(1, rewardCount));

    protected override void Awake()
    {
        instance = this;
        var config = FortuneWheelConfig.Instance;
        if (config != null && config.illuminatiDots.Length >= 2) dots = new[] { config.illuminatiDots[0], config.illuminatiDots[1] };
        Coins = PrefStore.readInt(COINS_COUNT);
        if (Objects.Alive(timer4Spin)) timer4Spin.GameObject.SetActive(true);
        spinning = false;
        PlaceSegments();
        PlaceLights();
        audSource = new AudioSource[TickSources];
        for (int i = 0; i < TickSources; i++)
        {
            var s = GameObject.AddComponent<AudioSource>();
            s.playOnAwake = false;
            s.loop = false;
            audSource[i] = s;
        }
    }

    protected override void OnEnable()
    {
        SetMusic(true);
        AnimateWheel(true);
        RewardTimer.Show(data, false);
        if (Objects.Alive(spinButton)) spinButton.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        Settle();
        SetMusic(false);
        RewardTimer.Show(data, true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        PrefStore.writeInt(COINS_COUNT, _coins);
        PrefStore.flush();
    }

    protected override void OnApplicationQuit() => Settle();

    void SetMusic(bool on)
    {
        var music = Objects.Alive(Audio) ? Audio.GetComponent<AudioSource>() : null;
        if (music == null) return;
        music.Enabled = on;
        if (on) music.Play();
        else music.Stop();
    }

    public void PlayHitClip()
    {
        var clip = FortuneWheelConfig.Instance?.tingSound;
        if (clip == null) return;
        foreach (var s in audSource)
        {
            if (!Objects.Alive(s) || s.isPlaying) continue;
            s.clip = clip;
            s.Play();
            return;
        }
    }

    public void spinbtnsound() => RewardLinks.ButtonSound();
    public void Exitbtnsound() => RewardLinks.ButtonSound();
}
