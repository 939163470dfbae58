using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>Below this speed (km/h) an airborne car scores nothing.</summary>
    public const float ScoringSpeed = 10f;
    /// <summary>Coins per second of scored air time.</summary>
    public const float CoinsPerAirSecond = 5f;
    /// <summary>Seconds the air panel stays after landing.</summary>
    public const float AirPanelHold = 1.5f;

    // Texts are rebuilt only when the shown number changes, so a long jump or a running timer
    // does not make a new string every frame.
    int _shownAirMetres = int.MinValue, _shownAirCoins = int.MinValue, _shownTimerSeconds = int.MinValue;

    protected override void Update()
    {
        if (levelFailed) Show(_ui_Elements.airObj, false);
        else if (ControllerOf(playerCar) is { } car) AirStep(car.IsGrounded, car.Speed, Time.DeltaTime);
        TimerStep();
    }

    /// <summary>One frame of jump scoring with the player car's ground contact and speed (km/h).</summary>
    internal void AirStep(bool grounded, float speed, float dt)
    {
        bool haveCar = Objects.Alive(inControllCar);
        if (grounded)
        {
            if (haveCar)
            {
                jumpDistance = 0;
                lastPosition = inControllCar!.Transform.Position;
                Show(carDoorBtn2, !megaRamp && !StuntLevel);
                if (!single) PayJump();
            }
            jumpOff(dt);
            return;
        }
        if (!haveCar) return;
        var pos = inControllCar!.Transform.Position;
        jumpDistance += System.Numerics.Vector3.Distance(lastPosition, pos);
        lastPosition = pos;
        Show(carDoorBtn2, false);
        if (speed > ScoringSpeed) ScoreAirFrame(dt);
    }

    void PayJump()
    {
        PrefStore.writeInt("Coins", PrefStore.readInt("Coins", 0) + (int)points);
        AirpointsGet += (int)airScore;
        AircoinsGet += (int)points;
        jumpDistance = 0;
        if (Objects.Alive(inControllCar)) lastPosition = inControllCar.Transform.Position;
        airScore = 0;
        points = 0;
        single = true;
    }

    /// <summary>One airborne frame above the scoring speed: grows the jump and shows it.</summary>
    public void ScoreAirFrame(float dt)
    {
        var ui = _ui_Elements;
        checkAllScores();
        isJump = true;
        Show(ui.airObj, true);
        airScore = jumpDistance * 0.25f;
        oneTime = false;
        points += dt * CoinsPerAirSecond;
        single = false;
        if (Objects.Alive(ui.AirName))
        {
            var (label, colour) = JumpLabel(airScore);
            ui.AirName.text = label;
            ui.AirName.color = _color.Count > colour ? _color[colour] : Color.White;
        }
        count = 0;
        int metres = (int)MathF.Round(airScore, MidpointRounding.AwayFromZero);
        if (metres != _shownAirMetres && Objects.Alive(ui.AirText))
        {
            _shownAirMetres = metres;
            ui.AirText.text = airScore.ToString("F0") + " m";
        }
        int coins = (int)MathF.Round(points, MidpointRounding.AwayFromZero);
        if (coins != _shownAirCoins && Objects.Alive(ui.AirCoins))
        {
            _shownAirCoins = coins;
            ui.AirCoins.text = "+" + points.ToString("F0");
        }
    }

    /// <summary>The jump's label and the index of its colour; both limits count as the lower label.</summary>
    public static (string label, int colour) JumpLabel(float score)
    {
        if (score > 10f && score < 20f) return ("Good Jump", 1);
        if (score > 20f) return ("Awesome Jump", 2);
        return ("Jump", 0);
    }

    /// <summary>Counts the landed car's panel time and hides the air panel 1.5 s after landing.</summary>
    public void jumpOff() => jumpOff(Time.DeltaTime);

    void jumpOff(float dt)
    {
        if (oneTime) return;
        count += dt;
        if (count < AirPanelHold) return;
        isJump = false;
        Show(_ui_Elements.airObj, false);
        if (Objects.Alive(_ui_Elements.AirText)) _ui_Elements.AirText.text = airScore.ToString("F0") + " M";
        _shownAirMetres = int.MinValue;
        _shownAirCoins = int.MinValue;
        oneTime = true;
    }

    /// <summary>Clears the score displays before another one shows.</summary>
    public void checkAllScores()
    {
        Show(_ui_Elements.driftTextObj, false);
        Show(_ui_Elements.airObj, false);
        Show(gold.goldParticles, false);
    }

    void TimerStep()
    {
        if (!timerStart)
        {
            Show(_ui_Elements.timerObj, false);
            return;
        }
        currentTime -= Time.DeltaTime;
        if (currentTime <= 0)
        {
            currentTime = 0;
            TimeOver(true);
        }
        UpdateTimerDisplay();
    }
}
