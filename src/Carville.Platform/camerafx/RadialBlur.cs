namespace Carville.Platform.CameraFx;

/// <summary>Streaks the picture outward from a centre point: the rush of nitro.</summary>
public sealed class RadialBlur : CameraEffect
{
    /// <summary>How far the streaks reach, as a fraction of the distance to the centre.</summary>
    public float strength = 0.08f;
    /// <summary>Centre in screen fractions (0,0 top-left).</summary>
    public float centerX = 0.5f;
    public float centerY = 0.5f;
}
