using Carville.Platform.CameraFx;

namespace Carville.Game.Gameplay;

/// <summary>
/// The water filters of the car camera and the on-foot camera. The objects that carry the two
/// filters also carry those cameras, which is how the HUD markers find the active camera.
/// </summary>
public sealed class inWaterEffect
{
    public WaterDistortion? _waterEffect;
    public ColorClamp? _waterColor;
    public WaterDistortion? _waterEffect2;
    public ColorClamp? _waterColor2;
}
