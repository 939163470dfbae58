using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Rewards;

// Turning the wheel and paying what it lands on.
public sealed partial class FortuneWheel
{
    const float CountUpSeconds = 1.5f;
    const float WinSeconds = 2.5f;
    const float ButtonsBackSeconds = 2f;

    bool _rotating;
    float _target;
    // Prizes already in the wallet but not yet in the wheel's own total.
    int _owedToTotal;
    // What the second-prize video pays: the prize of the last spin, once.
    int _lastPrize;

    public float WheelAngle
    {
        get => Objects.Alive(wheelToRotate) ? wheelToRotate.Transform.LocalEulerAngles.Z : 0f;
        set { if (Objects.Alive(wheelToRotate)) wheelToRotate.Transform.LocalEulerAngles = new Vector3(0, 0, value); }
    }

    public bool CanSpin => !spinning && IsActiveAndEnabled;

    /// <summary>The wheel is still turning towards its prize (the win show after it does not count).</summary>
    public bool IsTurning => _rotating;

    public void StartSpin()
    {
        if (!CanSpin) return;
        int a = targetToStopOn;
        FlushOwed();
        // A second-prize show still running is cut short by the new spin.
        if (Objects.Alive(winParticles)) winParticles.SetActive(false);
        if (Objects.Alive(obj)) obj.SetActive(false);
        AnimateWheel(false);
        // Turning from this moment, not from the sequence's first step later in the frame.
        _rotating = true;
        var config = FortuneWheelConfig.Instance;
        int turns = config?.speedMultiplier ?? 5;
        int seconds = config?.duration ?? 5;
        StartSequence(Rotate(seconds, anglePerReward * a + turns * 360f));
    }

    IEnumerator<Wait> Rotate(float time, float target)
    {
        spinning = true;
        _rotating = true;
        _target = target;
        if (Objects.Alive(spinButton)) { spinButton.interactable = false; spinButton.GameObject.SetActive(false); }
        var curve = FortuneWheelConfig.Instance?.animationCurve ?? FortuneWheelConfig.EaseOut;
        float t = 0f;
        float start = WheelAngle;
        float turn = target - start;
        while (t < time)
        {
            WheelAngle = start + turn * curve(t / time);
            yield return Wait.NextFrame;
            t += Time.DeltaTime;
        }
        int prize = Land();
        StartSequence(CountUp(_coins, _coins + prize));
        StartSequence(Win(prize));
        RewardLinks.AddCoins(prize);
        yield return Wait.ForSeconds(ButtonsBackSeconds);
        if (Objects.Alive(obj)) obj.SetActive(true);
        if (Objects.Alive(spinButton)) spinButton.GameObject.SetActive(true);
    }

    /// <summary>Puts the wheel exactly on its target and takes the prize under the pointer.</summary>
    int Land()
    {
        _rotating = false;
        WheelAngle = _target;
        SelectedReward = SegmentUnderPointer(_target);
        var prizes = Prizes;
        int prize = prizes.Length == 0 ? 0 : prizes[_selectReward];
        _owedToTotal += prize;
        _lastPrize = prize;
        return prize;
    }

    /// <summary>
    /// The segment whose centre is nearest the pointer at this wheel angle. Segment i sits at
    /// −i × the segment angle on the wheel, so turning the wheel by that much brings it to the top.
    /// </summary>
    public int SegmentUnderPointer(float wheelAngle)
    {
        int best = 0;
        float bestGap = float.MaxValue;
        for (int i = 0; i < rewardCount; i++)
        {
            float centre = 90f - i * anglePerReward + wheelAngle;
            float gap = MathF.Abs(MathUtil.DeltaAngle(centre, pointerAngle));
            if (gap < bestGap) { bestGap = gap; best = i; }
        }
        return best;
    }

    IEnumerator<Wait> CountUp(int from, int to)
    {
        if (Objects.Alive(coinsText)) coinsText.text = from.ToString();
        float t = 0f;
        while (t < CountUpSeconds)
        {
            yield return Wait.NextFrame;
            t += Time.DeltaTime;
            int shown = (int)(from + (to - from) * MathF.Min(1f, t / CountUpSeconds));
            if (Objects.Alive(coinsText)) coinsText.text = FortuneWheelConfig.GetValueFormated(shown);
        }
        if (Objects.Alive(coinsText)) coinsText.text = FortuneWheelConfig.GetValueFormated(to);
    }


}
