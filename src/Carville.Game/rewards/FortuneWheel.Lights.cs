/*
 * Runs the rim's shows as endless sequences that share the same lights. AnimateWheel clears
 * whatever is running and starts one Idle or three Chase sequences, which loop until something
 * stops them. Until PlaceLights has filled lightObjs, no show starts.
 */
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

// The rim's light show: blinking and sweeping while idle, chasing while the wheel turns.
public sealed partial class FortuneWheel
{
    /// <summary>Stops every sequence of the wheel, darkens the rim, then starts the idle or the spinning show.</summary>
    public void AnimateWheel(bool playAnim)
    {
        // This also ends a running Rotate or CountUp, so StartSpin starts its turn only after this
        // call.
        StopAllSequences();
        for (int i = 0; i < lightObjs.Length; i++) SetLight(i, false);
        if (!IsActiveAndEnabled || lightObjs.Length == 0) return;
        if (playAnim) StartSequence(Idle());
        else
        {
            // A start index beyond the last pair wraps to 0 on its first step.
            StartSequence(Chase(0));
            StartSequence(Chase(10));
            StartSequence(Chase(20));
        }
    }

    void SetLight(int i, bool on)
    {
        if (i < 0 || i >= lightObjs.Length) return;
        lightObjs[i].Show(on ? dots[1] : dots[0]);
    }

    IEnumerator<Wait> Idle()
    {
        var a = dots[0];
        var b = dots[1];
        int lights = lightObjs.Length;
        while (true)
        {
            yield return Wait.ForSeconds(0.2f);
            count++;
            for (int i = 0; i < lights; i++) lightObjs[i].Show(i % 2 == 1 ? b : a);
            // The limit is drawn anew at each blink, so the sweep comes at an irregular moment,
            // from count 10 on: count 12 sweeps if r is 12 or less.
            int r = GameRandom.Range(10, 30);
            if (count < r)
            {
                (a, b) = (b, a);
                continue;
            }
            for (int i = 0; i < lights; i++)
            {
                SetLight(i, true);
                yield return Wait.ForSeconds(0.05f);
                SetLight(i, false);
                yield return Wait.NextFrame;
            }
            count = 0;
            a = dots[0];
            b = dots[1];
        }
    }

    IEnumerator<Wait> Chase(int i)
    {
        int lights = lightObjs.Length;
        while (true)
        {
            yield return Wait.ForSeconds(0.05f);
            // Light i + 1 must exist: with 24 lights the last pair is 22 and 23, then i is 24 and
            // returns to 0.
            if (i < lights - 1)
            {
                SetLight(i, true);
                SetLight(i + 1, true);
                yield return Wait.ForSeconds(0.1f);
                SetLight(i, false);
                SetLight(i + 1, false);
                i += 2;
            }
            else i = 0;
        }
    }
}
