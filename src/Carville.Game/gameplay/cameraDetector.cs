using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Gameplay;

/// <summary>A speed camera on the road: photographs the player's speed against a target.</summary>
public sealed class cameraDetector : Component
{
    /// <summary>Target speed, km/h.</summary>
    public int speed;
    public GameObject? captureEffect;

    /// <summary>Time scale while a reached speed is shown: a short slow-motion moment.</summary>
    public const float CapturedTimeScale = 0.4f;

    protected override void OnTriggerEnter(Collider other)
    {
        var car = waterEffect.OfPlayerCar(other);
        if (car != null && Objects.Alive(car.CarController)) Photograph(car.CarController.Speed);
    }

    /// <summary>The player's car passed at this speed (km/h).</summary>
    internal void Photograph(float carSpeed)
    {
        var gm = gameManager.instance;
        if (!Objects.Alive(gm)) return;
        // The panel prints the truncated speed, so the target is compared with the number the player reads.
        int v = (int)carSpeed;
        var ui = gm._ui_Elements;
        if (v >= speed)
        {
            if (Objects.Alive(ui.ReachspeedCheckObject)) ui.ReachspeedCheckObject.SetActive(true);
            if (Objects.Alive(ui.TargetReachspeedCheckText)) ui.TargetReachspeedCheckText.text = "Speed Captured " + v + "km/h";
            if (Objects.Alive(captureEffect)) captureEffect.SetActive(true);
            Time.TimeScale = CapturedTimeScale;
        }
        else
        {
            if (Objects.Alive(ui.LowspeedCheckText))
            {
                ui.LowspeedCheckText.GameObject.SetActive(true);
                ui.LowspeedCheckText.text = "Too Low Speed Captured " + v + "km/h";
            }
            if (Objects.Alive(captureEffect)) captureEffect.SetActive(true);
        }
    }
}
