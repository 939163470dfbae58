/*
 * Assembles a working prize wheel with its timer, lights and pointer from bare objects, so that
 * tests can spin it without the menu scene. The constructor makes the store, the random seed and
 * the clock predictable, then does its wiring between BeginBuild and EndBuild. A test calls Show
 * first, advances time with Frames or Seconds, and compares Wallet and SegmentAtRest with what the
 * wheel reports. Dispose restores the system clock, which is shared with other tests, and then
 * ends the engine.
 */
using System.Numerics;
using Carville.Game.Rewards;
using Carville.Platform;
using Carville.Platform.Audio;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Rewards;

/// <summary>
/// A wheel of unit radius with a fixed pointer just inside the rim at the top, built the way the
/// scene builds it but without any drawing. The panel starts hidden, like the menu's.
/// </summary>
public sealed class WheelRig : IDisposable
{
    public static readonly int[] TwelvePrizes = { 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1500, 2500 };
    public readonly Engine Engine = new() { RethrowHookExceptions = true };
    /// <summary>
    /// Tests move time by assigning this field, because both clock lambdas read it again on each
    /// call.
    /// </summary>
    public DateTime UtcNow = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);
    public readonly GameObject Panel;
    public readonly FortuneWheel Wheel;
    public readonly FortuneWheelConfig Config;
    public readonly TimerForSpin Timer;
    const float Step = 1f / 60f;

    public WheelRig(int[]? prizes = null, int lights = 28)
    {
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        GameRandom.Seed(7);
        RewardClock.Now = () => UtcNow.ToLocalTime();
        RewardClock.UtcNow = () => UtcNow;
        Engine.BeginBuild();
        Config = new GameObject("WheelConfig").AddComponent<FortuneWheelConfig>();
        Config.prizes = prizes ?? TwelvePrizes;
        Config.duration = 2;
        Config.speedMultiplier = 3;
        Config.tingSound = new AudioClip("ting", new float[4410]);
        Panel = new GameObject("Spin_AndWin");
        Wheel = Panel.AddComponent<FortuneWheel>();
        var rotor = new GameObject("Rotor", Panel);
        var parts = new GameObject("Parts", rotor);
        // One part is made per prize, so the part count follows the array passed in.
        for (int i = 0; i < Config.prizes.Length; i++)
        {
            var part = new GameObject("Part " + i, parts);
            var box = part.AddComponent<BoxCollider2D>();
            // Each box covers y from 0.65 to 0.95. The pointer, centred at 0.85 with radius 0.02,
            // covers 0.83 to 0.87, so it lies inside the box of an unturned part. The boxes share
            // one offset, and no part is given an angle here.
            box.Offset = new Vector2(0, 0.8f);
            box.Size = new Vector2(0.3f, 0.3f);
            part.Add(new WheelPart { pointCollider = box, valueText = new GameObject("Value", part).AddComponent<Text>() });
        }
        var ring = new GameObject("Lights", Panel);
        for (int i = 0; i < lights; i++)
        {
            var light = new GameObject("Light " + i, ring);
            light.AddComponent<DotLight>().spRend = light.AddComponent<Image>();
        }
        new GameObject("Pointer", Panel).AddComponent<CircleCollider2D>().Offset = new Vector2(0, 0.85f);
        Panel.GetComponentInChildren<CircleCollider2D>(true)!.Radius = 0.02f;
        Wheel.wheelToRotate = rotor;
        Wheel.wheelPartsParent = parts;
        Wheel.lightsParent = ring;
        Wheel.spinButton = new GameObject("Spin", Panel).AddComponent<Button>();
        Wheel.coinsText = new GameObject("CoinsText", Panel).AddComponent<Text>();
        Wheel.selectedText = new GameObject("SelectedText", Panel).AddComponent<Text>();
        Wheel.obj = new GameObject("watch2X", Panel);
        Wheel.obj.SetActive(false);
        Wheel.winParticles = new GameObject("WinParticles", Panel);
        Wheel.winParticles.SetActive(false);
        Timer = new GameObject("TimerForSpin", Panel).AddComponent<TimerForSpin>();
        // Timer and wheel refer to each other and share one button, so both must exist before
        // either is wired.
        Timer.spin = Wheel;
        Timer.ClaimBtn = Wheel.spinButton;
        Timer.Status = new[] { new GameObject("Status", Panel).AddComponent<Text>() };
        Timer.watchVideoPanal = new GameObject("WatchVideo", Panel);
        Timer.watchVideoPanal.SetActive(false);
        Wheel.timer4Spin = Timer;
        // The panel is hidden before the build ends, so the wheel first comes alive in Show, when
        // its references are already set.
        Panel.SetActive(false);
        Engine.EndBuild();
    }

    public void Dispose()
    {
        RewardClock.UseSystemClock();
        Engine.Dispose();
    }

    public void Show()
    {
        Panel.SetActive(true);
        // One frame runs after activation so that the wheel has been updated once before a test
        // uses it.
        Frames(1);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame(Step, Step);
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes: 0.01 s is 0.6 of a frame
    /// and runs one.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Step));

    public static int Wallet => PrefStore.readInt("Coins");

    /// <summary>The segment that should be under the pointer at the wheel's current angle.</summary>
    public int SegmentAtRest()
    {
        float a = Wheel.WheelAngle / Wheel.anglePerReward;
        // Rounding picks the nearest segment, and the second remainder brings negative angles into
        // range. With 12 prizes, -1 % 12 is -1, adding 12 gives 11, and 11 is the result; 12
        // itself wraps to 0.
        return ((int)MathF.Round(a) % Config.prizes.Length + Config.prizes.Length) % Config.prizes.Length;
    }
}
