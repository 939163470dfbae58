using System.Globalization;
using System.Text.Json;
using Carville.Platform;

namespace Carville.Desktop.Script;

/// <summary>
/// A JSON picture of the run at one moment: scene, clock, every store key and every named UI
/// text. Keys are sorted so two dumps of the same state are byte-identical and diff cleanly.
/// </summary>
public static class StateDump
{
    public static void Write(string path, Engine engine,
        IEnumerable<KeyValuePair<string, object>> store,
        IEnumerable<KeyValuePair<string, string>>? uiTexts)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Written beside the target and renamed over it, so a reader never sees half a dump.
        var temp = full + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                WriteState(json, engine, store, uiTexts);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, full, overwrite: true);
    }

    static void WriteState(Utf8JsonWriter json, Engine engine,
        IEnumerable<KeyValuePair<string, object>> store,
        IEnumerable<KeyValuePair<string, string>>? uiTexts)
    {
        json.WriteStartObject();
        json.WriteString("scene", engine.ActiveSceneName);
        json.WriteNumber("buildIndex", engine.ActiveBuildIndex);
        json.WriteNumber("timeScale", Time.TimeScale);
        json.WriteNumber("frame", Time.FrameCount);
        json.WriteNumber("unscaledTime", Time.UnscaledTime);

        json.WriteStartObject("store");
        foreach (var (key, value) in store.OrderBy(p => p.Key, StringComparer.Ordinal))
            WriteValue(json, key, value);
        json.WriteEndObject();

        json.WriteStartArray("ui");
        if (uiTexts != null)
        {
            foreach (var (name, text) in uiTexts)
            {
                json.WriteStartObject();
                json.WriteString("name", name);
                json.WriteString("text", text);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumber(key, i); break;
            // JSON has no NaN or infinity; keep such a float readable rather than failing the dump.
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case float f: json.WriteString(key, f.ToString(CultureInfo.InvariantCulture)); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
