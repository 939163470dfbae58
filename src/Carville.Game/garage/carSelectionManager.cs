/*
 * Pages through the car objects with one index, count, which starts from the stored choice. Page
 * turns go through Show, which swaps the visible car and rechecks its lock so the buttons match
 * it. The video callbacks unlock or store whichever car count points at when they run. The flags
 * move and character only pick the camera's target; the physics step does the gliding. Continuing
 * stores the choice and turns on the loading object.
 */
using Carville.Game.Ads;
using Carville.Game.App;
using Carville.Game.Catalog;
using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>
/// The garage's car choice: pages the cars, shows continue for available cars and the two
/// video offers for locked ones, and glides the camera between its poses.
/// </summary>
public sealed class carSelectionManager : Component
{
    public GameObject[] allCars = [];
    public int count;
    public GameObject? nextSceneBtn;
    public GameObject? testDrive;
    public GameObject? watchVideo;
    public GameObject? mainCamera;
    public GameObject? cameraPoint1;
    public GameObject? cameraPoint2;
    public bool move;
    public bool character;
    public GameObject? cameraPoint3;
    public GameObject? fakeLoading;
    public GameObject? carSelection;
    public GameObject? characterSelection;
    public bool flag;

    /// <summary>How fast the camera closes on its pose, per second.</summary>
    public const float CameraRate = 2f;

    protected override void Start()
    {
        foreach (var car in allCars) SetActive(car, false);
        if (allCars.Length == 0) return;
        // count is used as an array index on the next line, so the empty-array return has to come
        // before this.
        count = CatalogIndex.Clamp(PrefStore.readInt("selectedCar"), allCars.Length, "selectedCar");
        SetActive(allCars[count], true);
        carLockingCheck();
    }

    /// <summary>The long cars sit further back: cars 2, 5 and 8 use the second camera pose.</summary>
    public static bool UsesFarPoint(int index) => index == 2 || index == 5 || index == 8;

    public void nextBtn()
    {
        if (count < allCars.Length - 1)
        {
            Show(count + 1);
            move = UsesFarPoint(count);
        }
        carBtn();
    }

    public void backBtn()
    {
        if (count > 0) Show(count - 1);
        carBtn();
        move = UsesFarPoint(count);
    }

    void Show(int index)
    {
        // Hiding the whole set first means no caller has to know which car was showing. The index
        // must lie inside allCars; both paging buttons check that before calling.
        foreach (var car in allCars) SetActive(car, false);
        count = index;
        SetActive(allCars[count], true);
        carLockingCheck();
    }

    /// <summary>
    /// Car 0 is free. Any other needs exactly 5 under its own key, so car 3 is available once
    /// "unlockCar3" holds 5.
    /// </summary>
    public static bool IsCarAvailable(int index) => index <= 0 || PrefStore.readInt("unlockCar" + index) == 5;

    public void carLockingCheck()
    {
        bool available = IsCarAvailable(count);
        SetActive(nextSceneBtn, available);
        SetActive(testDrive, !available);
        SetActive(watchVideo, !available);
    }

    public void nextScene()
    {
        SetActive(fakeLoading, true);
        PrefStore.writeInt("selectedCar", count);
        btnSound();
    }

    public void watchVideoToUnlock()
    {
        // The unlock is passed as a callback, not run here. Without an ad handler the request is
        // skipped and only the button sound plays.
        AdsPackageHandler.Find()?.ShowRewardedVideo(unlockCar);
        btnSound();
    }

    public void unlockCar()
    {
        PrefStore.writeInt("unlockCar" + count, 5);
        carLockingCheck();
    }

    public void TestDrive()
    {
        AdsPackageHandler.Find()?.ShowRewardedVideo(testDriveDone);
        btnSound();
    }

    /// <summary>One drive in a locked car: it is stored as the choice but stays locked.</summary>
    public void testDriveDone()
    {
        SetActive(fakeLoading, true);
        PrefStore.writeInt("adShowMore", 5);
        PrefStore.writeInt("selectedCar", count);
    }

    public void backScene()
    {
        SceneRoute.ViaLoading("MainMenu", withAd: true);
        btnSound();
    }

    public void characterBack()
    {
        SetActive(carSelection, true);
        SetActive(characterSelection, false);
        character = false;
    }

    public void btnSound() => soundManager.Live?.playBtnSound();
    public void carBtn() => soundManager.Live?.playCarSelectionSound();

    protected override void FixedUpdate()
    {
        // character outranks move, so the skin screen gets its own pose whichever car was chosen.
        var target = character ? cameraPoint3 : move ? cameraPoint2 : cameraPoint1;
        if (!Objects.Alive(mainCamera) || !Objects.Alive(target)) return;
        // The share of the remaining distance covered in this step: a 0.02 s step gives 0.04, so
        // the camera slows as it nears the pose. The clamp to 1 stops a long step from
        // overshooting.
        float k = Math.Clamp(CameraRate * Time.FixedDeltaTime, 0f, 1f);
        var cam = mainCamera.Transform;
        cam.Position += (target.Transform.Position - cam.Position) * k;
        cam.Rotation = System.Numerics.Quaternion.Slerp(cam.Rotation, target.Transform.Rotation, k);
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (Objects.Alive(go)) go.SetActive(on);
    }
}
