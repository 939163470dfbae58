/*
 * Checks the garage screens: paging through cars, unlocking by video, test drives, the camera, the
 * way back to the menu and the stat bars. Garage builds a selection scene inside a GameRig, and
 * one frame has to pass before its state is read. Choices and unlocks live in PrefStore, so
 * building a second garage in the same rig shows what survives a return to the screen. Tests that
 * depend on an ad result install the ads before building the garage.
 */
using System.Numerics;
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Game.Tests.App;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Garage;

public class GarageTests
{
    /// <summary>
    /// The references are filled in inside rig.Build, before the first frame runs. The car list
    /// must match the catalogue count, which the paging tests expect to end at index 8.
    /// </summary>
    static carSelectionManager Garage(GameRig rig) => rig.Build(() =>
    {
        var root = new GameObject("Garage");
        var m = root.AddComponent<carSelectionManager>();
        m.allCars = new GameObject[CarCatalog.Count];
        for (int i = 0; i < m.allCars.Length; i++) m.allCars[i] = new GameObject($"Car {i}", root);
        m.nextSceneBtn = new GameObject("nextScene", root);
        m.testDrive = new GameObject("TestDrive", root);
        m.watchVideo = new GameObject("watchVideoToUnlock", root);
        m.mainCamera = new GameObject("Camera", root);
        m.cameraPoint1 = root.Child("Point1", new Vector3(0, 2, -6));
        m.cameraPoint2 = root.Child("Point2", new Vector3(0, 3, -9));
        m.cameraPoint3 = root.Child("Point3", new Vector3(4, 1.5f, -3));
        m.carSelection = new GameObject("CarScreen", root);
        m.characterSelection = new GameObject("SkinScreen", root);
        m.characterSelection.SetActive(false);
        var bar = new GameObject("InGameFake", root);
        // Hidden before its component is added, so the loading does not begin until the manager
        // shows the bar.
        bar.SetActive(false);
        var fake = bar.AddComponent<inGameFake>();
        fake.fillBar = bar.AddComponent<Image>();
        fake.carSelection = m;
        m.fakeLoading = bar;
        return m;
    });

    /// <summary>
    /// Two patterns matter below: (true, false, false) is a car that can be used, and (false, true,
    /// true) is a locked one offering a test drive or an unlock video.
    /// </summary>
    static (bool Next, bool Test, bool Video) Buttons(carSelectionManager m) =>
        (m.nextSceneBtn!.ActiveSelf, m.testDrive!.ActiveSelf, m.watchVideo!.ActiveSelf);

    /// <summary>
    /// Gives the index of the first active car, or -1 when none is shown.
    /// </summary>
    static int Shown(carSelectionManager m) => Array.FindIndex(m.allCars, c => c.ActiveSelf);

    [Fact]
    public void A_new_install_shows_car_zero_ready_to_continue()
    {
        using var rig = new GameRig();
        var m = Garage(rig);
        rig.Frames(1);
        Assert.Equal(0, Shown(m));
        // Nothing is stored yet, so the first car must be available without an unlock entry.
        Assert.Equal((true, false, false), Buttons(m));
    }

    [Fact]
    public void Unlock_video_unlocks_the_car_for_good()
    {
        using var rig = new GameRig();
        rig.Ads();
        var m = Garage(rig);
        rig.Frames(1);
        for (int i = 0; i < 3; i++) m.nextBtn();
        Assert.Equal((false, true, true), Buttons(m));
        m.watchVideoToUnlock();
        // The number is appended to the key, and 5 is the value that marks an unlock.
        Assert.Equal(5, PrefStore.readInt("unlockCar3"));
        Assert.Equal((true, false, false), Buttons(m));

        // The unlock does not need to store the choice, so the test selects car 3 itself to make
        // the second garage open on it.
        PrefStore.writeInt("selectedCar", 3);
        var again = Garage(rig);
        rig.Frames(1);
        Assert.Equal(3, Shown(again));
        Assert.Equal((true, false, false), Buttons(again));
    }

    /// <summary>
    /// Cars and skins share the rule but use separate keys; a stored 1 does not unlock, so a plain
    /// non-zero check would be wrong.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Only_a_five_unlocks(int stored, bool unlocked)
    {
        using var rig = new GameRig();
        PrefStore.writeInt("unlockCar2", stored);
        Assert.Equal(unlocked, carSelectionManager.IsCarAvailable(2));
        PrefStore.writeInt("unlockCharacter2", stored);
        Assert.Equal(unlocked, characterSelection.IsSkinAvailable(2));
    }

