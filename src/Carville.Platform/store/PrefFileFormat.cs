/*
 * Turns the store's dictionary into UTF-8 JSON and back. PrefDisk.Save hands Write a freshly reset
 * writer, and PrefLoader hands TryRead the bytes of a file. TryRead passes one forward-only reader
 * by ref through ReadRoot, ReadValues and the small helpers. A helper that meets something wrong
 * throws, and TryRead turns that into false and a reason. The reader's position is the shared
 * state: Next moves it one token, Expect only looks at it, so the order of these calls mirrors the
 * order of tokens in the file.
 */
using System.Text.Json;

namespace Carville.Platform;

/// <summary>
/// The store file: <c>{"carvillePrefs":1,"values":{"Coins":{"int":120},"playerName":{"text":"Ann"}}}</c>.
/// Each value names its kind so a float that happens to be whole never comes back as an int.
/// Floats JSON cannot hold (NaN, infinities) are written as the texts "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PrefFileFormat
{
    /// <summary>
    /// ReadRoot accepts exactly this number. After a change here, files written with the old number
    /// fail to read, and PrefLoader treats them as corrupt.
    /// </summary>
    public const int FormatVersion = 1;

    public static void Write(Utf8JsonWriter w, Dictionary<string, PrefValue> values)
    {
        w.WriteStartObject();
        w.WriteNumber("carvillePrefs", FormatVersion);
        w.WriteStartObject("values");
        foreach (var (key, v) in values)
        {
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case PrefKind.Int: w.WriteNumber("int", v.Int); break;
                case PrefKind.Float:
                    // JSON numbers cannot be NaN or infinite and WriteNumber throws on them. NaN
                    // is tested first because NaN > 0 is false and would otherwise come out as
                    // "-Infinity".
                    if (float.IsFinite(v.Float)) w.WriteNumber("float", v.Float);
                    else w.WriteString("float", float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                // A null text would become a JSON null, which ReadText refuses;
                // PrefStore.writeString turns null into "" beforehand.
                default: w.WriteString("text", v.Text); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        // Moves the writer's pending bytes into PrefDisk's buffer, whose WrittenSpan is read right
        // after this returns.
        w.Flush();
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>. On failure returns false with the reason;
    /// the values read before the fault stay in <paramref name="into"/> so a damaged file can
    /// still give back what it holds.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, Dictionary<string, PrefValue> into, out string problem)
    {
        // Besides malformed JSON, GetString can throw InvalidOperationException on text that is
        // not valid UTF-8, so that too has to end as a damaged file and not as a crash at
        // start-up.
        try
        {
            var r = new Utf8JsonReader(data, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            ReadRoot(ref r, into);
            problem = "";
            return true;
        }
        catch (JsonException e) { problem = e.Message; }
        catch (InvalidOperationException e) { problem = e.Message; }
        catch (FormatException e) { problem = e.Message; }
        return false;
    }

    /// <summary>
    /// Takes the properties in any order, which is why presence is checked only after the loop. If
    /// values come before a bad version, they are already in the dictionary when the read fails.
    /// </summary>
    static void ReadRoot(ref Utf8JsonReader r, Dictionary<string, PrefValue> into)
    {
        Next(ref r);
        Expect(ref r, JsonTokenType.StartObject, "the file is not a JSON object");
        bool sawVersion = false, sawValues = false;
        while (true)
        {
            Next(ref r);
            if (r.TokenType == JsonTokenType.EndObject) break;
            string name = r.GetString()!;
            Next(ref r);
            // The reader now stands on the property's value. For an unknown name, Skip jumps over
            // a whole object or array and leaves a plain value where it is, so the next loop step
            // finds the next name.
            if (name == "carvillePrefs")
            {
                if (r.TokenType != JsonTokenType.Number || !r.TryGetInt32(out int version) || version != FormatVersion)
                    throw new JsonException("unknown store format version");
                sawVersion = true;
            }
            else if (name == "values")
            {
                ReadValues(ref r, into);
                sawValues = true;
            }
            else r.Skip();
        }
        if (!sawVersion || !sawValues) throw new JsonException("not a store file (format version or values missing)");
        if (r.Read()) throw new JsonException("trailing data after the store object");
    }

    /// <summary>
    /// Each entry takes five tokens: for "Coins":{"int":120} they are the key, the opening brace,
    /// the name "int", the number 120 and the closing brace.
    /// </summary>
    static void ReadValues(ref Utf8JsonReader r, Dictionary<string, PrefValue> into)
    {
        Expect(ref r, JsonTokenType.StartObject, "values is not an object");
        while (true)
        {
            Next(ref r);
            if (r.TokenType == JsonTokenType.EndObject) return;
            string key = r.GetString()!;
            Next(ref r);
            Expect(ref r, JsonTokenType.StartObject, $"value of '{key}' is not an object");
            Next(ref r);
            Expect(ref r, JsonTokenType.PropertyName, $"value of '{key}' has no kind");
            string kind = r.GetString()!;
            Next(ref r);
            var value = kind switch
            {
                "int" => PrefValue.OfInt(ReadInt(ref r, key)),
                "float" => PrefValue.OfFloat(ReadFloat(ref r, key)),
                "text" => PrefValue.OfText(ReadText(ref r, key)),
                _ => throw new JsonException($"value of '{key}' has the unknown kind '{kind}'"),
            };
            Next(ref r);
            Expect(ref r, JsonTokenType.EndObject, $"value of '{key}' has more than one kind");
            // Stored only once the closing brace is confirmed, so a faulty entry adds nothing. A
            // key that occurs twice keeps its last value.
            into[key] = value;
        }
    }

    /// <summary>
    /// The token type is tested first because TryGetInt32 throws on anything but a number. 1.5 and
    /// 2147483648 are both refused.
    /// </summary>
    static int ReadInt(ref Utf8JsonReader r, string key) =>
        r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int i) ? i
            : throw new JsonException($"'{key}' is not a 32-bit int");

    static float ReadFloat(ref Utf8JsonReader r, string key)
    {
        // The finite test refuses a number too large for a float, such as 1e99, so infinity comes
        // in only by its text form.
        if (r.TokenType == JsonTokenType.Number && r.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        if (r.TokenType == JsonTokenType.String)
        {
            switch (r.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw new JsonException($"'{key}' is not a float");
    }

    /// <summary>
    /// A JSON null is refused here, which keeps Text non-null for PrefStore.readString.
    /// </summary>
    static string ReadText(ref Utf8JsonReader r, string key) =>
        r.TokenType == JsonTokenType.String ? r.GetString()! : throw new JsonException($"'{key}' is not a text");

    /// <summary>
    /// For places where another token must follow. JSON cut off in the middle already makes Read
    /// throw by itself.
    /// </summary>
    static void Next(ref Utf8JsonReader r)
    {
        if (!r.Read()) throw new JsonException("the file ends early");
    }

    static void Expect(ref Utf8JsonReader r, JsonTokenType type, string message)
    {
        if (r.TokenType != type) throw new JsonException(message);
    }
}
