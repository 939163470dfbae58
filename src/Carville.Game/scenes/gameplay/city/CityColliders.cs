/*
 * Makes static box colliders and trigger volumes, a new child object for each, with Trigger
 * building on Box.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Static collision boxes, each on an object of its own under a group.</summary>
public static class CityColliders
{
    /// <summary>
    /// The centre is local to the parent, so it equals a world position only while the groups sit
    /// unmoved at the origin. The yaw is in degrees.
    /// </summary>
    public static GameObject Box(GameObject parent, string name, Vector3 center, Vector3 size, int layer, float yawDegrees = 0)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = center;
        if (yawDegrees != 0) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>
    /// The lookup cannot come back empty, because Box has just added the collider.
    /// </summary>
    public static GameObject Trigger(GameObject parent, string name, Vector3 center, Vector3 size, int layer, float yawDegrees = 0)
    {
        var go = Box(parent, name, center, size, layer, yawDegrees);
        go.GetComponent<BoxCollider>()!.IsTrigger = true;
        return go;
    }
}
