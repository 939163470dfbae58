namespace Carville.Desktop.Script;

/// <summary>
/// Where a script reaches the user interface. The UI wires these at start-up; while they are
/// null a run has no UI to act on, so click and expect-text fail and dumps list no widgets.
/// </summary>
public static class ScriptHooks
{
    /// <summary>Presses the active button with this object name or label; false when there is none.</summary>
    public static Func<string, bool>? Click;

    /// <summary>Every active named UI object with its current text.</summary>
    public static Func<IEnumerable<KeyValuePair<string, string>>>? UiTexts;
}
