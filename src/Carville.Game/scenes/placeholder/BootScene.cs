using System.Numerics;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Placeholder;

/// <summary>
/// A stand-in first scene until the real start-up scenes arrive: a few counting objects and a
/// title with a quit button, so a headless or windowed run has hooks to call, a button a script
/// can press and something to show.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        var root = new GameObject("Boot");
        for (int i = 0; i < 3; i++)
        {
            var marker = root.Child($"Marker {i}", new Vector3((i - 1) * 2f, 0f, 0f));
            var counter = marker.AddComponent<FrameCounter>();
            counter.spinSpeed = 30f * (i + 1);
        }

        var canvas = UiFactory.Canvas("BootCanvas");
        UiFactory.Text(canvas, "bootTitle", "Carville", 48, Place.Center(0f, 120f, 600f, 80f));
        UiFactory.Button(canvas, "quitGame", "Quit", Key.Escape, Application.Quit, Place.Center(0f, -60f, 240f, 64f));
    }
}
