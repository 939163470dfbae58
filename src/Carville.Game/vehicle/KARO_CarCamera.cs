using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.Vehicle;

namespace Carville.Game.Vehicle;

/// <summary>
/// The follow camera as the game extends it: once nitro is off, the view the nitro widened
/// glides back to the normal field of view.
/// </summary>
public sealed class KARO_CarCamera : CarCamera
{
    public Camera? view;

    protected override void Awake() => view ??= GetComponent<Camera>();

    protected override void OnCameraUpdate()
    {
        var gm = gameManager.instance;
        if (!Objects.Alive(gm) || gm._carNosEffect.nosOn) return;
        if (targetFieldOfView > NosCamera.NormalFov) targetFieldOfView = NosCamera.NormalFov;
        if (!Objects.Alive(view)) return;
        view.fieldOfView = NosCamera.Toward(view.fieldOfView, targetFieldOfView, Time.DeltaTime);
        fieldOfView = view.fieldOfView;
    }
}
