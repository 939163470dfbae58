/*
 * Builds a caption table once, when the static field initialises, and then answers each lookup by
 * using the key's numeric value as the array index.
 */
namespace Carville.Platform.Input;

/// <summary>Short key captions for on-screen hints ("Esc", "1", "F"), built once.</summary>
public static class KeyNames
{
    static readonly string[] Short = Build();

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so a single comparison rejects both
    /// ends and yields "".
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)Short.Length ? Short[(int)key] : "";

    static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by count but indexed by value, so Key must run from 0 without gaps; a gap would
        // make the write below overrun.
        var names = new string[keys.Length];
        foreach (var k in keys)
        {
            string n = k.ToString();
            // Digit keys keep only their last character, so Alpha7 becomes "7".
            names[(int)k] = k switch
            {
                Key.None => "",
                >= Key.Alpha0 and <= Key.Alpha9 => n[^1..],
                Key.Escape => "Esc",
                Key.Backspace => "Bksp",
                Key.Delete => "Del",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftControl or Key.RightControl => "Ctrl",
                Key.LeftAlt or Key.RightAlt => "Alt",
                Key.PageUp => "PgUp",
                Key.PageDown => "PgDn",
                Key.Minus => "-",
                Key.Equals => "=",
                Key.Comma => ",",
                Key.Period => ".",
                Key.Slash => "/",
                Key.MouseLeft => "LMB",
                Key.MouseRight => "RMB",
                Key.MouseMiddle => "MMB",
                _ => n,
            };
        }
        return names;
    }
}
