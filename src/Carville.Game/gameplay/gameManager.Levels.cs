using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>Below this many seconds the timer turns red.</summary>
    public const float TimerWarning = 30f;

    /// <summary>Starts the level timer from the full level time (when a level's loading bar is full).</summary>
    public void startTimer()
    {
        Show(_ui_Elements.timerObj, true);
        currentTime = totalTime;
        _shownTimerSeconds = int.MinValue;
        UpdateTimerDisplay();
        timerStart = true;
    }

    public void UpdateTimerDisplay()
    {
        var ui = _ui_Elements;
        bool red = currentTime < TimerWarning;
        Show(ui.timerRed, red);
        if (!Objects.Alive(ui.timerText)) return;
        ui.timerText.color = red ? Color.Red : Color.White;
        int whole = (int)MathF.Floor(currentTime);
        if (whole == _shownTimerSeconds) return;
        _shownTimerSeconds = whole;
        ui.timerText.text = TimerText(currentTime);
    }

    /// <summary>"mm:ss" of the seconds left, each part at least two digits.</summary>
    public static string TimerText(float seconds)
    {
        int minutes = (int)MathF.Floor(seconds / 60f);
        int secs = (int)MathF.Floor(seconds % 60f);
        return string.Format("{0:00}:{1:00}", minutes, secs);
    }

    /// <summary>Ends the running level on time-out; with <paramref name="flag"/> the free-roam markers come back.</summary>
    public void TimeOver(bool flag)
    {
        var ui = _ui_Elements;
        timerStart = false;
        Show(ui.timerObj, false);
        Show(ui.timeOverObj, true);
        Show(skipBtn, false);
        if (flag)
        {
            SetAll(allLevelIndication, true);
            SetAll(_driftLevels.allLevels, false);
            SetAll(_stuntLevels.allStunts, true);
        }
        if (!megaRamp) return;
        pointsGet = 0;
        coinsGet = 0;
        Show(trafficContainer, true);
        MegaRampTimeOver?.Invoke();
        AnalyticsLog.LogEvent("Levels_Time_Over");
    }

    /// <summary>
    /// The mega-ramp manager's part of a time-out (the car back to the level's completion point,
    /// the open-world sky); the stunt levels hook in here when they are in the scene.
    /// </summary>
    public Action? MegaRampTimeOver;

    public void ifAnyLevelStart()
    {
        SetAll(allLevelIndication, false);
        SetAll(_stuntLevels.allStunts, false);
    }

    public void ifStuntLevelStart()
    {
        SetAll(allLevelIndication, false);
        AnalyticsLog.LogEvent("StuntLevel_Start");
    }

    public void ifAnyLevelEnd()
    {
        SetAll(allLevelIndication, true);
        SetAll(_driftLevels.allLevels, false);
        SetAll(_stuntLevels.allStunts, true);
        timerStart = false;
        megaRamp = false;
        StuntLevel = false;
    }

    static void SetAll(List<GameObject> objects, bool active)
    {
        for (int i = 0; i < objects.Count; i++) Show(objects[i], active);
    }
}
