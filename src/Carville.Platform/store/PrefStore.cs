namespace Carville.Platform;

/// <summary>
/// The persistent key/value store of ints, floats and texts. Every write is visible at once.
/// (In-memory for now; durability on disk comes with the store's file back end.)
/// </summary>
public static class PrefStore
{
    static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public static int readInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static void writeInt(string key, int value) => Values[key] = value;

    public static float readFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static void writeFloat(string key, float value) => Values[key] = value;

    public static string readString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static void writeString(string key, string value) => Values[key] = value ?? "";

    public static bool hasKey(string key) => Values.ContainsKey(key);

    public static void deleteKey(string key) => Values.Remove(key);

    public static void deleteAll() => Values.Clear();

    public static void flush() { }

    /// <summary>True only for a stored int of exactly 1.</summary>
    public static bool readBool(string key, bool defaultValue) =>
        Values.TryGetValue(key, out var v) ? v is int i && i == 1 : defaultValue;

    public static bool writeBool(string key, bool value)
    {
        writeInt(key, value ? 1 : 0);
        return true;
    }
}
