/*
 * Checks that Keyboard.TryParse accepts whole key names in any letter case and refuses numbers,
 * lists, None, empty text and longer words that merely begin with a key's letter.
 */
using Carville.Platform.Input;

namespace Carville.Platform.Tests.Input;

public class KeyNameParsingTests
{
    [Theory]
    [InlineData("W", true, Key.W)]
    [InlineData("leftshift", true, Key.LeftShift)]
    [InlineData("Escape", true, Key.Escape)]
    [InlineData("5", false, Key.None)]        // an enum value, not a key name
    [InlineData("A,B", false, Key.None)]      // a flags-style list
    [InlineData("None", false, Key.None)]
    [InlineData("", false, Key.None)]
    [InlineData("Wheel", false, Key.None)]
    public void Only_real_key_names_parse(string name, bool ok, Key expected)
    {
        Assert.Equal(ok, Keyboard.TryParse(name, out var key));
        // On failure the out value is left unchecked.
        if (ok) Assert.Equal(expected, key);
    }
}
