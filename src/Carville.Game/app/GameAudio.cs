namespace Carville.Game.App;

/// <summary>The master volume the rating prompt turns down and back up.</summary>
public static class GameAudio
{
    public static float Volume { get; set; } = 1f;
}
