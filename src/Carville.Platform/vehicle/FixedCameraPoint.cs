using System.Numerics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// A roadside spot for the fixed view: placed ahead of the car, to its side, and moved on once
/// the car has passed far enough away.
/// </summary>
internal sealed class FixedCameraPoint
{
    public float Lead = 25f;
    public float Side = 6f;
    public float Height = 3f;
    public float MaxDistance = 45f;

    Vector3 _spot;
    bool _set;

    public void Clear() => _set = false;

    public Vector3 Update(Vector3 car, Vector3 velocity)
    {
        if (_set && Vector3.Distance(_spot, car) <= MaxDistance) return _spot;
        var dir = velocity.LengthSquared() > 1f ? Vector3.Normalize(new Vector3(velocity.X, 0, velocity.Z)) : Vector3.UnitZ;
        var side = new Vector3(dir.Z, 0, -dir.X);
        _spot = car + dir * Lead + side * Side + new Vector3(0, Height, 0);
        _set = true;
        return _spot;
    }
}
