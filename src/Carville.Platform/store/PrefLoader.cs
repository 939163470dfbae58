/*
 * Fills the store's dictionary from PrefDisk's two files and tells PrefStore.Open how to go on.
 * Load tries the current file, then the previous one, then falls back on a partial read. All
 * attempts fill the same dictionary, so it is cleared between them and a partial result is copied
 * out first. Read sorts each attempt into an Outcome, and SetAside renames damaged files before
 * Load returns.
 */
namespace Carville.Platform;

/// <summary>
/// Start-up reading of the store file. A damaged current file is set aside and the previous
/// generation is used; when that is no good either, whatever the damaged file still holds is
/// kept. Whatever happened is told in one error line.
/// </summary>
internal static class PrefLoader
{
    /// <summary>
    /// Corrupt means the bytes were read but not understood, and some values may have been filled
    /// in. Unreadable means the bytes never arrived, so nothing is known about the content.
    /// </summary>
    enum Outcome { Missing, Ok, Corrupt, Unreadable }

    /// <summary>
    /// Without CanSave, Open keeps no disk and the store stays in memory. Recovered makes Open mark
    /// the store dirty, which leads to a fresh current file.
    /// </summary>
    public readonly record struct Result(bool CanSave, bool Recovered);

    public static Result Load(PrefDisk disk, Dictionary<string, PrefValue> into)
    {
        into.Clear();
        var current = Read(disk.CurrentPath, into, out string currentProblem);
        if (current == Outcome.Ok) return new Result(true, false);
        if (current == Outcome.Unreadable)
        {
            // Saving now would replace a file we could not read with an empty store.
            Log.Error($"prefs: cannot read {disk.CurrentPath} ({currentProblem}); running from memory and leaving the file alone");
            into.Clear();
            return new Result(false, false);
        }

        // Copied before the clear below: the entries read ahead of the fault, or nothing when the
        // file was missing.
        var salvage = new Dictionary<string, PrefValue>(into, StringComparer.Ordinal);
        // Building this text also moves the file. With the damaged file gone, the next save is a
        // plain move; otherwise File.Replace would put the damaged file over the previous copy.
        string note = current == Outcome.Corrupt
            ? $"{disk.CurrentPath} could not be read ({currentProblem}), {SetAside(disk.CurrentPath)}"
            : "";

        into.Clear();
        var previous = Read(disk.PreviousPath, into, out string previousProblem);
        if (previous == Outcome.Ok)
        {
            // A missing current file with a good previous one is loaded without a log line and
            // does not count as recovered.
            if (current == Outcome.Corrupt)
                Log.Error($"prefs: {note}; using the previous copy {disk.PreviousPath} ({into.Count} keys)");
            return new Result(true, current == Outcome.Corrupt);
        }
        // A first start: an empty store that may be saved.
        if (current == Outcome.Missing && previous == Outcome.Missing) return new Result(true, false);

        // With no current file, the partial read of the previous one is what can be kept. With a
        // corrupt current file, its own entries win, even if there are none.
        if (current == Outcome.Missing) salvage = new Dictionary<string, PrefValue>(into, StringComparer.Ordinal);
        string either = current == Outcome.Missing ? $" {disk.PreviousPath}" : " either";
        // Ok has returned above, so the last arm is Corrupt, and it too moves its file while the
        // text is built.
        string previousNote = previous switch
        {
            Outcome.Missing => "there is no previous copy",
            Outcome.Unreadable => $"the previous copy could not be read{either} ({previousProblem})",
            _ => $"the previous copy could not be read{either} ({previousProblem}), {SetAside(disk.PreviousPath)}",
        };
        into.Clear();
        foreach (var (k, v) in salvage) into[k] = v;
        string wallet = into.TryGetValue("Coins", out var coins) && coins.Kind == PrefKind.Int
            ? $", wallet {coins.Int} coins kept" : "";
        string lead = note.Length > 0 ? note + "; " : "";
        Log.Error($"prefs: {lead}{previousNote}; kept the {into.Count} keys still readable{wallet}");
        return new Result(true, true);
    }

    /// <summary>
    /// Does not clear the dictionary; the caller must.
    /// </summary>
    static Outcome Read(string path, Dictionary<string, PrefValue> into, out string problem)
    {
        problem = "";
        byte[] data;
        // The file can vanish between the check and the read. FileNotFoundException is an
        // IOException, so it is caught first; as Unreadable it would turn saving off.
        try
        {
            if (!File.Exists(path)) return Outcome.Missing;
            data = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException) { return Outcome.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Outcome.Unreadable;
        }
        return PrefFileFormat.TryRead(data, into, out problem) ? Outcome.Ok : Outcome.Corrupt;
    }

    /// <summary>
    /// A failed rename becomes part of the log text, so loading still goes on.
    /// </summary>
    static string SetAside(string path)
    {
        try { return "set aside as " + Path.GetFileName(PrefDisk.SetAside(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"and could not be set aside ({e.Message})";
        }
    }
}
