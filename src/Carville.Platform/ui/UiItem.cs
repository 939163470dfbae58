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
}
