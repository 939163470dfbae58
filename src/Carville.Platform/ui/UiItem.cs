namespace Carville.Platform.UI;

public enum UiItemKind { Image, Text, KeyHint, Caret, Focus }

/// <summary>One thing to draw, in order, with its rect and final colour worked out.</summary>
public struct UiItem
{
    public UiItemKind Kind;
    /// <summary>The Image, Text, Selectable (key hint, keyboard focus) or InputField (caret).</summary>
    public Component Source;
    public ScreenRect Rect;
    /// <summary>Tint × state tint × group alpha.</summary>
    public Color Color;
    /// <summary>Canvas scale: screen pixels per reference pixel.</summary>
    public float Scale;
    /// <summary>Catches the pointer here (raycast target and not under a group that lets rays through).</summary>
    public bool Raycast;
    /// <summary>Screen degrees, clockwise as seen, about the rect's centre (0 for most widgets).</summary>
    public float Rotation;

    /// <summary>Whether a screen point falls inside the (possibly turned) rect.</summary>
    public readonly bool Contains(float x, float y)
    {
        if (Rotation == 0f) return Rect.Contains(x, y);
        float a = -Rotation * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float dx = x - Rect.CenterX, dy = y - Rect.CenterY;
        return Rect.Contains(Rect.CenterX + dx * cos - dy * sin, Rect.CenterY + dx * sin + dy * cos);
    }
}
