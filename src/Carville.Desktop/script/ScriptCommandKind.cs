namespace Carville.Desktop.Script;

/// <summary>What one timed script line does.</summary>
public enum ScriptCommandKind
{
    Press,
    Release,
    Tap,
    Click,
    ExpectScene,
    ExpectText,
    DumpState,
    Screenshot,
    Quit,
}
