using Carville.Platform.Audio;

namespace Carville.Game.Tests.App;

/// <summary>An audio source that remembers which clips it was asked to play.</summary>
public sealed class RecordingSource : AudioSource
{
    public readonly List<string> Played = new();

    public override void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) => Played.Add(oneShot.Name);
}
