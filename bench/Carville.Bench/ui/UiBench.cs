using System.Diagnostics;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Bench.Ui;

/// <summary>
/// The UI pass headless: a menu-sized canvas (the widget gallery plus a grid of 120 buttons with
/// hotkeys and texts) laid out, hit-tested under a moving pointer and routed every frame.
/// </summary>
public sealed class UiBench : IBench
{
    public string Name => "ui";

    public void Run()
    {
        using var engine = new Engine();
        UiSystem.Reset();
        InputActions.Reset();
        int frame = 0;
        engine.PollInput = () =>
        {
            InputActions.NextFrame();
            // Sweep the pointer across the grid so hover changes and ray casts do real work.
            Pointer.Set(100 + frame * 7 % 1000, 150 + frame * 3 % 400, frame % 30 < 2);
            InputActions.DevicesPolled();
        };
        Carville.Game.Scenes.Gallery.GalleryWidgets.Build();
        var canvas = UiFactory.Canvas("Grid");
        var grid = UiFactory.Panel(canvas, "GridPanel", Place.Center(0, 0, 620, 560), UiTheme.Panel);
        int clicks = 0;
        for (int i = 0; i < 120; i++)
        {
            int row = i / 10, col = i % 10;
            UiFactory.Button(grid, "cell " + i, i.ToString(), Key.None, () => clicks++,
                Place.At(Anchor.TopLeft, 10 + col * 60, -10 - row * 45, 56, 40), fontSize: 16);
        }
        const float dt = 1f / 60f;
        for (; frame < 300; frame++) engine.Frame(dt, dt);

        const int frames = 5000;
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++, frame++) engine.Frame(dt, dt);
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"ui items={UiSystem.Items.Count} selectables={UiSystem.Selectables.Count} clicks={clicks} " +
                          $"frame_us={sw.Elapsed.TotalMilliseconds * 1000 / frames:F2} alloc_bytes_per_frame={alloc / (double)frames:F2}");
    }
}
