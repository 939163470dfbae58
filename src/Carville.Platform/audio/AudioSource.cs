using System.Numerics;

namespace Carville.Platform.Audio;

/// <summary>
/// Plays a clip from its object's position while the object is active: it starts on enable when
/// playOnAwake is set and stops when disabled. A clip that does not loop ends after its length
/// (divided by pitch) of unscaled time; the listener's pause holds the playhead.
/// </summary>
public class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    /// <summary>0 = flat (music, UI), 1 = fully positional.</summary>
    public float spatialBlend;
    public float minDistance = 5f;
    public float maxDistance = 120f;
    /// <summary>Keeps playing while the listener is paused (a pause menu's own sounds).</summary>
    public bool ignoreListenerPause;

    public bool isPlaying { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }
    /// <summary>Changes on every Play, so a back end can tell a restart from a continuing sound.</summary>
    public int PlayId { get; private set; }

    public bool IsHeldByPause => AudioListener.pause && !ignoreListenerPause;

    public virtual void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        time = 0;
        isPlaying = true;
        PlayId++;
        SoundSystem.Started(this);
    }

    public virtual void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        time = 0;
        SoundSystem.Stopped(this);
    }

    /// <summary>The last one-shot started here and how many so far: what headless tests can hear.</summary>
    public AudioClip? lastOneShot { get; private set; }
    public int oneShotCount { get; private set; }

    public virtual void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !IsActiveAndEnabled) return;
        lastOneShot = oneShot;
        oneShotCount++;
        SoundSystem.Backend.PlayOneShot(this, oneShot, volumeScale);
    }

    /// <summary>Gain heard now: own volume × master × distance, 0 while muted or held by pause.</summary>
    public float EffectiveVolume()
    {
        if (mute || IsHeldByPause) return 0f;
        float v = Math.Clamp(volume, 0f, 1f) * AudioListener.volume;
        if (spatialBlend <= 0f) return v;
        float d = Vector3.Distance(Transform.Position, AudioListener.Position);
        return v * (1f - spatialBlend + spatialBlend * Attenuation(d, minDistance, maxDistance));
    }

    /// <summary>Full within min, fading with the inverse of distance, silent beyond max.</summary>
    public static float Attenuation(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max || max <= min) return 0f;
        float inv = min / distance;
        float edge = 1f - (distance - min) / (max - min);
        return inv * MathF.Sqrt(edge);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!isPlaying || IsHeldByPause || clip == null) return;
        time += Time.UnscaledDeltaTime * MathF.Abs(pitch);
        float len = clip.Length;
        if (time < len) return;
        if (loop && len > 0) time %= len;
        else Stop();
    }
}
