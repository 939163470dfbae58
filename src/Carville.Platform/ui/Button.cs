namespace Carville.Platform.UI;

/// <summary>A clickable widget; also pressed by its hotkey and by scripts.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public readonly ButtonClickedEvent onClick = new();

    /// <summary>The caption: the text of the first Text below the button ("" when it has none).</summary>
    public string label
    {
        get => GameObject.GetComponentInChildren<Text>(includeInactive: true)?.text ?? "";
        set
        {
            var t = GameObject.GetComponentInChildren<Text>(includeInactive: true);
            if (t != null) t.text = value;
        }
    }

    /// <summary>Presses the button as a click would, if it is active and interactable.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    public void OnPointerClick(PointerEventData e) => Press();
    public override void OnHotkey() => Press();
}

/// <summary>The click handlers of a button, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> _handlers = new();
    public void AddListener(Action handler) => _handlers.Add(handler);
    public void RemoveListener(Action handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public int ListenerCount => _handlers.Count;
    public void Invoke()
    {
        // A handler may add or remove handlers (a scene switch, a one-time offer); this round stays as it was.
        int n = _handlers.Count;
        if (n == 0) return;
        if (n == 1) { _handlers[0](); return; }
        foreach (var h in _handlers.ToArray()) h();
    }
}
