using Carville.Platform.Audio;

namespace Carville.Platform.EngineAudio;

/// <summary>
/// A car's engine hum: a looping source on the car whose pitch and loudness follow the RPM the car
/// reports. It falls silent with its object, and while the game is paused (listener pause or a
/// stopped clock) so a pause menu is quiet.
/// </summary>
public class EngineSound : Component
{
    public float idleRpm = 800f;
    public float maxRpm = 7000f;
    public float minPitch = 0.7f;
    public float maxPitch = 2.4f;
    public float minVolume = 0.25f;
    public float maxVolume = 0.8f;
    /// <summary>Extra loudness at full throttle on top of the RPM curve.</summary>
    public float throttleVolume = 0.15f;
    /// <summary>How fast the heard pitch follows the RPM (per second), so gear shifts glide.</summary>
    public float response = 10f;

    float _rpm;
    float _throttle;
    float _pitch = -1f;
    public AudioSource? source { get; private set; }

    public float rpm => _rpm;

    /// <summary>Called by the car every frame or step.</summary>
    public void SetRpm(float rpm, float throttle = 0f)
    {
        _rpm = float.IsNaN(rpm) ? 0f : Math.Clamp(rpm, 0f, maxRpm);
        _throttle = float.IsNaN(throttle) ? 0f : Math.Clamp(throttle, 0f, 1f);
    }

    /// <summary>0 at idle, 1 at the red line.</summary>
    public float Load => maxRpm > idleRpm ? Math.Clamp((_rpm - idleRpm) / (maxRpm - idleRpm), 0f, 1f) : 0f;

    public float TargetPitch => minPitch + (maxPitch - minPitch) * Load;

    /// <summary>
    /// Puts the hum on a child of the car, so the pause menu can switch the sound's object off
    /// without switching off the car.
    /// </summary>
    public static EngineSound AddTo(GameObject car, string name = "EngineSound") =>
        new GameObject(name, car).AddComponent<EngineSound>();

    public static bool GamePaused => AudioListener.pause || Time.TimeScale <= 0f;

    protected internal override void Awake()
    {
        source = GameObject.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundLibrary.Engine);
        source.loop = true;
        source.spatialBlend = 1f;
        source.minDistance = 8f;
        source.maxDistance = 150f;
        source.playOnAwake = true;
    }

    protected internal override void OnEnable()
    {
        if (source != null && !source.isPlaying && source.IsActiveAndEnabled) source.Play();
    }

    protected internal override void Update()
    {
        if (source == null) return;
        float target = TargetPitch;
        _pitch = _pitch < 0 ? target : _pitch + (target - _pitch) * MathF.Min(1f, response * Time.UnscaledDeltaTime);
        source.pitch = _pitch;
        source.volume = Math.Clamp(minVolume + (maxVolume - minVolume) * Load + throttleVolume * _throttle, 0f, 1f);
        source.mute = GamePaused;
    }
}
