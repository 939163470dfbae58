namespace Carville.Platform.UI;

/// <summary>Something drawn on a canvas: a tint and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    RectTransform? _rect;

    public RectTransform rectTransform => _rect ??= UiObjects.EnsureRect(GameObject);

    protected internal override void Awake() => _ = rectTransform;
}
