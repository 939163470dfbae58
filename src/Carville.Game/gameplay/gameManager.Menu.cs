using Carville.Game.App;
using Carville.Game.Ads;
using Carville.Platform;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    public void pause()
    {
        Show(_ui_Elements.pausePanel, true);
        PlayBtnSound();
        if (Objects.Alive(playerCar))
        {
            Car_Audio = EngineSoundOf(playerCar);
            if (Car_Audio != null) Car_Audio.GameObject.SetActive(false);
        }
        Time.TimeScale = 0;
        AnalyticsLog.LogEvent("Game_Paused");
    }

    public void pause2()
    {
        Show(_ui_Elements.pausePanel2, true);
        PlayBtnSound();
        Time.TimeScale = 0;
        AnalyticsLog.LogEvent("Game_Paused");
    }

    public void resume()
    {
        Show(_ui_Elements.pausePanel, false);
        Show(_ui_Elements.pausePanel2, false);
        PlayBtnSound();
        if (Objects.Alive(playerCar) && Objects.Alive(Car_Audio)) Car_Audio.GameObject.SetActive(true);
        Time.TimeScale = 1;
        AnalyticsLog.LogEvent("Game_Resmue");
    }

    public void restart()
    {
        Time.TimeScale = 1;
        PlayBtnSound();
        LeaveThroughLoading("GamePlay");
        AnalyticsLog.LogEvent("Game_Restart");
    }

    public void mainMenu()
    {
        Time.TimeScale = 1;
        PlayBtnSound();
        soundManager.Live?.playMainMenuSound();
        LeaveThroughLoading("MainMenu");
        AnalyticsLog.LogEvent("GamePlay_To_MainMenu");
    }

    public void RacingScene()
    {
        Time.TimeScale = 1;
        PrefStore.writeInt("adShowMore", 5);
        LeaveThroughLoading("EnterYourName");
        AnalyticsLog.LogEvent("Select_Racing_Mode_From_Pause");
        PlayBtnSound();
    }

    static void LeaveThroughLoading(string destination)
    {
        PrefStore.writeString("fakeScene", destination);
        SceneManager.LoadScene("FakeLoading");
    }

    /// <summary>The button click of the audio manager, when one is running.</summary>
    public void PlayBtnSound() => soundManager.Live?.playBtnSound();

    public void showAD() => SHOWiNT();

    /// <summary>An interstitial behind the one-second overlay, then the ad timer is pushed back.</summary>
    public void SHOWiNT()
    {
        var ads = AdsPackageHandler.Find();
        ads?.ShowInt(null, false);
        timerScript?.checkInterstitial();
    }

    /// <summary>The gameplay's ad timer, told after every ad request; the scene sets it when it runs one.</summary>
    public IAdBreakTimer? timerScript;

    /// <summary>Lets go of every on-screen driving button (before a timed ad covers them).</summary>
    public void stopControllerBtn()
    {
        DrivingButtons.ReleaseAll();
        AnalyticsLog.LogEvent("InGame_40Sec_AdShow");
    }

    public void CloseSpeedCheckPanel()
    {
        Time.TimeScale = 1;
        Show(_ui_Elements.ReachspeedCheckObject, false);
        PlayBtnSound();
        SHOWiNT();
    }

    /// <summary>The car's engine-sound component among its children, when it has one.</summary>
    static Component? EngineSoundOf(GameObject car) =>
        car.GetComponentInChildren<Carville.Platform.EngineAudio.EngineSound>(true);
}
