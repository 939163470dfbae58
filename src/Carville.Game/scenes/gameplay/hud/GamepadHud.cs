using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The gamepad's way into the HUD: the same buttons the keys press (door, pause, camera), and the
/// sticks and triggers for the driven car. Keys reach those buttons by their own hotkeys.
/// </summary>
public sealed class GamepadHud : Component
{
    /// <summary>Pressed in order, the first active one wins: the driving door, then the on-foot doors.</summary>
    public Button?[] doorButtons = System.Array.Empty<Button?>();
    public Button?[] pauseButtons = System.Array.Empty<Button?>();
    public Button? cameraButton;

    protected override void Update()
    {
        if (!Gamepad.Connected) return;
        if (Gamepad.WentDown(GamepadButton.North)) PressFirst(doorButtons);
        if (Gamepad.WentDown(GamepadButton.Start)) PressFirst(pauseButtons);
        if (Gamepad.WentDown(GamepadButton.RightShoulder) && Objects.Alive(cameraButton)) cameraButton.Press();
        var car = CarRegistry.LivePlayerCar;
        if (car == null || !car.canControl) return;
        car.SetExternalInput(new CarInput(
            Gamepad.Axis(GamepadAxis.RightTrigger),
            Gamepad.Axis(GamepadAxis.LeftTrigger),
            Gamepad.Axis(GamepadAxis.LeftX),
            Gamepad.IsDown(GamepadButton.East) ? 1f : 0f,
            Gamepad.IsDown(GamepadButton.South) ? 1f : 0f));
    }

    static void PressFirst(Button?[] buttons)
    {
        foreach (var b in buttons)
            if (Objects.Alive(b) && b.Press()) return;
    }
}
