/*
 * Checks scene switching, both direct and in the background, and the refusal of unknown scenes.
 * Register gives the engine two scenes, each building one named root object, so finding a root
 * tells which scene is loaded. LoadSceneNow switches at once, while the SceneManager calls only
 * ask for a switch that happens as frames are run.
 */
using Carville.Platform;

namespace Carville.Platform.Tests.Runtime;

public class SceneTests
{
    static void Register(Engine e)
    {
        e.Scenes.Register("One", 0, () => new GameObject("one-root"));
        e.Scenes.Register("Two", 1, () => new GameObject("two-root"));
    }

    [Fact]
    public void Loading_replaces_scene_objects_but_keeps_survivors()
    {
        using var f = new EngineFixture();
        Register(f.Engine);
        string? changed = null;
        f.Engine.SceneChanged += n => changed = n;
        f.Engine.LoadSceneNow("One");
        // Made after scene One has loaded, so it would go with that scene if it were not marked.
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("kc", keeper);
        Objects.KeepAcrossScenes(keeperChild); // marks the whole root
        var oneRoot = Objects.FindByName("one-root");

        // True means the request was accepted. The index 1 is the build index given to Two in
        // Register.
        Assert.True(SceneManager.LoadScene(1));
        Assert.Equal("One", SceneManager.ActiveSceneName); // switches between frames
        f.Frames(1);
        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.Equal(1, SceneManager.ActiveBuildIndex);
        Assert.Equal("Two", changed);
        Assert.False(Objects.Alive(oneRoot));
        Assert.True(Objects.Alive(keeper));
        Assert.NotNull(Objects.FindByName("two-root"));
    }

    [Fact]
    public void Background_load_reports_progress_and_then_done()
    {
        using var f = new EngineFixture();
        Register(f.Engine);
        f.Engine.LoadSceneNow("One");
        var load = SceneManager.LoadSceneAsync("Two")!;
        // Holds the load at 0.9 however long it runs, and scene One stays active until this is set
        // back to true.
        load.AllowSceneActivation = false;
        f.Seconds(1f);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("One", SceneManager.ActiveSceneName);
        load.AllowSceneActivation = true;
        f.Frames(2);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Two", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_an_error_line()
    {
        using var f = new EngineFixture();
        Register(f.Engine);
        Log.ClearRecent();
        // A name is refused with false and an index with null. The log was cleared just before, so
        // the two errors counted are one from each call.
        Assert.False(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync(7));
        Assert.Equal(2, Log.Snapshot().Count(l => l.Level == LogLevel.Error));
    }
}
