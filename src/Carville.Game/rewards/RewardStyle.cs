/*
 * Holds a shared palette and small builders that create their pieces under a given parent through
 * UiFactory. Coin and Box get their borders by laying a smaller shape over a larger one in another
 * colour, and Label adds a shadow to plain text. The builders keep no state between calls, so they
 * can be used in any order.
 */
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>Colours and small drawn pieces shared by the calendar and the wheel panels.</summary>
public static class RewardStyle
{
    /// <summary>
    /// The fourth component is opacity: below 1, what lies behind still shows through.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.78f);
    public static readonly Color Frame = Color.FromBytes(24, 32, 64);
    public static readonly Color FrameEdge = Color.FromBytes(250, 196, 60);
    public static readonly Color Card = Color.FromBytes(44, 58, 110);
    public static readonly Color CardLast = Color.FromBytes(112, 58, 140);
    public static readonly Color Gold = Color.FromBytes(255, 204, 51);
    public static readonly Color GoldDark = Color.FromBytes(214, 150, 20);
    public static readonly Color Ready = Color.FromBytes(80, 230, 120);
    public static readonly Color ClaimedShade = new(0.05f, 0.08f, 0.12f, 0.72f);
    public static readonly Color Green = Color.FromBytes(46, 170, 80);
    public static readonly Color Red = Color.FromBytes(220, 60, 60);
    public static readonly Color Video = Color.FromBytes(236, 110, 30);
    public static readonly Color Soft = new(1f, 1f, 1f, 0.75f);

    /// <summary>A coin: a gold disc with a darker rim and a lighter face.</summary>
    public static GameObject Coin(GameObject parent, string name, float x, float y, float size)
    {
        var rim = UiFactory.Image(parent, name, GoldDark, Place.Center(x, y, size, size), Sprite.Circle);
        // Keeps the disc from catching taps meant for a control beneath it.
        rim.raycastTarget = false;
        // A coin of size 100 gets a face of 78, which leaves a ring 11 wide.
        var face = UiFactory.Image(rim.GameObject, "Face", Gold, Place.Center(0, 0, size * 0.78f, size * 0.78f), Sprite.Circle);
        face.raycastTarget = false;
        // Half the coin's size, cut to a whole number: 45 gives 22.
        UiFactory.Text(rim.GameObject, "Mark", "C", (int)(size * 0.5f), Place.Fill, color: GoldDark, bold: true);
        return rim.GameObject;
    }

    /// <summary>A rounded box with a thin coloured edge.</summary>
    public static GameObject Box(GameObject parent, string name, Place place, Color fill, Color edge, float edgeWidth = 4f)
    {
        // This panel takes the edge colour; the fill above it is inset by edgeWidth, so only a
        // border of it stays visible.
        var outer = UiFactory.Panel(parent, name, place, edge, Sprite.Rounded);
        var inner = UiFactory.Image(outer, "Fill", fill, Place.Span(default, System.Numerics.Vector2.One, edgeWidth), Sprite.Rounded);
        inner.raycastTarget = false;
        // Returning the outer panel lets a caller move or hide edge and fill together.
        return outer;
    }

    public static Text Label(GameObject parent, string name, string text, int size, Place place, Color? color = null, bool bold = false)
    {
        var t = UiFactory.Text(parent, name, text, size, place, color: color, bold: bold);
        t.shadow = true;
        return t;
    }
}
