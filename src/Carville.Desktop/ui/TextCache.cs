using System.Text;
using Carville.Platform;
using Raylib_cs;

namespace Carville.Desktop.Ui;

/// <summary>
/// Texts as zero-terminated UTF-8 with their measured width, re-encoded only when the string or
/// size changes, so drawing hundreds of labels allocates nothing.
/// </summary>
sealed class TextCache
{
    public sealed class Entry
    {
        public string? Source;
        public byte[] Utf8 = new byte[1];
        public float Size, Width;
        public bool Bold;
        public int Lines = 1;
        public int CaretIndex = -1;
        public float CaretX;
    }

    readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<object> _stale = new();

    public Entry Get(object owner, string text, float size, bool bold)
    {
        if (!_entries.TryGetValue(owner, out var e)) _entries[owner] = e = new Entry();
        if (!ReferenceEquals(e.Source, text) || e.Size != size || e.Bold != bold)
        {
            e.Source = text;
            e.Size = size;
            e.Bold = bold;
            e.CaretIndex = -1;
            int n = Encoding.UTF8.GetByteCount(text);
            if (e.Utf8.Length < n + 1) e.Utf8 = new byte[n + 1];
            Encoding.UTF8.GetBytes(text, 0, text.Length, e.Utf8, 0);
            e.Utf8[n] = 0;
            e.Lines = 1;
            foreach (char c in text) if (c == '\n') e.Lines++;
            e.Width = Measure(e.Utf8, size, bold);
        }
        return e;
    }

    public static unsafe float Measure(byte[] utf8, float size, bool bold)
    {
        var font = UiFonts.Pick(size, bold);
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, UiFonts.Spacing(size)).X;
    }

    /// <summary>Drops entries of destroyed widgets; called now and then, not every frame.</summary>
    public void Prune()
    {
        _stale.Clear();
        foreach (var kv in _entries)
            if (kv.Key is Component c && !Objects.Alive(c)) _stale.Add(kv.Key);
        foreach (var k in _stale) _entries.Remove(k);
    }

    public void Clear() => _entries.Clear();
}
