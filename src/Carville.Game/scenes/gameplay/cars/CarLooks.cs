using System.Numerics;
using Carville.Game.Catalog;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Cars;

/// <summary>
/// How a catalogue car looks: body and cabin in its colours, tyres on the wheels, head and tail
/// lights. The still parts are merged into one vertex-coloured mesh per car, and the lights into
/// one glowing mesh each, so a car costs a few draws rather than one per part.
/// </summary>
internal static class CarLooks
{
    static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);
    static readonly Mesh Cylinder = MeshBuilder.Cylinder(1f, 1f, 12);
    static readonly Material Paint = Material.Lit("car paint", Color.White);
    static readonly Material Head = Material.Emissive("headlight", Color.FromBytes(255, 250, 230), Color.FromBytes(255, 245, 210));
    static readonly Material Tail = Material.Emissive("taillight", Color.FromBytes(200, 20, 20), Color.FromBytes(180, 10, 10));
    static readonly Color Glass = Color.FromBytes(40, 55, 70);
    static readonly Color TyreColor = Color.FromBytes(25, 25, 28);
    static readonly Color RimColor = Color.FromBytes(190, 190, 195);
    static readonly Dictionary<(int, float), Mesh> Tyres = new();

    static void Box(MeshBuilder b, Vector3 at, Vector3 size, Color c) =>
        b.Append(UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), c);

    static Mesh TyreMesh(float radius)
    {
        var key = (0, radius);
        if (Tyres.TryGetValue(key, out var mesh)) return mesh;
        var b = new MeshBuilder();
        // The cylinder stands on Y; the tyre's axle is the car's X.
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        b.Append(Cylinder, Matrix4x4.CreateScale(radius, 0.26f, radius) * turn, TyreColor);
        b.Append(UnitBox, Matrix4x4.CreateScale(0.27f, radius * 1.1f, radius * 0.3f), RimColor);
        return Tyres[key] = b.ToMesh("tyre");
    }

    static void Add(GameObject parent, string name, Mesh mesh, Material m)
    {
        var go = new GameObject(name, parent) { Layer = parent.Layer };
        go.Add(new MeshRenderer(mesh, m));
    }

    // One set of meshes per car model and kind: every copy shares them, so a traffic car that
    // appears mid-drive uploads nothing new.
    static readonly Dictionary<(CarSpec, bool), (Mesh shell, Mesh head, Mesh tail)> Built = new();

    /// <summary>Dresses a car built around the standard body (origin in the body's middle).</summary>
    public static void Dress(GameObject car, CarSpec model)
    {
        var controller = car.GetComponent<CarController>();
        bool wheels = controller != null;
        if (!Built.TryGetValue((model, wheels), out var meshes)) Built[(model, wheels)] = meshes = Build(model, wheels);
        Add(car, "Shell", meshes.shell, Paint);
        Add(car, "HeadLights", meshes.head, Head);
        Add(car, "TailLights", meshes.tail, Tail);
        if (controller == null) return;
        foreach (var wheel in controller.Wheels)
        {
            wheel.Radius = model.WheelRadius;
            if (wheel.Visual != null) Add(wheel.Visual.GameObject, "Tyre", TyreMesh(model.WheelRadius), Paint);
        }
    }

    static (Mesh, Mesh, Mesh) Build(CarSpec model, bool wheels)
    {
        float w = model.Width, l = model.Length, h = model.Height * 0.5f;
        const float bodyY = 0.12f;
        float cabinY = bodyY + h * 0.5f + model.CabinHeight * 0.5f;
        var shell = new MeshBuilder();
        Box(shell, new Vector3(0, bodyY, 0), new Vector3(w, h, l), model.BodyColor);
        Box(shell, new Vector3(0, cabinY, -model.CabinOffset), new Vector3(w * 0.86f, model.CabinHeight, model.CabinLength), model.CabinColor);
        Box(shell, new Vector3(0, cabinY, -model.CabinOffset + model.CabinLength * 0.5f + 0.01f), new Vector3(w * 0.78f, model.CabinHeight * 0.75f, 0.05f), Glass);
        Box(shell, new Vector3(0, bodyY + h * 0.5f + 0.01f, l * 0.25f), new Vector3(0.35f, 0.02f, l * 0.45f), model.AccentColor);
        // Without wheels of its own (a parked model, a traffic car) the tyres are part of the shell.
        if (!wheels)
            foreach (var (x, z) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
                shell.Append(TyreMesh(model.WheelRadius), Matrix4x4.CreateTranslation(x * w * 0.45f, bodyY - h * 0.5f, z * l * 0.3f), Color.White);

        var head = new MeshBuilder();
        var tail = new MeshBuilder();
        for (int s = -1; s <= 1; s += 2)
        {
            Box(head, new Vector3(s * w * 0.33f, bodyY + 0.05f, l * 0.5f + 0.02f), new Vector3(0.36f, 0.14f, 0.05f), Color.White);
            Box(tail, new Vector3(s * w * 0.36f, bodyY + 0.08f, -l * 0.5f - 0.02f), new Vector3(0.32f, 0.12f, 0.05f), Color.White);
        }
        return (shell.ToMesh("car " + model.Name), head.ToMesh("headlights"), tail.ToMesh("taillights"));
    }
}
