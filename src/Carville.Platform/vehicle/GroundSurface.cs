namespace Carville.Platform.Vehicle;

/// <summary>Marks a collider's object as a kind of ground; ground without one is asphalt.</summary>
public sealed class GroundSurface : Component
{
    public GroundMaterial Material = GroundMaterial.Asphalt;

    /// <summary>The material of a hit object: its own surface, else its parent's, else asphalt.</summary>
    public static GroundMaterial Of(GameObject ground)
    {
        var surface = ground.GetComponentInParent<GroundSurface>();
        return surface != null ? surface.Material : GroundMaterial.Asphalt;
    }
}
