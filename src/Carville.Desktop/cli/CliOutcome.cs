namespace Carville.Desktop.Cli;

/// <summary>
/// The result of reading the command line: options to run with, a one-line reason to refuse,
/// or text to print and stop (help, version).
/// </summary>
public sealed record CliOutcome(GameOptions? Options, string? Error, string? Output)
{
    public static CliOutcome Run(GameOptions options) => new(options, null, null);
    public static CliOutcome Fail(string error) => new(null, error, null);
    public static CliOutcome Print(string text) => new(null, null, text);
}
