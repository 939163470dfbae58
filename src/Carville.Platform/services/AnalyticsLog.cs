using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Carville.Platform;

/// <summary>
/// Fire-and-forget named analytics events. Each one becomes a line of DIR/analytics.jsonl
/// (<c>{"time":"…Z","scene":"MainMenu","event":"name"}</c>) and an info line in the log.
/// Before <see cref="Open"/>, or once the file cannot be written, events are only logged.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    /// <summary>How many event names <see cref="Recent"/> keeps.</summary>
    public const int RecentLimit = 500;

    static readonly object Gate = new();
    static readonly List<string> RecentNames = new();
    static FileStream? _file;
    static string? _path;

    public static void LogEvent(string name)
    {
        name ??= "";
        Log.Info($"analytics: {name}");
        lock (Gate)
        {
            if (RecentNames.Count >= RecentLimit) RecentNames.RemoveAt(0);
            RecentNames.Add(name);
            if (_file != null) Append(name);
        }
    }

    /// <summary>Appends events to DIR/analytics.jsonl from now on.</summary>
    public static void Open(string dataDir)
    {
        lock (Gate)
        {
            CloseFile();
            var path = Path.Combine(Path.GetFullPath(dataDir), FileName);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                _path = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"analytics: cannot open {path} ({e.Message}); events go to the log only");
            }
        }
    }

    /// <summary>Stops writing the file (tests, shutdown); events are still logged and kept in <see cref="Recent"/>.</summary>
    public static void Close()
    {
        lock (Gate) CloseFile();
    }

    /// <summary>The names sent in this run, oldest first, at most <see cref="RecentLimit"/>.</summary>
    public static IReadOnlyList<string> Recent
    {
        get { lock (Gate) return RecentNames.ToArray(); }
    }

    public static void ClearRecent()
    {
        lock (Gate) RecentNames.Clear();
    }

    static void Append(string name)
    {
        var line = new StringBuilder(96)
            .Append("{\"time\":")
            .Append(JsonSerializer.Serialize(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)))
            .Append(",\"scene\":").Append(JsonSerializer.Serialize(SceneManager.ActiveSceneName))
            .Append(",\"event\":").Append(JsonSerializer.Serialize(name))
            .Append("}\n").ToString();
        try
        {
            // One write per line: a crash can cut the last line short but never mix two.
            _file!.Write(Encoding.UTF8.GetBytes(line));
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"analytics: cannot write {_path} ({e.Message}); events go to the log only");
            CloseFile();
        }
    }

    static void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
        _path = null;
    }
}
