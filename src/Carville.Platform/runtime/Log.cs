namespace Carville.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The game's log: three levels, to standard error and to logs/game.log in the data folder.
/// Lines are also kept in a small ring so tests can look at what was said.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? _file;
    static bool _quietConsole;
    static readonly List<(LogLevel Level, string Text)> Recent = new();
    const int RecentLimit = 2000;

    /// <summary>Raised for every line; the host and tests may listen.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Sends the log into DIR/logs/game.log as well. A folder that cannot be written keeps stderr only.</summary>
    public static void OpenFile(string dataDir)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                var dir = Path.Combine(dataDir, "logs");
                Directory.CreateDirectory(dir);
                var stream = new FileStream(Path.Combine(dir, "game.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                _file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WriteConsole(LogLevel.Error, $"cannot open the log file in {dataDir}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    /// <summary>Tests silence standard error; the file and the ring still get every line.</summary>
    public static bool QuietConsole { get => _quietConsole; set => _quietConsole = value; }

    public static IReadOnlyList<(LogLevel Level, string Text)> Snapshot()
    {
        lock (Gate) return Recent.ToArray();
    }

    public static void ClearRecent()
    {
        lock (Gate) Recent.Clear();
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (Recent.Count >= RecentLimit) Recent.RemoveAt(0);
            Recent.Add((level, message));
            if (!_quietConsole) WriteConsole(level, message);
            if (_file != null)
            {
                try { _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {Tag(level)} {message}"); }
                catch (IOException) { _file = null; }
            }
        }
        Written?.Invoke(level, message);
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    static void WriteConsole(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{Tag(level)}] {message}");
}
