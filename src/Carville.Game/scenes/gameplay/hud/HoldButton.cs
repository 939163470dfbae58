using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Hud;

/// <summary>An on-screen driving button: held while the pointer is down on it.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public DrivingButton button;

    public void OnPointerDown(PointerEventData e) => DrivingButtons.Press(button);
    public void OnPointerUp(PointerEventData e) => DrivingButtons.Release(button);

    protected override void OnDisable() => DrivingButtons.Release(button);
}
