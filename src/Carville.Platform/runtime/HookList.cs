namespace Carville.Platform;

/// <summary>
/// The live components that override one per-frame hook, in the order they went live. Most
/// scene objects (walls, lamps, labels) override none, so passing over only these keeps a
/// frame's cost with the components that do something. Leavers leave a hole, filled at frame end.
/// </summary>
internal sealed class HookList
{
    readonly List<Component?> _items = new();
    readonly FrameHook _hook;
    int _holes;

    public HookList(FrameHook hook) => _hook = hook;

    public int Count => _items.Count;
    public Component? this[int index] => _items[index];

    public void Add(Component c)
    {
        ref int slot = ref c.HookSlot(_hook);
        slot = _items.Count;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        ref int slot = ref c.HookSlot(_hook);
        if (slot >= 0 && slot < _items.Count && _items[slot] == c)
        {
            _items[slot] = null;
            _holes++;
        }
        slot = -1;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c == null) continue;
            c.HookSlot(_hook) = w;
            _items[w++] = c;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
