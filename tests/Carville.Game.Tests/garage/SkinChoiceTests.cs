/*
 * Pages through the skin screen and checks which buttons it offers, what it stores and how a later
 * visit reads that back. Screen builds the component with its figure and buttons, a frame runs
 * before the first check, and Buttons sums up the three buttons as one tuple. Progress lives in
 * PrefStore, under "selectedCharacter" and "unlockCharacter" plus the skin's index, so a second
 * Screen in the same rig shows what outlives a visit.
 */
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Game.Tests.App;
using Carville.Platform;
using Carville.Platform.Render;

namespace Carville.Game.Tests.Garage;

public class SkinChoiceTests
{
    static characterSelection Screen(GameRig rig) => rig.Build(() =>
    {
        var root = new GameObject("SkinScreen");
        var s = root.AddComponent<characterSelection>();
        var figure = new GameObject("Figure", root).AddComponent<SkinFigure>();
        figure.shirt = Material.Lit("shirt", SkinCatalog.All[0].Shirt);
        s.characterMat = figure;
        s.nextSceneBtn = new GameObject("nextScene", root);
        s.testDrive = new GameObject("TestDrive", root);
        s.watchVideo = new GameObject("watchVideoToUnlock", root);
        return s;
    });

    /// <summary>
    /// Reads (true, false, false) for an unlocked skin, (false, true, true) for a locked one, and
    /// (true, false, true) once a locked one has been test driven.
    /// </summary>
    static (bool Next, bool Test, bool Video) Buttons(characterSelection s) =>
        (s.nextSceneBtn!.ActiveSelf, s.testDrive!.ActiveSelf, s.watchVideo!.ActiveSelf);

    [Fact]
    public void Unlocking_a_skin_by_video_shows_continue_at_once()
    {
        using var rig = new GameRig();
        rig.Ads();
        var s = Screen(rig);
        rig.Frames(1);
        Assert.Equal((true, false, false), Buttons(s));
        s.nextBtn();
        s.nextBtn();
        Assert.Equal(2, s.characterMat!.AppliedIndex);
        Assert.Equal(SkinCatalog.All[2].Shirt, s.characterMat.shirt!.color);
        Assert.Equal((false, true, true), Buttons(s));
        s.watchVideoToUnlock();
        Assert.Equal(5, PrefStore.readInt("unlockCharacter2"));
        // No frame runs after the video, so the buttons must change within the call itself.
        Assert.Equal((true, false, false), Buttons(s));
    }

    [Fact]
    public void A_test_drive_lets_a_locked_skin_through_once()
    {
        using var rig = new GameRig();
        rig.Ads();
        rig.StubScenes("FakeLoading");
        var s = Screen(rig);
        rig.Frames(1);
        for (int i = 0; i < 3; i++) s.nextBtn();
        s.TestDrive();
        Assert.Equal((true, false, true), Buttons(s));
        s.nextScene();
        Assert.Equal(3, PrefStore.readInt("selectedCharacter"));
        Assert.Equal("ModeSelection", PrefStore.readString("fakeScene"));
        // The choice is stored but no unlock is, which is why the next screen opens on skin 3 and
        // finds it locked again.
        Assert.False(PrefStore.hasKey("unlockCharacter3"));
        rig.Frames(1);

        var next = Screen(rig);
        rig.Frames(1);
        Assert.Equal(3, next.count);
        Assert.Equal((false, true, true), Buttons(next));
    }

    [Fact]
    public void Paging_past_the_last_skin_changes_nothing_and_going_back_reapplies_the_stored_one()
    {
        using var rig = new GameRig();
        var s = Screen(rig);
        rig.Frames(1);
        // Starting from 0, Count - 1 presses reach the last skin, so the remaining four must have
        // no effect.
        for (int i = 0; i < SkinCatalog.Count + 3; i++) s.nextBtn();
        Assert.Equal(SkinCatalog.Count - 1, s.count);
        s.characterBack();
        Assert.Equal(0, s.characterMat!.AppliedIndex);
        // Going back puts skin 0 on the figure but leaves the paging index where it was, so count
        // and AppliedIndex differ here.
        Assert.Equal(SkinCatalog.Count - 1, s.count);
    }

    [Fact]
    public void A_stored_skin_outside_the_list_is_clamped_with_a_warning()
    {
        using var rig = new GameRig();
        PrefStore.writeInt("selectedCharacter", 77);
        var s = Screen(rig);
        rig.Frames(1);
        Assert.Equal(SkinCatalog.Count - 1, s.count);
        Assert.True(rig.Logged(LogLevel.Warning, "\"selectedCharacter\" out of range"));
    }
}
