namespace Carville.Platform.Render;

/// <summary>
/// Components of one kind that are currently enabled, kept by their enable and disable hooks so
/// that drawing walks a list instead of searching the scene. The list forgets everything when a
/// different engine becomes current (each test makes its own).
/// </summary>
public sealed class LiveList<T> where T : Component
{
    Engine? _owner;
    readonly List<T> _items = new();

    public IReadOnlyList<T> Items { get { Own(); return _items; } }

    public void Add(T item)
    {
        Own();
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        Own();
        _items.Remove(item);
    }

    void Own()
    {
        if (_owner == Engine.Current) return;
        _owner = Engine.Current;
        _items.Clear();
    }
}
