namespace Carville.Bench.Perf;

/// <summary>The main menu idling: a showroom car on its turntable and the menu's widgets.</summary>
public sealed class MenuFrameBench : IBench
{
    public string Name => "menu-frame";
    public void Run() => SceneFrameRun.Run(Name, "MainMenu");
}
