using Carville.Platform.Input;

namespace Carville.Platform.UI;

/// <summary>
/// A widget the player acts on: by pointer, or by its hotkey. Tints its target graphic by state.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    /// <summary>Key that acts like a click; a small hint with its name is drawn in the corner.</summary>
    public Key hotkey = Key.None;
    public bool showKeyHint = true;
    public ColorBlock colors = ColorBlock.Default;
    public Graphic? targetGraphic;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    RectTransform? _rect;
    public RectTransform rectTransform => _rect ??= UiObjects.EnsureRect(GameObject);

    protected internal override void Awake() => _ = rectTransform;

    /// <summary>Active, interactable, and not inside a group that is switched off.</summary>
    public bool IsInteractable() => IsActiveAndEnabled && interactable && rectTransform.GroupInteractable;

    /// <summary>Tint for the target graphic in the current state.</summary>
    public Color StateTint => !IsInteractable() ? colors.disabledColor
        : IsPressed ? colors.pressedColor
        : IsHovered ? colors.highlightedColor
        : colors.normalColor;

    /// <summary>What the hotkey does; a click for buttons and toggles.</summary>
    public abstract void OnHotkey();

    public virtual void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public virtual void OnPointerExit(PointerEventData e) { IsHovered = false; IsPressed = false; }
    public virtual void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable();
    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
