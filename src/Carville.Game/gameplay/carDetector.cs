/*
 * Entering a trigger shows the matching door button and records the car on the manager. Leaving
 * only hides the button, so inControllCar and staticCarObject still hold the last car.
 */
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Gameplay;

/// <summary>On the on-foot character: shows a door button while it stands at a car.</summary>
public sealed class carDetector : Component
{
    public const string CarTag = "CharacterDetection";
    public const string DisplayCarTag = "StatitcCars";

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = gameManager.instance;
        if (!Objects.Alive(gm)) return;
        var go = other.GameObject;
        // The tagged collider is a child of the car, and its parent is what gets recorded; without
        // a parent there is no car to offer.
        if (go.CompareTag(CarTag) && go.Parent != null)
        {
            if (Objects.Alive(gm.carDoorBtn)) gm.carDoorBtn.SetActive(true);
            gm.inControllCar = go.Parent;
        }
        else if (go.CompareTag(DisplayCarTag))
        {
            if (Objects.Alive(gm.statitcCarDoorBtn)) gm.statitcCarDoorBtn.SetActive(true);
            // A display car carries the tag itself, so the object is stored rather than its
            // parent.
            gm.staticCarObject = go;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var gm = gameManager.instance;
        if (!Objects.Alive(gm)) return;
        var go = other.GameObject;
        if (go.CompareTag(CarTag) && Objects.Alive(gm.carDoorBtn)) gm.carDoorBtn.SetActive(false);
        else if (go.CompareTag(DisplayCarTag) && Objects.Alive(gm.statitcCarDoorBtn)) gm.statitcCarDoorBtn.SetActive(false);
    }
}
