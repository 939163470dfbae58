namespace Carville.Platform.UI;

/// <summary>Listeners of a widget's value change, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _handlers = new();
    public void AddListener(Action<T> handler) => _handlers.Add(handler);
    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public int ListenerCount => _handlers.Count;

    public void Invoke(T value)
    {
        // A listener may add or remove listeners; it must not disturb this round.
        int n = _handlers.Count;
        if (n == 0) return;
        if (n == 1) { _handlers[0](value); return; }
        foreach (var h in _handlers.ToArray()) h(value);
    }
}
