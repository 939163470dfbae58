/*
 * Checks when PrefStore saves without being asked once it is attached to an engine: about a second
 * after a write, and at once on pause, quit or scene change. The constructor opens the store on a
 * temporary folder first and then attaches it to the fixture's engine. Tests write through the
 * static store, advance the engine, and look at HasUnsavedChanges or at the file itself.
 */
using Carville.Platform.Tests.Runtime;

namespace Carville.Platform.Tests.Store;

public class PrefStoreEngineTests : IDisposable
{
    readonly TempDataDir _dir = new();
    readonly EngineFixture _f = new();

    public PrefStoreEngineTests()
    {
        _f.Engine.Scenes.Register("One", 0, () => new GameObject("one"));
        _f.Engine.Scenes.Register("Two", 1, () => new GameObject("two"));
        PrefStore.Open(_dir.Path);
        PrefStore.Attach(_f.Engine);
    }

    public void Dispose()
    {
        _dir.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Decodes the file directly, because readInt would answer from memory and hide a missing save.
    /// Gives -1 when the file or the key is absent, and fails the test if the file can't be parsed.
    /// </summary>
    int CoinsOnDisk()
    {
        if (!File.Exists(_dir.Prefs)) return -1;
        var onDisk = new Dictionary<string, PrefValue>();
        Assert.True(PrefFileFormat.TryRead(File.ReadAllBytes(_dir.Prefs), onDisk, out _));
        return onDisk.TryGetValue("Coins", out var v) ? v.Int : -1;
    }

    [Fact]
    public void A_write_reaches_the_disk_within_about_a_second_of_real_time()
    {
        _f.Frames(3);
        PrefStore.writeInt("Coins", 10);
        _f.Seconds(0.5f);
        Assert.True(PrefStore.HasUnsavedChanges);
        Assert.False(File.Exists(_dir.Prefs));
        _f.Seconds(0.6f);
        Assert.False(PrefStore.HasUnsavedChanges);
        Assert.Equal(10, CoinsOnDisk());
    }

    [Fact]
    public void Steady_writing_does_not_postpone_the_save()
    {
        // Writes on every frame. If each write restarted the wait, the save would never come due
        // and no file would appear.
        for (int i = 0; i < 90; i++)
        {
            PrefStore.writeInt("Coins", i);
            _f.Frames(1);
        }
        Assert.True(File.Exists(_dir.Prefs));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("scene")]
    public void Pause_quit_and_scene_changes_save_at_once(string point)
    {
        // Loads a scene before the write, so the setup's own scene change can't be the one that
        // saves the 77.
        _f.Engine.LoadSceneNow("One");
        _f.Frames(1);
        PrefStore.writeInt("Coins", 77);
        switch (point)
        {
            case "pause": _f.Engine.SetPaused(true); break;
            case "quit": _f.Engine.Quit(); break;
            default:
                SceneManager.LoadScene("Two");
                _f.Frames(1);
                break;
        }
        Assert.False(PrefStore.HasUnsavedChanges);
        Assert.Equal(77, CoinsOnDisk());
    }

    [Fact]
    public void Resuming_from_pause_is_not_a_save_point_and_same_value_writes_are_free()
    {
        PrefStore.writeInt("Coins", 5);
        PrefStore.flush();
        PrefStore.writeInt("Coins", 5);
        Assert.False(PrefStore.HasUnsavedChanges);
        PrefStore.writeInt("Coins", 6);
        _f.Engine.SetPaused(true);
        // The pause has already saved 6, so this 7 is the only unsaved change, and it must still
        // be unsaved after resuming.
        PrefStore.writeInt("Coins", 7);
        _f.Engine.SetPaused(false);
        Assert.True(PrefStore.HasUnsavedChanges);
    }

    [Fact]
    public void A_pending_save_survives_a_new_engine_with_a_fresh_clock()
    {
        // Moves the old clock well ahead. A due time kept from it, around 4 s, would lie beyond
        // the 1.2 s that the new engine runs.
        _f.Seconds(3);
        PrefStore.writeInt("Coins", 12);
        using var next = new EngineFixture();
        PrefStore.Attach(next.Engine);
        next.Seconds(1.2f);
        Assert.False(PrefStore.HasUnsavedChanges);
    }

    [Fact]
    public void An_unwritable_folder_keeps_the_game_in_memory_with_one_error()
    {
        var blocker = _dir.File("not-a-folder");
        // A plain file stands where a parent folder is needed, so the data folder can't be created
        // under it.
        File.WriteAllText(blocker, "x");
        PrefStore.Open(Path.Combine(blocker, "data"));
        PrefStore.Attach(_f.Engine);
        Log.ClearRecent();

        for (int i = 0; i < 600; i++)
        {
            PrefStore.writeInt("Coins", i);
            _f.Frames(1);
        }
        _f.Engine.SetPaused(true);
        PrefStore.flush();

        Assert.Equal(599, PrefStore.readInt("Coins"));
        // Failed saves over 600 frames, a pause and an explicit flush add up to one logged error,
        // not one per attempt.
        Assert.Equal(1, TempDataDir.Errors());
    }
}
