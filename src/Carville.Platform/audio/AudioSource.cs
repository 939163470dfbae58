namespace Carville.Platform.Audio;

/// <summary>Plays a clip from its object's position while the object is active.</summary>
public class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    public bool isPlaying { get; protected set; }

    public virtual void Play() => isPlaying = clip != null;
    public virtual void Stop() => isPlaying = false;
    public virtual void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) { }
}
