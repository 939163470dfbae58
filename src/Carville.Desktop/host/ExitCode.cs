namespace Carville.Desktop.Host;

/// <summary>The process exit codes scripts and CI rely on.</summary>
public static class ExitCode
{
    public const int Done = 0;
    public const int Unexpected = 1;
    public const int BadCommandLine = 2;
    public const int CheckFailed = 3;
}
