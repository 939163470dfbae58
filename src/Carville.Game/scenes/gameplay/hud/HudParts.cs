using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.Hud;

/// <summary>Small builders the gameplay HUD repeats: bars, titled panels, hidden groups.</summary>
internal static class HudParts
{
    public static readonly Color Dim = new(0, 0, 0, 0.55f);
    public static readonly Color Health = new(0.85f, 0.2f, 0.2f);
    public static readonly Color Fuel = new(0.95f, 0.7f, 0.15f);
    public static readonly Color Go = new(0.2f, 0.7f, 0.3f);

    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>A labelled bar: a dark track and a fill that shrinks from the right.</summary>
    public static Image Bar(GameObject parent, string name, string label, Color color, Place place)
    {
        var track = UiFactory.Panel(parent, name + "Track", place, UiTheme.Track);
        var fill = UiFactory.FilledImage(track, name, color, Place.Span(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, 3), FillMethod.Horizontal);
        UiFactory.Text(track, name + "Label", label, 16, Place.Fill, bold: true);
        return fill;
    }

    /// <summary>A centred modal panel with a title; the dim backdrop keeps clicks and hotkeys off the HUD below.</summary>
    public static GameObject Modal(GameObject canvas, string name, string title, float width, float height)
    {
        var backdrop = UiFactory.Panel(canvas, name, Dim);
        var box = UiFactory.Panel(backdrop, "Box", Place.Center(0, 0, width, height), UiTheme.Panel);
        UiFactory.Text(box, "Title", title, 34, Place.At(Anchor.Top, 0, -20, width - 40, 50), bold: true);
        return backdrop;
    }

    public static Button Button(GameObject parent, string name, string label, Key key, Action onClick, Place place, Color? color = null) =>
        UiFactory.Button(parent, name, label, key, onClick, place, color, 22);
}
