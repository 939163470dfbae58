namespace Carville.Platform.Audio;

/// <summary>The playing sources and the back end they report to.</summary>
public static class SoundSystem
{
    public static ISoundBackend Backend = SilentSoundBackend.Instance;

    static readonly List<AudioSource> _playing = new();
    /// <summary>Sources currently playing, for the back end to update volume, pitch and position.</summary>
    public static IReadOnlyList<AudioSource> Playing => _playing;

    internal static void Started(AudioSource s)
    {
        // Sources left playing by an engine that was replaced (tests, tools) go quiet here.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var p = _playing[i];
            if (!Objects.Alive(p) || p.GameObject.Engine != Engine.Current) { _playing.RemoveAt(i); Backend.Stop(p); }
        }
        if (!_playing.Contains(s)) _playing.Add(s);
        Backend.Play(s);
    }

    internal static void Stopped(AudioSource s)
    {
        _playing.Remove(s);
        Backend.Stop(s);
    }

    public static void Reset()
    {
        _playing.Clear();
        AudioListener.volume = 1f;
        AudioListener.pause = false;
    }
}
