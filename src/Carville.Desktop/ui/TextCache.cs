/*
 * Holds texts in the form Raylib's native calls read, one entry per owner object. Get returns the
 * owner's entry and wraps, encodes and measures again only when the text, size, weight or wrap
 * width differs. Callers read the entry's bytes directly, and the caret fields are filled in by
 * the caret drawing code. Prune and Clear remove entries.
 */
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
        /// <summary>
        /// Grows but never shrinks, so bytes after the terminating zero may be left from a longer
        /// text.
        /// </summary>
        public byte[] Utf8 = new byte[1];
        public float Size, Width, WrapWidth;
        public bool Bold;
        public int Lines = 1;
        /// <summary>
        /// The char position CaretX was measured for; -1 means not measured yet.
        /// </summary>
        public int CaretIndex = -1;
        public float CaretX;
    }

    readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<object> _stale = new();

    /// <param name="wrapWidth">Pixels to wrap within, 0 for one line per explicit break.</param>
    public Entry Get(object owner, string text, float size, bool bold, float wrapWidth = 0f)
    {
        if (!_entries.TryGetValue(owner, out var e)) _entries[owner] = e = new Entry();
        // Comparing references avoids reading the text; an equal but new string only costs a
        // re-encode. The half-pixel tolerance keeps a wrap at 200 when the width becomes 200.4,
        // but not 200.6.
        if (!ReferenceEquals(e.Source, text) || e.Size != size || e.Bold != bold || MathF.Abs(e.WrapWidth - wrapWidth) > 0.5f)
        {
            e.Source = text;
            e.Size = size;
            e.Bold = bold;
            e.WrapWidth = wrapWidth;
            e.CaretIndex = -1;
            // Source already holds the unwrapped string, so the next call still matches it. Text
            // without a space has nowhere to break and is not measured here.
            if (wrapWidth > 0 && text.IndexOf(' ') >= 0 && MeasureString(text, size, bold) > wrapWidth) text = Wrap(text, size, bold, wrapWidth);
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

    static float MeasureString(string s, float size, bool bold)
    {
        // The extra byte stays zero in a new array and ends the text.
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        return Measure(bytes, size, bold);
    }

    /// <summary>Greedy word wrap; a word longer than the width keeps a line of its own.</summary>
    static string Wrap(string text, float size, bool bold, float width)
    {
        var sb = new StringBuilder(text.Length + 8);
        foreach (var para in text.Split('\n'))
        {
            if (sb.Length > 0) sb.Append('\n');
            var line = new StringBuilder();
            foreach (var word in para.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                // If "one two" fits but "one two six" does not, the line ends after "two" and
                // "six" starts the next. An empty line never breaks, so an overlong word cannot
                // loop or leave a blank line before it.
                if (line.Length > 0 && MeasureString(candidate, size, bold) > width)
                {
                    sb.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            sb.Append(line);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The bytes must end in a zero, because the native call reads until it finds one. With line
    /// breaks the result is the widest line's width.
    /// </summary>
    public static unsafe float Measure(byte[] utf8, float size, bool bold)
    {
        var font = UiFonts.Pick(size, bold);
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, UiFonts.Spacing(size)).X;
    }

    /// <summary>Drops entries of destroyed widgets; called now and then, not every frame.</summary>
    public void Prune()
    {
        _stale.Clear();
        // Dead owners are gathered first and removed afterwards, so the dictionary is not changed
        // while it is walked. Owners that are not components, such as key labels, are kept.
        foreach (var kv in _entries)
            if (kv.Key is Component c && !Objects.Alive(c)) _stale.Add(kv.Key);
        foreach (var k in _stale) _entries.Remove(k);
    }

    public void Clear() => _entries.Clear();
}
