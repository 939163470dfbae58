namespace Carville.Platform.Vehicle;

/// <summary>
/// What a tyre rolls on. A wheel lays skid marks once its slide amount passes
/// <see cref="SkidThreshold"/>; loose ground takes a larger slide before it marks.
/// </summary>
public sealed class GroundMaterial
{
    public string Name;
    /// <summary>Multiplies every tyre force on this ground.</summary>
    public float Grip;
    public float SkidThreshold;
    /// <summary>Extra rolling drag (N per m/s per wheel): grass holds the car back.</summary>
    public float RollingDrag;

    public GroundMaterial(string name, float grip, float skidThreshold, float rollingDrag = 0)
    {
        Name = name;
        Grip = grip;
        SkidThreshold = skidThreshold;
        RollingDrag = rollingDrag;
    }

    public static readonly GroundMaterial Asphalt = new("Asphalt", 1f, 0.35f, 10f);
    public static readonly GroundMaterial Grass = new("Grass", 0.7f, 0.55f, 120f);
}
