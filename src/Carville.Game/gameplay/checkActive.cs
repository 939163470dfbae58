/*
 * StartCount arms a 30-second countdown and StopCount cancels it, both restoring the full time.
 * Update runs it in scaled game time and destroys the object at zero. Separately, each enabling
 * reports carName to the manager and, unless empty, to analytics.
 */
using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>Removes a car the player left behind once it has stood unused for a while.</summary>
public sealed class checkActive : Component
{
    public const float LeftCarSeconds = 30f;

    public bool countStart;
    public float count = LeftCarSeconds;
    public string carName = "";

    public void StartCount()
    {
        countStart = true;
        count = LeftCarSeconds;
    }

    public void StopCount()
    {
        countStart = false;
        count = LeftCarSeconds;
    }

    protected override void OnEnable()
    {
        var gm = gameManager.instance;
        if (Objects.Alive(gm)) gm.carName = carName;
        if (carName.Length > 0) AnalyticsLog.LogEvent(carName);
    }

    protected override void Update()
    {
        if (!countStart) return;
        count -= Time.DeltaTime;
        if (count > 0) return;
        countStart = false;
        var gm = gameManager.instance;
        // Hidden first, so the button can't go on offering a car that is gone.
        if (Objects.Alive(gm) && Objects.Alive(gm.carDoorBtn)) gm.carDoorBtn.SetActive(false);
        Objects.Destroy(GameObject);
    }
}
