using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Carville.Platform;

/// <summary>
/// The store's file in the data folder, kept in two generations: prefs.json and prefs.json.prev.
/// A save writes a temporary file, forces it to disk and swaps it in with one rename, so a kill
/// at any moment leaves a whole file behind.
/// </summary>
internal sealed class PrefDisk
{
    public const string FileName = "prefs.json";

    public readonly string Folder;
    public readonly string CurrentPath;
    public readonly string PreviousPath;
    readonly string _tempPath;
    readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    readonly Utf8JsonWriter _writer;
    bool _failureReported;

    public PrefDisk(string folder)
    {
        Folder = folder;
        CurrentPath = Path.Combine(folder, FileName);
        PreviousPath = CurrentPath + ".prev";
        _tempPath = CurrentPath + ".tmp";
        _writer = new Utf8JsonWriter(_buffer);
    }

    /// <summary>Writes every value durably. On failure logs one error per run of failures and returns false.</summary>
    public bool Save(Dictionary<string, PrefValue> values)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        PrefFileFormat.Write(_writer, values);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var fs = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                fs.Write(_buffer.WrittenSpan);
                fs.Flush(flushToDisk: true);
            }
            // Replace keeps the old file as the previous generation and swaps the new one in with
            // a single rename, so there is never a moment without a current file.
            if (File.Exists(CurrentPath)) File.Replace(_tempPath, CurrentPath, PreviousPath, ignoreMetadataErrors: true);
            else File.Move(_tempPath, CurrentPath, overwrite: true);
            _failureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
            {
                _failureReported = true;
                Log.Error($"prefs: cannot save to {Folder} ({e.Message}); the game goes on with the values in memory");
            }
            return false;
        }
    }

    /// <summary>Moves an unreadable file out of the way under a name that says when it was found.</summary>
    public static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
