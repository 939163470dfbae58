namespace Carville.Platform.UI;

/// <summary>What scripts and tests use to act on and read the UI by name.</summary>
public static class UiQuery
{
    /// <summary>
    /// Presses the first active, interactable button whose object name or label equals the
    /// argument (names win over labels); failing a button, flips a toggle of that name.
    /// </summary>
    public static bool Click(string nameOrLabel)
    {
        var buttons = Objects.FindAll<Button>();
        foreach (var b in buttons)
            if (b.Name == nameOrLabel && b.IsInteractable()) return b.Press();
        foreach (var b in buttons)
            if (b.IsInteractable() && b.label == nameOrLabel) return b.Press();
        foreach (var t in Objects.FindAll<Toggle>())
            if (t.Name == nameOrLabel && t.IsInteractable()) { t.isOn = !t.isOn; return true; }
        return false;
    }

    /// <summary>Every active Text with a name, with its text, in scene order.</summary>
    public static IEnumerable<KeyValuePair<string, string>> ActiveTexts()
    {
        foreach (var t in Objects.FindAll<Text>())
            if (t.IsActiveAndEnabled && !string.IsNullOrEmpty(t.Name))
                yield return new KeyValuePair<string, string>(t.Name, t.text);
    }

    /// <summary>The first active button named so, or null.</summary>
    public static Button? FindButton(string nameOrLabel)
    {
        var buttons = Objects.FindAll<Button>();
        foreach (var b in buttons) if (b.Name == nameOrLabel) return b;
        foreach (var b in buttons) if (b.label == nameOrLabel) return b;
        return null;
    }
}
