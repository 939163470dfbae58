using System.Globalization;
using Carville.Platform;

namespace Carville.Game.App;

/// <summary>
/// The first scene's version step: waits for a connection, reads the remote values, and either
/// blocks behind the update dialog (a newer version is live) or moves on to build index 1 three
/// seconds later. Long-lived, because the ad manager reads <see cref="appOpenCheck"/>.
/// </summary>
public sealed class VersionManager : Component
{
    public string versionCheckConfigKey = GameLinks.VersionCheckKey;
    public string liveVersionKey = GameLinks.LiveVersionKey;
    public string appOpenKey = GameLinks.AppOpenKey;
    public string gameLink = GameLinks.StorePage;
    public GameObject? updateDialogueBox;

    public bool isVersionCheckEnable;
    public double liveVersionNumber;
    public string currentVersionNumber = "";
    public bool appOpenCheck;
    public bool ReadyForNextScene;
    public float count;
    public static bool isRemoteConfigInitialized;

    public const float ConnectionRetrySeconds = 5f;
    public const float MoveOnSeconds = 3f;

    bool _started;

    protected override void OnEnable()
    {
        Objects.KeepAcrossScenes(GameObject);
        // Once per process: a re-enable after the step must not fetch again.
        if (_started) return;
        _started = true;
        StartSequence(WaitForConnection());
    }

    IEnumerator<Wait> WaitForConnection()
    {
        while (!Device.IsNetworkReachable)
        {
            Log.Info("No internet connection, waiting...");
            yield return Wait.ForSeconds(ConnectionRetrySeconds);
        }
        Log.Info("Internet connection available.");
        remoteConfigInitialization();
    }

    void remoteConfigInitialization()
    {
        RemoteConfigService.SetDefaults(new Dictionary<string, object>(), () =>
        {
            Log.Info("RemoteConfig configured and ready!");
            isRemoteConfigInitialized = true;
            FetchDataAsync();
        });
    }

    void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        RemoteConfigService.Fetch(TimeSpan.Zero, FetchComplete);
    }

    void FetchComplete(RemoteConfigTaskState state)
    {
        if (state == RemoteConfigTaskState.Canceled) Log.Info("Fetch canceled.");
        else if (state == RemoteConfigTaskState.Faulted) Log.Info("Fetch encountered an error.");
        else Log.Info("Fetch completed successfully!");

        var info = RemoteConfigService.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteConfigFetchStatus.Success:
                RemoteConfigService.Activate(() =>
                {
                    Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime.ToString(CultureInfo.InvariantCulture)}).");
                    showFetchData();
                });
                return;
            case RemoteConfigFetchStatus.Failure when info.LastFetchFailureReason == RemoteConfigFailureReason.Throttled:
                Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case RemoteConfigFetchStatus.Failure:
                Log.Info("Fetch failed for unknown reason");
                break;
            default:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
        // No decision was reached: go on with the defaults rather than leave the player here.
        Log.Warning("version check: no remote values, continuing with the defaults");
        ReadyForNextScene = true;
    }

    /// <summary>Reads the remote values and decides: update dialog, or on to the next scene.</summary>
    public void showFetchData()
    {
        isVersionCheckEnable = RemoteConfigService.GetBool(versionCheckConfigKey);
        appOpenCheck = RemoteConfigService.GetBool(appOpenKey);
        if (isVersionCheckEnable)
        {
            liveVersionNumber = RemoteConfigService.GetDouble(liveVersionKey);
            currentVersionNumber = Application.Version;
            if (IsOutdated(currentVersionNumber, liveVersionNumber))
            {
                if (Objects.Alive(updateDialogueBox)) updateDialogueBox.SetActive(true);
                return;
            }
        }
        ReadyForNextScene = true;
    }

    /// <summary>
    /// Version names are "major.minor" with a dot whatever the player's language, so they are
    /// read with the invariant format; one that cannot be read never blocks the game.
    /// </summary>
    public static bool IsOutdated(string current, double live)
    {
        if (!double.TryParse(current, NumberStyles.Float, CultureInfo.InvariantCulture, out double mine))
        {
            Log.Warning($"version check: cannot read the version '{current}'");
            return false;
        }
        return mine < live;
    }

    public void applicationLink() => Device.OpenUrl(gameLink);

    protected override void Update()
    {
        if (!ReadyForNextScene) return;
        count += Time.DeltaTime;
        if (count < MoveOnSeconds) return;
        ReadyForNextScene = false;
        SceneManager.LoadScene(1);
    }
}
