/*
 * Covers the first scene's decision to go on to StartUp, wait for a connection, or stop at the
 * update dialog. The scene tests set the network state or write a remote config file first, then
 * call Boot to load a small version of the scene, and read the outcome from the active scene after
 * simulated time has passed. The last test calls the version comparison directly, under a culture
 * that swaps the dot and the comma.
 */
using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Tests.App;

public class VersionCheckTests
{
    /// <summary>
    /// The dialog starts inactive, so finding it active later means the manager opened it. StartUp
    /// is an empty scene at build index 1, enough to show that the step moved on.
    /// </summary>
    static VersionManager Boot(GameRig rig)
    {
        rig.Engine.Scenes.Register("Version", 0, () =>
        {
            var go = new GameObject("VersionManager");
            var vm = go.AddComponent<VersionManager>();
            vm.updateDialogueBox = new GameObject("UpdateDialog", go);
            vm.updateDialogueBox.SetActive(false);
        });
        rig.Engine.Scenes.Register("StartUp", 1, () => new GameObject("Bar"));
        rig.Engine.LoadSceneNow("Version");
        return Objects.FindFirst<VersionManager>()!;
    }

    /// <summary>
    /// The game's own version is 1.5 throughout. Only a successful fetch with the check enabled and
    /// a higher live version, 1.6, holds the player back; an equal or lower one, or any other
    /// outcome, lets the game start.
    /// </summary>
    [Theory]
    [InlineData("success", false, "1.6", "StartUp", false)]
    [InlineData("success", true, "1.6", "Version", true)]
    [InlineData("success", true, "1.5", "StartUp", false)]
    [InlineData("success", true, "1.4", "StartUp", false)]
    [InlineData("throttled", true, "1.6", "StartUp", false)]
    [InlineData("failure", true, "1.6", "StartUp", false)]
    [InlineData("pending", true, "1.6", "StartUp", false)]
    public void The_version_step_moves_on_unless_a_newer_version_is_live(string outcome, bool checkEnabled, string live, string scene, bool dialog)
    {
        using var rig = new GameRig();
        using var settings = new SettingsFolder();
        Application.Version = "1.5";
        settings.Write("remote-config.json", $$"""
            { "outcome": "{{outcome}}", "delaySeconds": 0.2,
              "values": { "version_check_enabled": {{(checkEnabled ? "true" : "false")}}, "live_version": {{live}}, "app_open_enabled": true } }
            """);
        var vm = Boot(rig);

        // The config answers after 0.2 s, yet the scene must still be showing at 2.5 s and may
        // change only between then and 4 s.
        rig.Seconds(2.5f);
        Assert.Equal("Version", SceneManager.ActiveSceneName);
        rig.Seconds(1.5f);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal(dialog, vm.updateDialogueBox!.ActiveSelf);
        // The manager has to outlive its scene, because its flags are read here after StartUp has
        // replaced it.
        Assert.True(Objects.Alive(vm));
        Assert.Equal(outcome == "success", vm.appOpenCheck);
    }

    [Fact]
    public void Without_a_connection_the_game_waits_in_the_first_scene_and_goes_on_once_connected()
    {
        using var rig = new GameRig();
        Device.SetNetworkReachable(false);
        Boot(rig);
        rig.Seconds(30f);
        Assert.Equal("Version", SceneManager.ActiveSceneName);
        Assert.True(rig.Logged(LogLevel.Info, "No internet connection, waiting..."));

        Device.SetNetworkReachable(true);
        rig.Seconds(9f);
        Assert.Equal("StartUp", SceneManager.ActiveSceneName);
        Assert.True(rig.Logged(LogLevel.Info, "Internet connection available."));
        Assert.True(VersionManager.isRemoteConfigInitialized);
    }

    /// <summary>
    /// Equal versions are not outdated, and text that can't be parsed counts as up to date even
    /// against 9.0.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.6, true)]
    [InlineData("1.5", 1.5, false)]
    [InlineData("2.0", 1.9, false)]
    [InlineData("not a version", 9.0, false)]
    public void Versions_are_read_with_a_dot_whatever_the_language(string mine, double live, bool outdated)
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // A language that writes decimals with a comma (the machine may have no real cultures).
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        // Under this culture a plain parse would take the dot in "1.5" as a group separator and
        // read 15, so the first row would wrongly pass as newer than 1.6. The saved culture is put
        // back in the finally block even when the assert fails.
        System.Globalization.CultureInfo.CurrentCulture = comma;
        try { Assert.Equal(outdated, VersionManager.IsOutdated(mine, live)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }
}
