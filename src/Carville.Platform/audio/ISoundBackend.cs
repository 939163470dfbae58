namespace Carville.Platform.Audio;

/// <summary>
/// What makes the sound model audible. The model itself keeps every source's playing state and
/// playhead, so a back end only mirrors it; the silent one does nothing at all.
/// </summary>
public interface ISoundBackend
{
    /// <summary>The source (re)started its clip from the beginning.</summary>
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>A fire-and-forget copy of a clip at the source's place, overlapping earlier ones.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
}

/// <summary>For headless runs and machines without a sound card.</summary>
public sealed class SilentSoundBackend : ISoundBackend
{
    public static readonly SilentSoundBackend Instance = new();
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) { }
}
