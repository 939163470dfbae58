using Carville.Game.Ads;
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Game.Tests.Ads;
using Carville.Platform;
using Carville.Platform.Audio;

namespace Carville.Game.Tests.App;

/// <summary>
/// A fresh engine, an empty in-memory store and the game's singletons cleared, stepped with a
/// fixed 20 ms frame so times in the tests are exact.
/// </summary>
public sealed class GameRig : IDisposable
{
    public const float Step = 0.02f;
    public readonly Engine Engine;

    public GameRig()
    {
        Log.QuietConsole = true;
        Log.ClearRecent();
        AnalyticsLog.ClearRecent();
        PrefStore.UseMemoryOnly();
        Device.Reset();
        RemoteConfigFiles.UseFolder(null);
        RemoteConfigService.Reset();
        ConsentService.Reset();
        ConsentService.Presenter = null;
        ReviewService.Presenter = null;
        ReviewService.ResetCounts();
        NetworkSettingsService.Reset();
        GameLinks.Reload();
        AudioListener.volume = 1f;
        soundManager.instance = null;
        CashManager.instance = null;
        rateUsManager.instance = null;
        VersionManager.isRemoteConfigInitialized = false;
        Engine = new Engine { RethrowHookExceptions = true };
    }

    /// <summary>Registers scenes that only record that they were loaded.</summary>
    public void StubScenes(params string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            var name = names[i];
            Engine.Scenes.Register(name, -1, () => new GameObject(name + " root"));
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Step, Step);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Builds objects the way a scene does: they wake together at the end.</summary>
    public T Build<T>(Func<T> build)
    {
        Engine.BeginBuild();
        try { return build(); }
        finally { Engine.EndBuild(); }
    }

    /// <summary>A fake ad manager with the real one-second overlay, so interstitials show up as "Show_iAd".</summary>
    public FakeAdManager Ads(bool hasRewardedAd = true) => Build(() =>
    {
        var go = new GameObject("Ads");
        var ads = go.AddComponent<FakeAdManager>();
        ads.HasRewardedAd = hasRewardedAd;
        var overlay = new GameObject("AdLoading", go);
        overlay.AddComponent<adLoading>().handler = ads;
        overlay.SetActive(false);
        ads.Loading = overlay;
        Objects.KeepAcrossScenes(go);
        return ads;
    });

    public static int Count(FakeAdManager ads, string call) => ads.Calls.Count(c => c == call);

    public bool Logged(LogLevel level, string fragment) => Log.Snapshot().Any(l => l.Level == level && l.Text.Contains(fragment));

    public void Dispose()
    {
        Engine.Dispose();
        PrefStore.UseMemoryOnly();
        Device.Reset();
    }
}
