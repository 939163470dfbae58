namespace Carville.Platform.UI;

/// <summary>A clickable widget; also pressed by its hotkey and by scripts.</summary>
public class Button : Component
{
    public bool interactable = true;
    public readonly ButtonClickedEvent onClick = new();

    /// <summary>Presses the button as a click would, if it is active and interactable.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !interactable) return false;
        onClick.Invoke();
        return true;
    }
}

/// <summary>The click handlers of a button, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> _handlers = new();
    public void AddListener(Action handler) => _handlers.Add(handler);
    public void RemoveListener(Action handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public void Invoke()
    {
        foreach (var h in _handlers.ToArray()) h();
    }
}
