using Carville.Platform.Input;

namespace Carville.Desktop.Script;

/// <summary>
/// One parsed line: when it runs (unscaled seconds since the run started), what it does, and
/// where it came from so a failure can name it.
/// </summary>
/// <param name="Target">The button, scene, object or file the command acts on.</param>
/// <param name="Text">The expected text of an expect-text line; empty otherwise.</param>
public sealed record ScriptLine(int LineNumber, double At, ScriptCommandKind Kind, Key Key, string Target, string Text);
