/*
 * Holds references only; gameplay components reach them through the manager's _ui_Elements and
 * change them directly. Any field may be null, so test it with Objects.Alive before use, as the
 * speed camera and the car's damage code do.
 */
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Gameplay;

/// <summary>Every HUD element and panel of the open world that the gameplay components drive.</summary>
public sealed class UI_Elements
{
    public GameObject? spawnPoint;
    public GameObject? pausePanel;
    public GameObject? pausePanel2;
    public GameObject? driftBtn;
    public GameObject? driftTextObj;
    public Text? driftName;
    public Text? driftText;
    public Text? driftCoins;
    public GameObject? arrow_Failed;
    public GameObject? arrow_Text;
    public Button? watchVideoBtn;
    public GameObject? Drifting_arrow_Failed;
    public GameObject? Drifting_arrow_Text;
    public Button? Drifting_watchVideoBtn;
    public GameObject? Stunt_arrow_Failed;
    public GameObject? Stunt_arrow_Text;
    public Button? Stunt_watchVideoBtn;
    public GameObject? levelCompletePanel;
    public GameObject? stuntChallenge;
    public GameObject? driftChallenge;
    public Text? coins;
    public Text? points;
    public Text? Stuntcoins;
    public Text? Stuntpoints;
    public GameObject? missionLoading;
    public GameObject? airObj;
    public Text? AirName;
    public Text? AirText;
    public Text? AirCoins;
    /// <summary>
    /// Shown by cameraDetector when the truncated speed reaches the target. With a target of 80, a
    /// pass at 79.9 counts as 79 and shows LowspeedCheckText instead.
    /// </summary>
    public GameObject? ReachspeedCheckObject;
    public Text? LowspeedCheckText;
    public Text? TargetReachspeedCheckText;
    public GameObject? timerObj;
    public Text? timerText;
    public GameObject? timerRed;
    public GameObject? timeOverObj;
    /// <summary>
    /// DamageAndFuel sets its fill to current over maximum health, so 25 of 100 shows as 0.25.
    /// </summary>
    public Image? CarHealthBar;
    public GameObject? HealthRecoveryPanel;
    public Image? HealthRefillBar;
    public GameObject? HealthRecoveryContinueBtn;
    public Image? CarFuelBar;
    public GameObject? FuelRecoveryPanel;
    public Image? FuelRefillBar;
    public GameObject? FuelRecoveryContinueBtn;
}
