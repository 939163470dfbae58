using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>
/// The water filters of the car camera and the on-foot camera. The objects that carry the two
/// filters also carry those cameras, which is how the HUD markers find the active camera.
/// </summary>
public sealed class inWaterEffect
{
    public Component? _waterEffect;
    public Component? _waterColor;
    public Component? _waterEffect2;
    public Component? _waterColor2;
}
