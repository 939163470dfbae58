/*
 * Measures the start count-down by noting, once per frame for five seconds, which objects are
 * active after StartView.call. The count elements and the skip button start inactive, so whatever
 * time they are seen active comes from the count-down. LevelHost sits beside StartView and
 * supplies the skip button.
 */
using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Tests.App;

public class CountDownTests
{
    sealed class LevelHost : Component, ILevelTimerHost
    {
        public int TimerStarts;
        public GameObject? Skip;
        public void startTimer() => TimerStarts++;
        public GameObject? skipBtn => Skip;
    }

    [Fact]
    public void Elements_show_for_their_durations_and_only_then_the_skip_button()
    {
        using var rig = new GameRig();
        var (view, host, elements, cam) = rig.Build(() =>
        {
            var root = new GameObject("Level");
            var h = root.AddComponent<LevelHost>();
            h.Skip = new GameObject("Skip", root);
            h.Skip.SetActive(false);
            var v = root.AddComponent<StartView>();
            v.playerCam = new GameObject("PlayerCam", root);
            v.canvas = new GameObject("Hud", root);
            v.countText = new GameObject[4];
            for (int i = 0; i < 4; i++)
            {
                v.countText[i] = new GameObject($"Count {i}", root);
                v.countText[i].SetActive(false);
            }
            return (v, h, v.countText, v.playerCam);
        });
        rig.Frames(1);
        view.call();

        var shown = new float[4];
        float skipAt = -1, camBackAt = -1;
        for (float t = 0; t < 5f; t += GameRig.Step)
        {
            for (int i = 0; i < 4; i++) if (elements[i].ActiveSelf) shown[i] += GameRig.Step;
            // -1 means not seen yet, so only the first frame in which the object is active is
            // recorded.
            if (skipAt < 0 && host.Skip!.ActiveSelf) skipAt = t;
            if (camBackAt < 0 && cam.ActiveSelf) camBackAt = t;
            rig.Frames(1);
        }

        // The first three add up to 3.1 s, when the camera returns, and all four to 3.7 s, when
        // the skip button appears.
        float[] expected = [1.5f, 1f, 0.6f, 0.6f];
        // Both values are rounded to one decimal before they are compared, so 1.52 passes for 1.5
        // and 1.56 does not.
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], shown[i], 1);
        // Each wait ends on the first frame at or after its time, so a few frames of slack.
        Assert.InRange(skipAt, 3.65f, 3.8f);
        Assert.InRange(camBackAt, 3.05f, 3.2f);
        Assert.All(elements, e => Assert.False(e.ActiveSelf));
    }
}
