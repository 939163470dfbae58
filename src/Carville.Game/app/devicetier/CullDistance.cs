using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;

namespace Carville.Game.App.DeviceTier;

/// <summary>
/// Per-layer draw distances for the gameplay camera: small props, loose parts, trees and
/// buildings stop being drawn beyond their distance. Applied half a second after the camera
/// is enabled, so the first frames draw everything to the far plane.
/// </summary>
public sealed class CullDistance : Component
{
    public const float Delay = 0.5f;

    public float VehicleHittingObject = 120f;
    public float DeattacheableParts = 80f;
    public float Dumpstartree = 220f;
    public float groundRoad = 450f;
    public float BuildingHouse = 600f;

    readonly float[] _distances = new float[32];

    protected override void OnEnable() => StartSequence(ApplyLater());

    IEnumerator<Wait> ApplyLater()
    {
        yield return Wait.ForSeconds(Delay);
        // 0 leaves a layer at the camera's far distance.
        var camera = GetComponent<Camera>();
        if (camera != null) camera.layerCullDistances = Distances();
    }

    public float[] Distances()
    {
        Array.Clear(_distances);
        _distances[Layers.PlayerCar] = VehicleHittingObject;
        _distances[Layers.DetachableParts] = DeattacheableParts;
        _distances[Layers.DumpsterTree] = Dumpstartree;
        _distances[Layers.GroundRoad] = groundRoad;
        _distances[Layers.BuildingHouse] = BuildingHouse;
        return _distances;
    }
}
