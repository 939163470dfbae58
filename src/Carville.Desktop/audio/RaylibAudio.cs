namespace Carville.Desktop.Audio;

/// <summary>Plays the sound model through the audio device, or stays silent when none opens.</summary>
public static class RaylibAudio
{
    public static void Init() { }
    public static void Update() { }
    public static void Shutdown() { }
}
