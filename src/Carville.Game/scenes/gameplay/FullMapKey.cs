using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.Minimap;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>The map action (M, or the gamepad's Back) opens and closes the full-screen city map.</summary>
public sealed class FullMapKey : Component
{
    public MinimapController? map;

    protected override void Update()
    {
        if (map != null && InputActions.WentDown(InputAction.Map)) map.ToggleFullMap();
    }
}
