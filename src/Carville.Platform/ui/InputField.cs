/*
 * Edits a single line of text through one shared focus slot, UiInput.Focused, so at most one field
 * takes keys at a time. A click or the hotkey calls ActivateInputField, which takes the slot;
 * Update then turns each frame's typed characters and edit keys into new strings. Typing, deletion
 * and outside assignment all pass through SetText, which applies the limit, keeps the caret in
 * range and updates the Text components. DeactivateInputField frees the slot and raises onEndEdit.
 */
using Carville.Platform.Input;

namespace Carville.Platform.UI;

/// <summary>
/// One line of typed text. A click focuses it; typing, Backspace, Delete, arrows, Home and End
/// edit at the caret; Enter, Escape, a click elsewhere or disabling it ends the edit.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    string _text = "";
    /// <summary>0 means no limit.</summary>
    public int characterLimit;
    public int caretPosition;
    public Text? textComponent;
    /// <summary>Shown while the field is empty.</summary>
    public Text? placeholder;
    public readonly UiEvent<string> onValueChanged = new();
    public readonly UiEvent<string> onEndEdit = new();

    public bool isFocused => UiInput.Focused == this;

    public string text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        caretPosition = Math.Clamp(caretPosition, 0, value.Length);
        // Setting the same text still refreshes the display, with the caret already clamped, but
        // raises no event.
        if (value == _text) { Refresh(); return; }
        _text = value;
        caretPosition = Math.Min(caretPosition, _text.Length);
        Refresh();
        if (notify) onValueChanged.Invoke(_text);
    }

    void Refresh()
    {
        if (textComponent != null) textComponent.text = _text;
        if (placeholder != null && Objects.Alive(placeholder)) placeholder.GameObject.SetActive(_text.Length == 0);
    }

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        // The previous field ends its edit first, so its onEndEdit runs before this field takes
        // focus.
        if (UiInput.Focused != null && UiInput.Focused != this) UiInput.Focused.DeactivateInputField();
        UiInput.Focused = this;
        caretPosition = _text.Length;
    }

    /// <summary>Ends the edit (telling onEndEdit) if this field had the keyboard.</summary>
    public void DeactivateInputField()
    {
        if (UiInput.Focused != this) return;
        // Focus is cleared before onEndEdit runs, so a handler that disables this field does not
        // end the edit twice.
        UiInput.Focused = null;
        UiInput.TypingEndedFrame = Time.FrameCount;
        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e) => ActivateInputField();
    public override void OnHotkey() => ActivateInputField();

    protected internal override void Update()
    {
        if (!isFocused) return;
        // Typed characters go in before the edit keys are read, so a Backspace in the same frame
        // can remove one just typed.
        foreach (char c in Keyboard.TypedThisFrame) Insert(c);
        if (Keyboard.WentDown(Key.Backspace) && caretPosition > 0)
        {
            caretPosition--;
            SetText(_text.Remove(caretPosition, 1), notify: true);
        }
        if (Keyboard.WentDown(Key.Delete) && caretPosition < _text.Length) SetText(_text.Remove(caretPosition, 1), notify: true);
        if (Keyboard.WentDown(Key.Left)) caretPosition = Math.Max(0, caretPosition - 1);
        if (Keyboard.WentDown(Key.Right)) caretPosition = Math.Min(_text.Length, caretPosition + 1);
        if (Keyboard.WentDown(Key.Home)) caretPosition = 0;
        if (Keyboard.WentDown(Key.End)) caretPosition = _text.Length;
        if (Keyboard.WentDown(Key.Enter) || Keyboard.WentDown(Key.Escape)) DeactivateInputField();
    }

    void Insert(char c)
    {
        if (char.IsControl(c)) return;
        if (characterLimit > 0 && _text.Length >= characterLimit) return;
        int at = caretPosition;
        // The caret moves before SetText so onValueChanged handlers see it past the new character:
        // "ac" with caret 1 takes b and becomes "abc" with caret 2.
        caretPosition = at + 1;
        SetText(_text.Insert(at, c.ToString()), notify: true);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }
}
