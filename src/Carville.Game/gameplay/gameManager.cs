using System.Numerics;
using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

/// <summary>
/// The one manager of the open world. It spawns the player's car and two parked dummy cars,
/// holds the references every gameplay component needs, scores jumps, runs the level timer and
/// offers the HUD's button operations. Its operations are split by concern over the partial files.
/// </summary>
public sealed partial class gameManager : Component
{
    /// <summary>The live manager of the gameplay scene; components test it before use.</summary>
    public static gameManager? instance;

    public List<Template> allCars = new();
    public List<Template> allDummyCars = new();
    public inWaterEffect _inWaterEffect = new();
    public carNosEffect _carNosEffect = new();
    public UI_Elements _ui_Elements = new();
    public drifAllLevels _driftLevels = new();
    public stuntLevels _stuntLevels = new();
    public goldCollection gold = new();
    public List<GameObject> allLevelIndication = new();
    public GameObject? playerCar;

    public bool driftLevel;
    public int pointsGet;
    public int coinsGet;
    public int AirpointsGet;
    public int AircoinsGet;
    public int stuntLevelsCoins;
    public int stuntLevelsPoints;
    public float airScore;
    public float points;
    public float count;
    /// <summary>Jump label colours: "Jump", "Good Jump", "Awesome Jump".</summary>
    public List<Color> _color = new() { Color.White, Color.Yellow, new Color(1f, 0.45f, 0.1f) };
    public bool isJump;
    public bool oneTime;
    public bool single;
    public float jumpDistance;
    public Vector3 lastPosition;
    public bool levelFailed;
    public bool timerStart;
    public float totalTime = 300f;
    public bool megaRamp;
    public bool StuntLevel;
    public List<Image> driftImage = new();
    public Transform? SpawnPointPlayerCar2;
    public Transform? SpawnPointPlayerCar3;
    public GameObject? notMegaRamp;
    public GameObject? MegaRamp;
    public float currentTime;
    public GameObject? trafficContainer;
    public GameObject? footCharacter;
    public GameObject? dogPlayer;
    public GameObject? carFollowCamera;
    public GameObject? carCanvas;
    public GameObject? miniMapObject;
    public GameObject? carDoorBtn;
    public GameObject? footCamera;
    public GameObject? carDoorBtn2;
    public GameObject? statitcCarDoorBtn;
    public GameObject? staticCarObject;
    public GameObject? inControllCar;
    public GameObject? skipBtn;
    public GameObject? skipFunction;
    public string? carName;
    public DamageAndFuel? currentCar_DamageFuel;
    public Component? Car_Audio;
    public GameObject? textObj;
    public bool adShoew;
    public Template? policeChaseCarTemplate;
    public Transform? currentPlayer;
    public float minDistance = 5f;
    public float maxDistance = 10f;
    public int roadLayer;
    public int AI_spawnCounter;
    public GameObject? policeSound;
    /// <summary>Police chases are allowed on this device (the memory tier decides).</summary>
    public bool police;
    public GameObject? mainObject;
    public GameObject? star1, star2, star3;
    public GameObject? policeText;
    public GameObject? EscapingText;
    public List<Transform> policeCarTransforms = new();
    public float timeSinceDistanceExceeded;
    public int countingValue;
    public Image? fillBarR, fillBarL;
    public float maxDistance1 = 200f;
    public float minDistance1 = 5f;
    public float maxFillAmount = 1f;
    public float minFillAmount;
    public List<Color> _PoliceBar = new();
    public bool oneTime2;
    public bool colorSet;
    public GameObject? escapedPanel, bustedPanel;
    public GameObject? dashboardBtns;
    public GameObject? gamePlayButtons;
    public GameObject? lastCheckPoint;
    public Vector3 lastPoint;
    public GameObject? rotationObj;
    /// <summary>Which of the driven car's two camera settings is active.</summary>
    public int ID;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static void Show(GameObject? go, bool active)
    {
        if (Objects.Alive(go)) go.SetActive(active);
    }

    static bool Alive(Transform? t) => t != null && Objects.Alive(t.GameObject);

    static CarController? ControllerOf(GameObject? car) => Objects.Alive(car) ? car.GetComponent<CarController>() : null;
}
