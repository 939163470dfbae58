namespace Carville.Platform;

// Where the store's values go to disk and when.
public static partial class PrefStore
{
    /// <summary>How long a write may stay in memory only, in real seconds.</summary>
    public const double SaveDelaySeconds = 1.0;
    // After a failed save, wait this long before trying again so a full disk is not hammered.
    const double RetryDelaySeconds = 5.0;

    static PrefDisk? _disk;
    static bool _dirty;
    static double _dueAt;
    static Engine? _engine;

    // Cached once so that subscribing and the per-frame check never allocate.
    static readonly Action<bool> OnPauseChanged = paused => { if (paused) SaveIfDirty(); };
    static readonly Action OnQuitting = SaveIfDirty;
    static readonly Action<string> OnSceneChanged = _ => SaveIfDirty();
    static readonly Action OnFrameEnded = SaveIfDue;

    /// <summary>The store file in use, or null when the store lives in memory only.</summary>
    public static string? FilePath => _disk?.CurrentPath;

    /// <summary>True while some write has not reached the disk yet.</summary>
    public static bool HasUnsavedChanges => _dirty;

    /// <summary>
    /// Loads the store from DIR/prefs.json (or its previous copy when that is damaged) and keeps
    /// it there from now on. Anything in memory that was not saved is dropped. Call before the game starts.
    /// </summary>
    public static void Open(string dataDir)
    {
        var disk = new PrefDisk(Path.GetFullPath(dataDir));
        var result = PrefLoader.Load(disk, Values);
        _disk = result.CanSave ? disk : null;
        _dirty = false;
        // A recovered store is written back soon so the next start finds a sound current file.
        if (result.Recovered) MarkDirty();
    }

    /// <summary>Tests: an empty store that never touches the disk.</summary>
    public static void UseMemoryOnly()
    {
        Values.Clear();
        _disk = null;
        _dirty = false;
    }

    /// <summary>Saves on pause, on quit, on every scene change and about a second after any write.</summary>
    public static void Attach(Engine engine)
    {
        Detach();
        _engine = engine;
        engine.PauseChanged += OnPauseChanged;
        engine.Quitting += OnQuitting;
        engine.SceneChanged += OnSceneChanged;
        engine.FrameEnded += OnFrameEnded;
        // A new engine restarts the clock; a pending save must not wait for the old clock's time.
        if (_dirty) _dueAt = Time.RealTime + SaveDelaySeconds;
    }

    internal static void Detach()
    {
        var e = _engine;
        if (e == null) return;
        e.PauseChanged -= OnPauseChanged;
        e.Quitting -= OnQuitting;
        e.SceneChanged -= OnSceneChanged;
        e.FrameEnded -= OnFrameEnded;
        _engine = null;
    }

    static void MarkDirty()
    {
        if (_disk == null || _dirty) return;
        _dirty = true;
        _dueAt = Time.RealTime + SaveDelaySeconds;
    }

    static void SaveIfDue()
    {
        if (!_dirty) return;
        double now = Time.RealTime;
        // The clock going backwards means a new engine started: save rather than wait.
        if (now >= _dueAt || _dueAt - now > RetryDelaySeconds) SaveIfDirty();
    }

    static void SaveIfDirty()
    {
        var disk = _disk;
        if (!_dirty || disk == null) return;
        if (disk.Save(Values)) _dirty = false;
        else _dueAt = Time.RealTime + RetryDelaySeconds;
    }
}
