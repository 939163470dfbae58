namespace Carville.Platform.CameraFx;

/// <summary>Streaks the picture outward from a centre point: the rush of nitro.</summary>
public sealed class RadialBlur : CameraEffect
{
    /// <summary>How far the streaks reach, as a fraction of the distance to the centre.</summary>
    public float strength = 0.08f;
    /// <summary>Centre in screen fractions (0,0 top-left).</summary>
    public float centerX = 0.5f;
    public float centerY = 0.5f;
    /// <summary>Taps along each streak; more is smoother and slower (clamped to 2..16).</summary>
    public int samples = 8;
}
