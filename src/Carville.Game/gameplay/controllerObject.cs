/*
 * Spawns the drivable copy where the parked car stands, makes it the manager's current car and
 * hides the parked one. Without a template or a live manager nothing changes.
 */
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Gameplay;

/// <summary>A parked display car: taking it puts a drivable copy in its place for good.</summary>
public sealed class controllerObject : Component
{
    public GameObject? mainObject;
    public Template? carTemplate;
    public GameObject? spawnObject;
    public bool eventCall;
    public string eventName = "";

    public void controllerActivate()
    {
        var gm = gameManager.instance;
        if (carTemplate == null || !Objects.Alive(gm)) return;
        var at = Objects.Alive(mainObject) ? mainObject.Transform : Transform;
        spawnObject = Objects.Spawn(carTemplate, at.Position, at.Rotation);
        gm.inControllCar = spawnObject;
        gm.characterControllerDeactivated();
        // A kinematic body ignores forces, so a copy spawned frozen couldn't drive until this is
        // cleared.
        if (spawnObject.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (Objects.Alive(mainObject)) mainObject.SetActive(false);
        if (eventCall) AnalyticsLog.LogEvent(eventName);
    }
}
