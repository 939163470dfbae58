using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Placeholder;

/// <summary>
/// A stand-in first scene until the real start-up scenes arrive: a few counting objects, so a
/// headless or windowed run has hooks to call and something to show.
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
    }
}
