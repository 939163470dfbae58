/*
 * Exercises RemoteConfigService against a settings file that scripts the outcome, delay and values
 * of a fetch, and checks where RemoteConfigFiles looks for such files. Fetch, Activate and
 * SetDefaults answer through callbacks that run as the engine advances, so tests step an
 * EngineFixture before asserting. Fetched values pass through two stages: Fetch obtains them and
 * Activate makes them visible to the getters. The service and its folder are static, so both are
 * reset around each test.
 */
using Carville.Platform.Tests.Runtime;

namespace Carville.Platform.Tests.Services;

public sealed class RemoteConfigServiceTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "carville-rc-" + Guid.NewGuid().ToString("N"));

    public RemoteConfigServiceTests()
    {
        Directory.CreateDirectory(_dir);
        RemoteConfigFiles.UseFolder(_dir);
        RemoteConfigService.Reset();
        Log.ClearRecent();
    }

    public void Dispose()
    {
        RemoteConfigFiles.UseFolder(null);
        RemoteConfigService.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    void Settings(string json) => File.WriteAllText(Path.Combine(_dir, RemoteConfigService.FileName), json);

    /// <summary>
    /// The task state and the fetch status are separate answers: "pending" completes the task while
    /// the status stays Pending. "throttled" differs from "failure" only in its reason.
    /// </summary>
    [Theory]
    [InlineData("success", RemoteConfigTaskState.Completed, RemoteConfigFetchStatus.Success, RemoteConfigFailureReason.None)]
    [InlineData("failure", RemoteConfigTaskState.Faulted, RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Error)]
    [InlineData("throttled", RemoteConfigTaskState.Faulted, RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Throttled)]
    [InlineData("pending", RemoteConfigTaskState.Completed, RemoteConfigFetchStatus.Pending, RemoteConfigFailureReason.None)]
    public void A_fetch_answers_on_a_later_frame_as_the_settings_say(string outcome, RemoteConfigTaskState state,
        RemoteConfigFetchStatus status, RemoteConfigFailureReason reason)
    {
        using var fx = new EngineFixture();
        // With the $$ prefix only double braces interpolate, so the single braces stay as JSON.
        Settings($$"""{ "outcome": "{{outcome}}", "delaySeconds": 0.5, "values": { "flag": true, "live": 2.5 } }""");
        RemoteConfigTaskState? answer = null;
        RemoteConfigService.Fetch(TimeSpan.Zero, s => answer = s);

        // 0.4 s falls short of the 0.5 s delay; the next 0.2 s brings the total to 0.6 s and
        // passes it.
        fx.Seconds(0.4f);
        Assert.Null(answer);
        fx.Seconds(0.2f);
        Assert.Equal(state, answer);
        Assert.Equal((status, reason), (RemoteConfigService.Info.LastFetchStatus, RemoteConfigService.Info.LastFetchFailureReason));

        // Fetched values count only once activated, and only from a successful fetch.
        Assert.False(RemoteConfigService.GetBool("flag"));
        bool activated = false;
        RemoteConfigService.Activate(() => activated = true);
        fx.Frames(1);
        Assert.True(activated);
        Assert.Equal(outcome == "success", RemoteConfigService.GetBool("flag"));
        Assert.Equal(outcome == "success" ? 2.5 : 0.0, RemoteConfigService.GetDouble("live"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void Missing_or_broken_settings_mean_a_successful_fetch_of_nothing(string? json)
    {
        using var fx = new EngineFixture();
        if (json != null) Settings(json);
        RemoteConfigTaskState? answer = null;
        RemoteConfigService.Fetch(TimeSpan.Zero, s => answer = s);
        fx.Seconds(1f);
        Assert.Equal(RemoteConfigTaskState.Completed, answer);
        Assert.Equal(RemoteConfigFetchStatus.Success, RemoteConfigService.Info.LastFetchStatus);
        // Only a file that exists but can't be used earns a warning. A missing file is a normal
        // state and stays silent; a JSON array parses but is still unusable as settings.
        Assert.Equal(json != null, Log.Snapshot().Any(l => l.Level == LogLevel.Warning && l.Text.Contains("using defaults")));
    }

    [Fact]
    public void Until_the_folder_is_named_the_settings_sit_beside_the_store()
    {
        using var data = new Carville.Platform.Tests.Store.TempDataDir();
        // Drops the folder named by the constructor; otherwise Folder would not be null here and
        // the test could not see PrefStore.Open supply one.
        RemoteConfigFiles.Forget();
        Assert.Null(RemoteConfigFiles.Folder);
        PrefStore.Open(data.Path);
        Assert.Equal(Path.Combine(Path.GetFullPath(data.Path), "settings"), RemoteConfigFiles.Folder);
        // Unlike UseFolder, which takes the folder as it is, Open appends "settings" to the path.
        // It also replaces the folder that the store supplied.
        RemoteConfigFiles.Open(_dir);
        Assert.Equal(Path.Combine(Path.GetFullPath(_dir), "settings"), RemoteConfigFiles.Folder);
    }

    [Fact]
    public void Answers_belong_to_the_engine_that_asked()
    {
        var first = new EngineFixture();
        bool late = false;
        RemoteConfigService.Fetch(TimeSpan.Zero, _ => late = true);
        // The engine goes away before running a single frame, so the fetch is still unanswered
        // when the second engine starts.
        first.Dispose();
        using var second = new EngineFixture();
        bool fresh = false;
        // Acts as a control: its answer shows that the second engine does deliver callbacks, so a
        // silent first fetch was dropped and not merely delayed by a stalled engine.
        RemoteConfigService.SetDefaults(new Dictionary<string, object> { ["d"] = 1.5 }, () => fresh = true);
        second.Seconds(1f);
        Assert.False(late);
        Assert.True(fresh);
        Assert.Equal(1.5, RemoteConfigService.GetDouble("d"));
    }
}
