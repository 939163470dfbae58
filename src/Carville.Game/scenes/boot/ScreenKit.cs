/*
 * Supplies the colours and ready-made widgets from which the menu scenes and dialogs are put
 * together, mostly as thin layers over UiFactory. A scene usually makes a canvas, lays a backdrop
 * on it and then adds titles, labels, buttons and bars as children. Nothing here remembers what it
 * built, so callers keep the returned object when they need to change, hide or destroy it later.
 * Decorative images have raycastTarget turned off so that they do not take clicks meant for the
 * controls.
 */
using System.Numerics;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes;

/// <summary>The menus' shared look: colours, backdrop, titles, bars, buttons and the coin badge.</summary>
public static class ScreenKit
{
    public static readonly Color Night = Color.FromBytes(14, 20, 34);
    public static readonly Color Dusk = Color.FromBytes(28, 38, 64);
    public static readonly Color Accent = Color.FromBytes(255, 156, 28);
    public static readonly Color Road = Color.FromBytes(34, 36, 42);
    public static readonly Color Window = new(0.07f, 0.09f, 0.14f, 0.94f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Go = Color.FromBytes(46, 170, 90);
    public static readonly Color Video = Color.FromBytes(150, 70, 210);
    public static readonly Color Quiet = Color.FromBytes(70, 80, 100);
    public static readonly Color Gold = Color.FromBytes(255, 205, 40);

    public static GameObject Canvas(string name, int order = 0) => UiFactory.Canvas(name, order);

    /// <summary>A camera that only clears to the night colour, for screens without a 3D view.</summary>
    public static Camera ClearCamera(string name = "Camera")
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Night;
        return cam;
    }

    /// <summary>Night sky with a road along the bottom: the menus' common ground.</summary>
    public static GameObject Backdrop(GameObject canvas, bool opaque = true)
    {
        // With opaque false the panel itself is clear, but the horizon, road, dashes and stars are
        // still drawn over whatever lies behind.
        var bg = UiFactory.Panel(canvas, "Backdrop", opaque ? Night : Color.Clear);
        UiFactory.Image(bg, "Horizon", Dusk, Place.Span(new Vector2(0, 0.18f), new Vector2(1, 0.55f))).raycastTarget = false;
        UiFactory.Image(bg, "Road", Road, Place.Span(Vector2.Zero, new Vector2(1, 0.18f))).raycastTarget = false;
        for (int i = 0; i < 8; i++)
        {
            // Dashes start 165 apart and are 90 wide, which leaves gaps of 75; the eighth is
            // placed at 40 + 7 * 165 = 1195.
            var dash = UiFactory.Image(bg, $"Dash {i}", Gold, Place.At(Anchor.BottomLeft, 40 + i * 165, 58, 90, 8), Sprite.Rounded);
            dash.raycastTarget = false;
        }
        for (int i = 0; i < 24; i++)
        {
            // Multiplying by a large step and taking the remainder scatters the stars without a
            // random source, so the sky is the same on every build. Star 7 lands at x = 1477 %
            // 1280 = 197 and y = 430 + 679 % 270 = 569. The remainders keep x below 1280 and y
            // between 430 and 699, above the road.
            float x = (i * 211) % 1280, y = 430 + (i * 97) % 270;
            // Size and opacity share i % 3, so the larger stars are also the brighter ones: 3
            // units at 0.35, 4 at 0.55 and 5 at 0.75.
            var star = UiFactory.Image(bg, $"Star {i}", new Color(1, 1, 1, 0.35f + (i % 3) * 0.2f), Place.At(Anchor.BottomLeft, x, y, 3 + i % 3, 3 + i % 3), Sprite.Circle);
            star.raycastTarget = false;
        }
        return bg;
    }

    public static Text Title(GameObject parent, string text, float y = -70, int size = 64) =>
        UiFactory.Text(parent, "Title", text, size, Place.At(Anchor.Top, 0, y, 1000, 90), TextAnchor.MiddleCenter, Accent, bold: true);

    /// <summary>
    /// A null colour means white here, and the shadow is always turned on; text that should have no
    /// shadow has to come from UiFactory directly.
    /// </summary>
    public static Text Label(GameObject parent, string name, string text, int size, Place place, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiFactory.Text(parent, name, text, size, place, align, color ?? Color.White);
        t.shadow = true;
        return t;
    }

    public static Button Button(GameObject parent, string name, string label, Key key, Action action, Place place, Color? color = null, int fontSize = 26) =>
        UiFactory.Button(parent, name, label, key, action, place, color, fontSize);

    /// <summary>A rounded track with a filled bar inside; the fill image is returned.</summary>
    public static Image Bar(GameObject parent, string name, Place place, Color fill)
    {
        var track = UiFactory.Panel(parent, name, place, UiTheme.Track, Sprite.Rounded);
        // The fill starts at 0, so the bar looks empty until the caller raises it. The track is
        // the fill's parent and is not returned: hiding the returned image leaves an empty track
        // on screen.
        var bar = UiFactory.FilledImage(track, "Fill", fill, Place.Span(Vector2.Zero, Vector2.One, 4), FillMethod.Horizontal, 0f, 0, Sprite.Rounded);
        return bar;
    }

    /// <summary>A coin icon with the balance beside it, refreshed by the wallet.</summary>
    public static CashUpdate CoinBadge(GameObject parent, Place place)
    {
        var badge = UiFactory.Panel(parent, "Coins", place, Window, Sprite.Rounded);
        // The icon is a square 12 units smaller than the badge's height, and the text size is 55%
        // of that height, cut to a whole number. A badge of 200 by 52 gets a 40-unit coin and size
        // 28 text that starts 30% across, at 60, clear of the coin.
        UiFactory.Image(badge, "CoinIcon", Gold, Place.At(Anchor.Left, 10, 0, place.Size.Y - 12, place.Size.Y - 12), Sprite.Icon("coin")).raycastTarget = false;
        var text = UiFactory.Text(badge, "CoinsText", "0", (int)(place.Size.Y * 0.55f),
            Place.Span(new Vector2(0.3f, 0), Vector2.One), TextAnchor.MiddleLeft, Gold, bold: true);
        text.GameObject.AddComponent<TextPulse>();
        text.GameObject.AddComponent<AnimateTextOnChange>().changeColorOnChange = true;
        var display = badge.AddComponent<CashUpdate>();
        // The "0" above is a placeholder until CashUpdate, which is given the text here, writes
        // the balance.
        display.CoinsText = text;
        display.Coins = true;
        return display;
    }

    /// <summary>A centred window over a dimmed screen that catches every click below it.</summary>
    public static GameObject Modal(GameObject parent, string name, float width, float height, string title, out GameObject window)
    {
        // The window is a child of the shade, and the shade is what is returned: switching that
        // one object off hides the dialog and stops it blocking clicks. Content belongs in the
        // window handed back through the out parameter.
        var shade = UiFactory.Panel(parent, name, Dim);
        window = UiFactory.Panel(shade, "Window", Place.Center(0, 0, width, height), Window, Sprite.Rounded);
        UiFactory.Text(window, "Heading", title, 40, Place.At(Anchor.Top, 0, -20, width - 40, 56), TextAnchor.MiddleCenter, Accent, bold: true);
        return shade;
    }
}
