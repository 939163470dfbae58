using Carville.Platform;
using Carville.Platform.Audio;
using Raylib_cs;

namespace Carville.Desktop.Audio;

/// <summary>Plays the sound model through the audio device, or stays silent when none opens.</summary>
public static class RaylibAudio
{
    static RaylibSoundBackend? _backend;

    public static bool IsAudible => _backend != null;

    public static void Init()
    {
        if (_backend != null) return;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            // Machines without a sound card: the game runs the same, just silent.
            Log.Warning("no audio device; running without sound");
            SoundSystem.Backend = SilentSoundBackend.Instance;
            return;
        }
        _backend = new RaylibSoundBackend();
        SoundSystem.Backend = _backend;
    }

    /// <summary>Once per frame, after the game's updates.</summary>
    public static void Update() => _backend?.Update();

    public static void Shutdown()
    {
        if (_backend == null) return;
        SoundSystem.Backend = SilentSoundBackend.Instance;
        _backend.Dispose();
        _backend = null;
        Raylib.CloseAudioDevice();
    }
}
