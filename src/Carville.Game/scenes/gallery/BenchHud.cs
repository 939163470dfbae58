using System.Numerics;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gallery;

/// <summary>A HUD as busy as the driving screen: 60 labelled tiles along the top and right edges.</summary>
static class BenchHud
{
    public static void Build()
    {
        var canvas = UiFactory.Canvas("Bench HUD");
        for (int i = 0; i < 60; i++)
        {
            float x = -10 - (i % 6) * 120, y = -10 - (i / 6) * 34;
            var tile = UiFactory.Panel(canvas, $"Tile {i}", Place.At(Anchor.TopRight, x, y, 112, 28), new Color(0, 0, 0, 0.45f));
            UiFactory.Text(tile, $"Label {i}", $"Item {i}: {i * 37 % 1000}", 16);
        }
    }
}
