using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Vehicle;

/// <summary>
/// Gives a car built by <see cref="CarBuilder"/> its looks: painted body and cabin, dark glass,
/// wheels that steer and spin with the simulation, head and tail lights. Meshes are shared by
/// every car; only the paint material is per car.
/// </summary>
public static class CarLooks
{
    static Mesh? _body, _cabin, _glass, _tyre, _rim, _lamp;
    static readonly Material Glass = Material.Lit("CarGlass", new Color(0.12f, 0.16f, 0.2f));
    static readonly Material Rubber = Material.Lit("Tyre", new Color(0.08f, 0.08f, 0.08f));
    static readonly Material Rim = Material.Lit("Rim", new Color(0.7f, 0.7f, 0.72f));

    public static void Dress(CarController car, Color paint)
    {
        _body ??= MeshBuilder.Box(CarBuilder.BodySize);
        _cabin ??= MeshBuilder.Box(new Vector3(1.6f, 0.5f, 2.2f));
        _glass ??= MeshBuilder.Box(new Vector3(1.62f, 0.32f, 2.0f));
        _tyre ??= MeshBuilder.Cylinder(0.34f, 0.24f, 14);
        _rim ??= MeshBuilder.Cylinder(0.2f, 0.26f, 10);
        _lamp ??= MeshBuilder.Box(new Vector3(0.36f, 0.14f, 0.06f));
        var paintMat = Material.Lit(car.GameObject.Name + "Paint", paint);
        // Lamps are per car: each car's brake lights answer to its own pedal.
        var headLamp = Material.Emissive("HeadLamp", new Color(1f, 1f, 0.9f), new Color(0.25f, 0.25f, 0.22f));
        var tailLamp = Material.Emissive("TailLamp", new Color(0.6f, 0.05f, 0.05f), new Color(0.35f, 0.02f, 0.02f));

        var go = car.GameObject;
        Part(go, "BodyLook", new Vector3(0, 0.15f, 0), _body, paintMat);
        Part(go, "CabinLook", new Vector3(0, 0.7f, -0.2f), _cabin, paintMat);
        Part(go, "Glass", new Vector3(0, 0.72f, -0.2f), _glass, Glass);
        float front = CarBuilder.BodySize.Z / 2 + 0.01f;
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            Part(go, "HeadLight", new Vector3(x, 0.25f, front), _lamp, headLamp);
            Part(go, "TailLight", new Vector3(x, 0.3f, -front), _lamp, tailLamp);
        }
        var look = go.AddComponent<CarLampLook>();
        look.Head = headLamp;
        look.Tail = tailLamp;
        foreach (var wheel in car.Wheels)
        {
            if (wheel.Visual == null) continue;
            var spin = MathUtil.FromEuler(new Vector3(0, 0, 90)); // cylinder axis along the axle
            var tyre = Part(wheel.Visual.GameObject, "Tyre", Vector3.Zero, _tyre, Rubber);
            tyre.Transform.LocalRotation = spin;
            float outward = wheel.Transform.LocalPosition.X < 0 ? -0.01f : 0.01f;
            var rim = Part(wheel.Visual.GameObject, "Rim", new Vector3(outward, 0, 0), _rim, Rim);
            rim.Transform.LocalRotation = spin;
        }
    }

    static GameObject Part(GameObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var go = parent.Child(name, at);
        go.Layer = parent.Layer;
        go.Add(new MeshRenderer(mesh, material));
        return go;
    }
}
