namespace Carville.Bench.Perf;

/// <summary>The open world as the player first meets it: on foot near the start, traffic driving round.</summary>
public sealed class GamePlayFrameBench : IBench
{
    public string Name => "gameplay-frame";
    public void Run() => SceneFrameRun.Run(Name, "GamePlay");
}
