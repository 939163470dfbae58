using System.Numerics;
using Carville.Platform;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>The follow camera's standard distance and height, for cars without their own.</summary>
    public const float StandardCameraDistance = 5.2f, StandardCameraHeight = 1.1f;

    /// <summary>Aims the follow camera at a car with a distance and height (the scene binds the camera).</summary>
    public Action<CarController, float, float>? followCameraTarget;
    /// <summary>True while driving: the minimap shows the car's camera, else the on-foot one.</summary>
    public Action<bool>? minimapFollows;
    /// <summary>True while driving: the HUD markers follow the car camera, else the on-foot camera.</summary>
    public Action<bool>? markersFollow;
    /// <summary>Places the character, its camera rig and the dog at a door point.</summary>
    public Action<Vector3>? placeOnFoot;

    /// <summary>
    /// Points the follow camera at a car. A car with camera values of its own uses them when it
    /// asks to, else the standard ones; a car without any leaves the camera's values as they are.
    /// </summary>
    void pointFollowCamera(GameObject car)
    {
        var controller = ControllerOf(car);
        if (controller == null) return;
        var values = car.GetComponent<DriftModeValues>();
        if (values == null) return;
        float distance = values.rangeRower ? values.distance : StandardCameraDistance;
        float height = values.rangeRower ? values.height : StandardCameraHeight;
        followCameraTarget?.Invoke(controller, distance, height);
    }
}
