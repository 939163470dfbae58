using Carville.Platform.Input;

namespace Carville.Platform.UI;

/// <summary>A value between two bounds set by dragging along the bar, or stepped by keys.</summary>
public class Slider : Selectable, IDragHandler, IPointerClickHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public readonly UiEvent<float> onValueChanged = new();
    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? fillRect;
    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect;
    /// <summary>Keys that step the value down and up (the hotkey also steps up, wrapping).</summary>
    public Key decreaseKey = Key.None;
    public Key increaseKey = Key.None;

    float _value;

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>0..1 position of the value between the bounds.</summary>
    public float normalizedValue
    {
        get => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>One key step: a whole unit, or a tenth of the range.</summary>
    public float Step => wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    internal void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect != null) { fillRect.anchorMin = new(0, 0); fillRect.anchorMax = new(t, 1); fillRect.sizeDelta = default; fillRect.anchoredPosition = default; }
        if (handleRect != null) { handleRect.anchorMin = new(t, 0); handleRect.anchorMax = new(t, 1); handleRect.anchoredPosition = default; }
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public void OnDrag(PointerEventData e) => SetFromPointer(e.position.X);
    public void OnPointerClick(PointerEventData e) => SetFromPointer(e.position.X);

    void SetFromPointer(float x)
    {
        if (!IsInteractable()) return;
        var r = rectTransform.ScreenRect;
        if (r.Width > 0) normalizedValue = (x - r.X) / r.Width;
    }

    public override void OnHotkey() => value = _value >= MathF.Max(minValue, maxValue) ? minValue : _value + Step;

    protected internal override void Update()
    {
        if (!IsInteractable() || UiInput.TypingCapturesKeys) return;
        if (decreaseKey != Key.None && Keyboard.WentDown(decreaseKey)) value = _value - Step;
        if (increaseKey != Key.None && Keyboard.WentDown(increaseKey)) value = _value + Step;
    }
}
