using Carville.Platform.Render;

namespace Carville.Platform.Minimap;

/// <summary>
/// Where the minimap looks from: the ground around its object's position, <see cref="size"/>
/// world units from the centre to the top edge. Usually a child of the player or of the car.
/// </summary>
public sealed class MinimapCamera : Component
{
    public static readonly LiveList<MinimapCamera> All = new();

    public float size = 60f;
    /// <summary>Turn the map with the object's heading (heading up) instead of keeping north up.</summary>
    public bool rotateWithTarget = true;

    /// <summary>Heading in degrees about the vertical, 0 looking along +Z.</summary>
    public float Heading
    {
        get
        {
            var f = Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        }
    }

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);
}
