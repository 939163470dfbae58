using Carville.Game.Ads;
using Carville.Game.App;
using Carville.Game.Catalog;
using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>
/// The garage's skin choice, the second screen of the car selection scene. Skin 0 is free; the
/// others unlock by video or can be taken once after a test-drive video.
/// </summary>
public sealed class characterSelection : Component
{
    public SkinSpec[] allTextures = SkinCatalog.All.ToArray();
    /// <summary>The garage figure the skins are applied to.</summary>
    public SkinFigure? characterMat;
    public int count;
    public GameObject? nextSceneBtn;
    public GameObject? testDrive;
    public GameObject? watchVideo;

    protected override void Start()
    {
        if (allTextures.Length == 0) return;
        count = StoredIndex();
        Apply(count);
        characterLockedCheck();
    }

    int StoredIndex() => CatalogIndex.Clamp(PrefStore.readInt("selectedCharacter"), allTextures.Length, "selectedCharacter");

    void Apply(int index)
    {
        if (Objects.Alive(characterMat) && index >= 0 && index < allTextures.Length) characterMat.Apply(allTextures[index]);
    }

    public void nextBtn()
    {
        if (count < allTextures.Length - 1)
        {
            count++;
            Apply(count);
            characterLockedCheck();
        }
        characterBtn();
    }

    public void backBtn()
    {
        if (count > 0)
        {
            count--;
            Apply(count);
            characterLockedCheck();
        }
        characterBtn();
    }

    public static bool IsSkinAvailable(int index) => index <= 0 || PrefStore.readInt("unlockCharacter" + index) == 5;

    public void characterLockedCheck()
    {
        bool available = IsSkinAvailable(count);
        SetActive(nextSceneBtn, available);
        SetActive(testDrive, !available);
        SetActive(watchVideo, !available);
    }

    public void nextScene()
    {
        PrefStore.writeInt("selectedCharacter", count);
        SceneRoute.ViaLoading("ModeSelection");
        btnSound();
    }

    public void watchVideoToUnlock()
    {
        AdsPackageHandler.Find()?.ShowRewardedVideo(unlockCar);
        btnSound();
    }

    /// <summary>Unlocks the skin on display (the name is shared with the car screen).</summary>
    public void unlockCar()
    {
        PrefStore.writeInt("unlockCharacter" + count, 5);
        characterLockedCheck();
    }

    public void TestDrive()
    {
        AdsPackageHandler.Find()?.ShowRewardedVideo(testDriveDone);
        btnSound();
    }

    /// <summary>The locked skin can be taken this once; the unlock offer stays.</summary>
    public void testDriveDone()
    {
        SetActive(nextSceneBtn, true);
        SetActive(testDrive, false);
        SetActive(watchVideo, true);
    }

    public void characterBack() => Apply(StoredIndex());

    public void backScene()
    {
        SceneRoute.ViaLoading("MainMenu");
        btnSound();
    }

    public void btnSound() => soundManager.Live?.playBtnSound();
    public void characterBtn() => soundManager.Live?.playCarSelectionSound();

    static void SetActive(GameObject? go, bool on)
    {
        if (Objects.Alive(go)) go.SetActive(on);
    }
}
