using Carville.Platform;

namespace Carville.Game.App;

/// <summary>
/// Watches the connection for the whole run: the popup stays up while offline, and once a
/// connection exists the checking indicator gives way to the version display.
/// </summary>
public sealed class internetCheck : Component
{
    public GameObject? internetPopup;
    public float checkInterval = 3f;
    public GameObject? updateVersion;
    public GameObject? checkInternet;
    public GameObject? latestVersion;
    /// <summary>Explains how to connect when no network settings tool can be opened.</summary>
    public GameObject? settingsHelp;

    protected override void Start()
    {
        Objects.KeepAcrossScenes(GameObject);
        StartSequence(CheckLoop());
        if (Objects.Alive(checkInternet)) checkInternet.SetActive(true);
        if (Objects.Alive(latestVersion)) latestVersion.SetActive(false);
    }

    IEnumerator<Wait> CheckLoop()
    {
        while (true)
        {
            yield return Wait.ForSeconds(checkInterval);
            Check();
        }
    }

    void Check()
    {
        if (!Device.IsNetworkReachable)
        {
            if (Objects.Alive(internetPopup)) internetPopup.SetActive(true);
            return;
        }
        Connected();
    }

    void Connected()
    {
        if (Objects.Alive(updateVersion)) updateVersion.SetActive(true);
        if (Objects.Alive(internetPopup)) internetPopup.SetActive(false);
        if (Objects.Alive(settingsHelp)) settingsHelp.SetActive(false);
        if (Objects.Alive(checkInternet) && Objects.Alive(latestVersion))
        {
            checkInternet.SetActive(false);
            latestVersion.SetActive(true);
        }
    }

    public void RetryInternetCheck()
    {
        if (Device.IsNetworkReachable)
        {
            Connected();
            return;
        }
        if (!NetworkSettingsService.Open() && Objects.Alive(settingsHelp)) settingsHelp.SetActive(true);
    }
}
