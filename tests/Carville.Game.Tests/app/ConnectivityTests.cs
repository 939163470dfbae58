/*
 * Tests how the internet watch switches its popup, version and help objects as the simulated
 * connection changes. Watch builds the component with the objects it toggles,
 * Device.SetNetworkReachable sets the connection, and the rig steps the time. The retry test also
 * replaces both NetworkSettingsService delegates, so no real settings program is looked up or
 * started. GameRig resets these static services when it is created, so it has to come before
 * either is set.
 */
using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Tests.App;

public class ConnectivityTests
{
    static internetCheck Watch(GameRig rig) => rig.Build(() =>
    {
        var root = new GameObject("Internet");
        var c = root.AddComponent<internetCheck>();
        c.internetPopup = new GameObject("Popup", root);
        c.internetPopup.SetActive(false);
        c.updateVersion = new GameObject("UpdateVersion", root);
        c.updateVersion.SetActive(false);
        c.checkInternet = new GameObject("Checking", root);
        // Left active, so the offline assert on it shows that the watch itself hid it.
        c.latestVersion = new GameObject("Version", root);
        c.settingsHelp = new GameObject("Help", root);
        c.settingsHelp.SetActive(false);
        return c;
    });

    [Fact]
    public void Offline_the_popup_shows_after_three_seconds_and_goes_when_a_connection_appears()
    {
        using var rig = new GameRig();
        Device.SetNetworkReachable(false);
        var c = Watch(rig);
        // 2.9 s and then 3.1 s bracket the three-second wait from both sides.
        rig.Seconds(2.9f);
        Assert.False(c.internetPopup!.ActiveSelf);
        Assert.True(c.checkInternet!.ActiveSelf && !c.latestVersion!.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(c.internetPopup.ActiveSelf);

        Device.SetNetworkReachable(true);
        rig.Seconds(3f);
        Assert.False(c.internetPopup.ActiveSelf);
        Assert.True(c.updateVersion!.ActiveSelf);
        Assert.True(c.latestVersion!.ActiveSelf && !c.checkInternet.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Retry_offline_opens_the_network_settings_or_explains_how(bool toolFound, bool helpShown)
    {
        using var rig = new GameRig();
        Device.SetNetworkReachable(false);
        var started = new List<string>();
        // Just one tool name can be found, and only in the first case. In the second each lookup
        // gives null, so nothing starts and the help has to appear.
        NetworkSettingsService.Locate = p => toolFound && p == "gnome-control-center" ? "/usr/bin/" + p : null;
        NetworkSettingsService.Starter = (path, args) => { started.Add(path + " " + string.Join(' ', args)); return true; };
        var c = Watch(rig);
        rig.Frames(1);
        c.RetryInternetCheck();
        Assert.Equal(toolFound ? ["/usr/bin/gnome-control-center network"] : [], started);
        Assert.Equal(helpShown, c.settingsHelp!.ActiveSelf);
    }

    [Fact]
    public void The_watch_keeps_its_objects_across_scenes()
    {
        using var rig = new GameRig();
        rig.StubScenes("Next");
        Device.SetNetworkReachable(false);
        var c = Watch(rig);
        rig.Frames(1);
        rig.Engine.LoadSceneNow("Next");
        // The wait must go on after the scene change. The popup is a child of the watch's root, so
        // it survives only if that root is kept.
        rig.Seconds(3.1f);
        Assert.True(Objects.Alive(c) && Objects.Alive(c.internetPopup) && c.internetPopup.ActiveSelf);
    }
}
