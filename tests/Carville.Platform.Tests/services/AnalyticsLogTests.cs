/*
 * Checks the analytics log, which writes events as JSON lines to analytics.jsonl in the folder
 * given to Open and also keeps recent names in memory. AnalyticsLog is static, so its state
 * outlives a single test and the class clears the recent names before and after each one. A test
 * opens the log on a temporary folder, logs events, closes it and then reads the file back.
 */
using System.Globalization;
using System.Text.Json;
using Carville.Platform.Tests.Runtime;
using Carville.Platform.Tests.Store;

namespace Carville.Platform.Tests.Services;

public class AnalyticsLogTests : IDisposable
{
    readonly TempDataDir _dir = new();

    public AnalyticsLogTests() => AnalyticsLog.ClearRecent();

    public void Dispose()
    {
        // Clears the shared names first, then removes the temporary folder.
        AnalyticsLog.ClearRecent();
        _dir.Dispose();
    }

    [Fact]
    public void Events_become_one_json_line_each_with_time_scene_and_name()
    {
        using var f = new EngineFixture();
        f.Engine.Scenes.Register("MainMenu", 0, () => new GameObject("menu"));
        // The active scene's name goes into the events, so a scene has to be loaded before they
        // are logged.
        f.Engine.LoadSceneNow("MainMenu");
        AnalyticsLog.Open(_dir.Path);

        AnalyticsLog.LogEvent("StartGame");
        // The line break must be escaped in the JSON. Written raw, it would split the event over
        // two lines and break the count of two below.
        AnalyticsLog.LogEvent("name \"quoted\" ünïcode\nsplit");
        // Closed before the file is read, so that both lines are on disk and the file is free.
        AnalyticsLog.Close();

        var lines = File.ReadAllLines(_dir.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("MainMenu", first.GetProperty("scene").GetString());
        Assert.Equal("StartGame", first.GetProperty("event").GetString());
        var time = first.GetProperty("time").GetString()!;
        Assert.EndsWith("Z", time);
        // Pins the exact form, UTC with three decimals, which a looser parse would let drift.
        Assert.True(DateTime.TryParseExact(time, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out _), time);
        Assert.Equal("name \"quoted\" ünïcode\nsplit", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());

        Assert.Equal(new[] { "StartGame", "name \"quoted\" ünïcode\nsplit" }, AnalyticsLog.Recent);
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Info && l.Text == "analytics: StartGame");
    }

    [Fact]
    public void A_later_run_appends_to_the_same_file()
    {
        AnalyticsLog.Open(_dir.Path);
        AnalyticsLog.LogEvent("one");
        // Opening again without closing stands in for a second run. It must neither fail nor empty
        // the file.
        AnalyticsLog.Open(_dir.Path);
        AnalyticsLog.LogEvent("two");
        AnalyticsLog.Close();
        var names = File.ReadAllLines(_dir.File("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());
        Assert.Equal(new[] { "one", "two" }, names);
    }

    [Fact]
    public void Without_a_file_events_are_logged_and_remembered_only()
    {
        // Makes sure no file is left open by an earlier test, since the log is shared.
        AnalyticsLog.Close();
        AnalyticsLog.LogEvent("Ad_Shown");
        Assert.Equal(new[] { "Ad_Shown" }, AnalyticsLog.Recent);
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void An_unwritable_folder_gives_one_warning_and_the_game_goes_on()
    {
        // An ordinary file stands where a folder is needed, so creating "data" beneath it must
        // fail.
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        Log.ClearRecent();
        AnalyticsLog.Open(Path.Combine(blocker, "data"));
        for (int i = 0; i < 5; i++) AnalyticsLog.LogEvent("e" + i);
        // Five events follow the failed open, yet there is one warning in total, and the names are
        // still remembered.
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning);
        Assert.Equal(5, AnalyticsLog.Recent.Count);
    }

    [Fact]
    public void Recent_keeps_only_the_newest_names()
    {
        for (int i = 0; i < AnalyticsLog.RecentLimit + 10; i++) AnalyticsLog.LogEvent("e" + i);
        var recent = AnalyticsLog.Recent;
        Assert.Equal(AnalyticsLog.RecentLimit, recent.Count);
        // Ten more than the limit are logged, so e0 to e9 drop out and e10 is the oldest left.
        // Names are kept oldest first.
        Assert.Equal("e10", recent[0]);
        Assert.Equal("e" + (AnalyticsLog.RecentLimit + 9), recent[^1]);
        AnalyticsLog.ClearRecent();
        Assert.Empty(AnalyticsLog.Recent);
    }
}