    [Fact]
    public void A_test_drive_stores_the_locked_car_and_goes_on_to_the_skin_choice()
    {
        using var rig = new GameRig();
        var ads = rig.Ads();
        var m = Garage(rig);
        rig.Frames(1);
        for (int i = 0; i < 4; i++) m.nextBtn();
        m.TestDrive();
        Assert.Equal(4, PrefStore.readInt("selectedCar"));
        Assert.Equal(5, PrefStore.readInt("adShowMore"));
        // The choice is stored while the car remains locked, which is what separates a test drive
        // from an unlock.
        Assert.False(PrefStore.hasKey("unlockCar4"));
        Assert.True(m.fakeLoading!.ActiveSelf);

        // Just long enough for the loading bar to finish; one interstitial has then been shown and
        // the skin screen has replaced the car screen.
        rig.Seconds(5.2f);
        Assert.Equal(1, GameRig.Count(ads, "Show_iAd"));
        Assert.True(m.character);
        Assert.False(m.carSelection!.ActiveSelf);
        Assert.True(m.characterSelection!.ActiveSelf);
        Assert.False(m.fakeLoading.ActiveSelf);

        // A fresh garage opens on the test-driven car, yet still offers it as locked.
        var next = Garage(rig);
        rig.Frames(1);
        Assert.Equal(4, Shown(next));
        Assert.Equal((false, true, true), Buttons(next));
    }

    [Fact]
    public void A_video_that_is_not_earned_changes_nothing()
    {
        using var rig = new GameRig();
        // Without a rewarded ad neither button may act: no unlock, no loading bar and no stored
        // choice.
        rig.Ads(hasRewardedAd: false);
        var m = Garage(rig);
        rig.Frames(1);
        m.nextBtn();
        m.watchVideoToUnlock();
        m.TestDrive();
        Assert.Equal((false, true, true), Buttons(m));
        Assert.False(m.fakeLoading!.ActiveSelf);
        Assert.False(PrefStore.hasKey("selectedCar"));
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_the_camera_follows_the_long_cars()
    {
        using var rig = new GameRig();
        var m = Garage(rig);
        rig.Frames(1);
        m.backBtn();
        Assert.Equal(0, m.count);
        // More presses than there are cars: the count stops at 8 and does not wrap to 0.
        for (int i = 0; i < 12; i++) m.nextBtn();
        Assert.Equal(8, m.count);
        // The flag sends the camera to the second point. It is set at car 8, cleared at 7 and set
        // again at 5.
        Assert.True(m.move);
        m.backBtn();
        Assert.False(m.move);
        m.backBtn();
        m.backBtn();
        Assert.Equal(5, m.count);
        Assert.True(m.move);
        rig.Seconds(4f);
        // The camera eases in, so the check allows a small remaining distance instead of demanding
        // equality.
        Assert.True(Vector3.Distance(m.mainCamera!.Transform.Position, m.cameraPoint2!.Transform.Position) < 0.05f);
    }

    /// <summary>
    /// Car 5 moves the camera when reached by paging, but not when it is the stored car at opening.
    /// Out of range values are brought to the nearest end with a warning: 42 becomes 8 and -1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(42, true)]
    [InlineData(-1, true)]
    public void The_stored_car_is_shown_from_the_first_camera_point_and_an_outlier_is_clamped(int stored, bool clamped)
    {
        using var rig = new GameRig();
        PrefStore.writeInt("selectedCar", stored);
        var m = Garage(rig);
        rig.Seconds(3f);
        Assert.Equal(Math.Clamp(stored, 0, 8), m.count);
        Assert.Equal(clamped, rig.Logged(LogLevel.Warning, "\"selectedCar\" out of range"));
        Assert.False(m.move);
        Assert.True(Vector3.Distance(m.mainCamera!.Transform.Position, m.cameraPoint1!.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Back_from_the_car_choice_goes_to_the_main_menu_with_an_ad()
    {
        using var rig = new GameRig();
        // The loading scene must exist as a stub for the scene change to succeed; the change is
        // checked one frame after the call.
        rig.StubScenes("FakeLoading");
        var m = Garage(rig);
        rig.Frames(1);
        m.backScene();
        rig.Frames(1);
        Assert.Equal(("FakeLoading", "MainMenu", 5), (SceneManager.ActiveSceneName, PrefStore.readString("fakeScene"), PrefStore.readInt("adShowMore")));
    }

    [Fact]
    public void Stat_bars_ease_towards_their_values()
    {
        using var rig = new GameRig();
        var stats = rig.Build(() =>
        {
            var go = new GameObject("Stats");
            var s = go.AddComponent<carStats>();
            s.speed = new GameObject("Speed", go).AddComponent<Image>();
            s.accelerator = new GameObject("Accel", go).AddComponent<Image>();
            // Emptied first, so that the size of the first step can be worked out exactly.
            s.speed.fillAmount = s.accelerator.fillAmount = 0f;
            s.speedValue = s.acceleratorValue = 0.8f;
            return s;
        });
        rig.Frames(1);
        // Each bar covers a share of the remaining gap: 6% of 0.8 is 0.048 for speed and 4% is
        // 0.032 for acceleration.
        Assert.Equal(0.8f * 0.06f, stats.speed!.fillAmount, 3);
        Assert.Equal(0.8f * 0.04f, stats.accelerator!.fillAmount, 3);
        rig.Seconds(4f);
        // The steps shrink as the gap closes, so the value is compared to two decimals.
        Assert.Equal(0.8f, stats.speed.fillAmount, 2);
    }
}
