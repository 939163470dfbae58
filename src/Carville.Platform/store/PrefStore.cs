namespace Carville.Platform;

/// <summary>
/// The persistent key/value store of ints, floats and texts. Every write is visible at once;
/// the file in the data folder follows within about a second, and at once when the app is
/// paused, quits, changes scene or calls <see cref="flush"/>. Main thread only.
/// </summary>
public static partial class PrefStore
{
    static readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);

    public static int readInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public static void writeInt(string key, int value) => Put(key, PrefValue.OfInt(value));

    public static float readFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public static void writeFloat(string key, float value) => Put(key, PrefValue.OfFloat(value));

    public static string readString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;

    public static void writeString(string key, string value) => Put(key, PrefValue.OfText(value ?? ""));

    public static bool hasKey(string key) => Values.ContainsKey(key);

    public static void deleteKey(string key)
    {
        if (Values.Remove(key)) MarkDirty();
    }

    /// <summary>Removes every key, the wallet and the settings included.</summary>
    public static void deleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        MarkDirty();
    }

    /// <summary>Makes every earlier write durable now.</summary>
    public static void flush() => SaveIfDirty();

    /// <summary>True only for a stored int of exactly 1; any other stored value reads false.</summary>
    public static bool readBool(string key, bool defaultValue)
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind == PrefKind.Int ? v.Int == 1 : defaultValue;
    }

    public static bool writeBool(string key, bool value)
    {
        writeInt(key, value ? 1 : 0);
        return true;
    }

    static void Put(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Rewriting the same value (some screens do it every frame) is not worth a save.
        if (Values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        Values[key] = value;
        MarkDirty();
    }

    /// <summary>Every key with its kind and value, in key order (the script runner's state dump).</summary>
    public static IReadOnlyList<PrefEntry> Snapshot()
    {
        var list = new List<PrefEntry>(Values.Count);
        foreach (var (k, v) in Values) list.Add(new PrefEntry(k, v.Kind, v.Boxed));
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public static int Count => Values.Count;
}
