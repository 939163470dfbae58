namespace Carville.Platform.CameraFx;

/// <summary>The wobble of looking through water: the picture is pushed around by slow sine waves.</summary>
public sealed class WaterDistortion : CameraEffect
{
    /// <summary>How far pixels move, as a fraction of the screen.</summary>
    public float strength = 0.012f;
    /// <summary>Waves across the screen.</summary>
    public float frequency = 9f;
    /// <summary>Wave speed, radians per second.</summary>
    public float speed = 2.2f;
}
