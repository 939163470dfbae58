using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Vehicle;

namespace Carville.Game.Vehicle;

/// <summary>
/// The nitro add-on: a small tank of boost, in seconds of use, that multiplies the engine's torque
/// while nitro and throttle are held, shows wind and blur and widens the view, and refills from
/// the manager's limited charges once the tank is flagged empty. Only the player's car runs it.
/// Nothing here allocates: it runs every frame.
/// </summary>
public sealed class KARO_Nos : CarAddon
{
    public const float BoostFov = 70f;
    /// <summary>Seconds the effects stay after the last frame of use.</summary>
    public const float EffectFade = 1f;
    /// <summary>What a refill or a video adds, in seconds: more than a full tank.</summary>
    public const float RefillSeconds = 5f;

    public bool playerCar;
    public bool nosInUse;
    public float torqueMultiplier = 1.5f;
    public float amount = 1f;
    public float durationTime = 3f;
    public float timer = 3f;
    public float regenerateTime = 2f;
    public float regenerateTimer = 1f;
    public float regenerateRate = 1f;
    public float count;
    public bool flag;
    public bool oneTime;
    public bool oneTime2;


    /// <summary>The nitro-effect record of the open world's manager; the race's joins when it exists.</summary>
    static carNosEffect? Record => Objects.Alive(gameManager.instance) ? gameManager.instance._carNosEffect : null;

    protected override void Update()
    {
        var car = CarController;
        // Every player car carries the add-on, but a car parked or left behind must not spend
        // the shared charges: only the car the player is driving runs it.
        if (!playerCar || !Objects.Alive(car) || CarRegistry.PlayerCar != car) return;
        Tick(Time.DeltaTime, car.Nitro, car.Throttle, car.engineRunning);
        car.NitroAmount = amount;
    }

    /// <summary>One frame of the add-on with the car's inputs of this frame.</summary>
    internal void Tick(float dt, float nitroInput, float throttleInput, bool engineRunning)
    {
        nosInUse = checkNosAttributes(nitroInput, throttleInput, engineRunning);
        if (nosInUse)
        {
            regenerateTimer = 0;
            timer = MathF.Max(timer - dt, 0);
            if (CarEngine != null) CarEngine.TorqueMultiplier = torqueMultiplier;
            ActivateNosEffects(dt);
            count = 0;
            flag = true;
        }
        else DeactivateNosEffects(dt);
        RegenerateTheNos(dt);
    }

    public bool checkNosAttributes(float nitroInput, float throttleInput, bool engineRunning) =>
        nitroInput >= 0.5f && engineRunning && throttleInput >= 0.5f && timer > 0.1f;

    void ActivateNosEffects(float dt)
    {
        var r = Record;
        if (r == null) return;
        if (Objects.Alive(r.windEffect)) r.windEffect.SetActive(true);
        if (Objects.Alive(r.blurEffect)) r.blurEffect.Enabled = true;
        r.nosOn = true;
        NosCamera.MoveFov(r.mainCamera, BoostFov, dt);
    }

    void DeactivateNosEffects(float dt)
    {
        if (!flag) return;
        if (count < EffectFade)
        {
            count += dt;
            if (count < EffectFade) return;
        }
        var r = Record;
        if (r != null)
        {
            if (Objects.Alive(r.windEffect)) r.windEffect.SetActive(false);
            if (Objects.Alive(r.blurEffect)) r.blurEffect.Enabled = false;
            r.nosOn = false;
        }
        flag = false;
    }

    public void RegenerateTheNos(float dt)
    {
        var r = Record;
        if (r == null) return;
        if (!r.nosFinish)
        {
            if (regenerateTimer >= regenerateTime) timer += dt * regenerateRate;
            oneTime = false;
            ClampTank();
            return;
        }
        if (r.count < 0) return;
        if (!oneTime) nosUpdate(r);
        bool video = r.watchVideo;
        if (video)
        {
            if (regenerateTimer < regenerateTime) regenerateTimer += RefillSeconds;
            r.watchVideo = false;
        }
        else if (regenerateTimer < regenerateTime) regenerateTimer += dt;
        if (regenerateTimer >= regenerateTime)
        {
            // The dashboard keeps flagging the tank empty all through the wait, so the flag is
            // still up when the tank fills; left up, the next frame would spend a second charge on
            // a full tank and every empty tank would cost two. A refill paid for by a charge
            // lowers it. A video's refill keeps it up: its charge (3 to 2) is taken next frame.
            // With no charge taken at all, as with a count above 3, it stays up too.
            if (oneTime && !video) r.nosFinish = false;
            oneTime = false;
            timer += RefillSeconds;
        }
        ClampTank();
    }

    /// <summary>Takes one charge for the empty tank: 3 → 2 → 1 → 0 → -1.</summary>
    public void nosUpdate(carNosEffect r)
    {
        if (r.count < 0 || r.count > 3) return;
        r.count--;
        resetNosValue(r);
    }

    public void resetNosValue(carNosEffect r)
    {
        r.nosFinish = false;
        if (Objects.Alive(gameManager.instance)) gameManager.instance.checkNos();
        oneTime = true;
    }

    /// <summary>The vehicle package reloaded the car: nitro is no longer held.</summary>
    public override void Reload()
    {
        if (playerCar) nosInUse = false;
    }

    void ClampTank()
    {
        timer = Math.Clamp(timer, 0, durationTime);
        amount = timer / durationTime;
    }
}
