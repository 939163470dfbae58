using System.Numerics;
using Carville.Platform;
using Carville.Platform.Character;
using Carville.Platform.Markers;
using Carville.Platform.Minimap;
using Carville.Platform.Render;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>The follow camera's standard distance and height, for cars without their own.</summary>
    public const float StandardCameraDistance = 5.2f, StandardCameraHeight = 1.1f;

    public NavigationMarkers? markerSystem;
    public MinimapRenderer? minimap;
    public MinimapCamera? carMinimapCamera;
    public MinimapCamera? characterCamera;

    /// <summary>
    /// Points the follow camera at a car. A car with camera values of its own uses them when it
    /// asks to, else the standard ones; a car without any leaves the camera's values as they are.
    /// </summary>
    void pointFollowCamera(GameObject car)
    {
        var controller = ControllerOf(car);
        var cam = Objects.Alive(carFollowCamera) ? carFollowCamera.GetComponent<CarCamera>() : null;
        if (controller == null || cam == null) return;
        cam.playerCar = controller;
        var values = car.GetComponent<DriftModeValues>();
        if (values == null) return;
        cam.TPSDistance = values.rangeRower ? values.distance : StandardCameraDistance;
        cam.TPSHeight = values.rangeRower ? values.height : StandardCameraHeight;
    }

    /// <summary>Minimap and HUD markers follow the car while driving, the character on foot.</summary>
    void FollowPlayer(bool driving)
    {
        if (Objects.Alive(minimap)) minimap.SetCamera(driving ? carMinimapCamera : characterCamera);
        // One arrow for the player: the car's while driving (the character's hides with it).
        if (Objects.Alive(carMinimapCamera) && carMinimapCamera.GetComponent<MinimapMarker>() is { } carArrow) carArrow.Enabled = driving;
        if (!Objects.Alive(markerSystem)) return;
        var filter = driving ? (Component?)_inWaterEffect._waterEffect : _inWaterEffect._waterEffect2;
        markerSystem.playerCamera = Objects.Alive(filter) ? filter.GetComponent<Camera>() : null;
        markerSystem.playerTransform = driving
            ? (Objects.Alive(carMinimapCamera) ? carMinimapCamera.Transform : null)
            : (Objects.Alive(footCamera) ? footCamera.Transform : null);
    }

    /// <summary>The character, its camera rig and the dog step out at the door point.</summary>
    void PlaceOnFoot(Vector3 at)
    {
        if (Objects.Alive(footCharacter))
        {
            var walker = footCharacter.GetComponent<ThirdPersonCharacter>();
            if (walker != null) walker.Teleport(at, footCharacter.Transform.Rotation);
            else footCharacter.Transform.Position = at;
        }
        if (Objects.Alive(footCamera))
        {
            footCamera.Transform.Position = at;
            footCamera.GetComponent<CharacterCameraRig>()?.Snap();
        }
        if (Objects.Alive(dogPlayer)) dogPlayer.Transform.Position = at;
    }
}
