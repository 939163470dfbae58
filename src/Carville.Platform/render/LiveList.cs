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

    /// <summary>Moves whenever the set of items changes, for callers that keep something worked out from it.</summary>
    public int Version { get { Own(); return _version; } }
    int _version;

    public void Add(T item)
    {
        Own();
        if (_items.Contains(item)) return;
        _items.Add(item);
        _version++;
    }

    public void Remove(T item)
    {
        Own();
        if (_items.Remove(item)) _version++;
    }

    void Own()
    {
        if (_owner == Engine.Current) return;
        _owner = Engine.Current;
        _items.Clear();
        _version++;
    }
}
