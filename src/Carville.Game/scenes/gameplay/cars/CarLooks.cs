using System.Numerics;
using Carville.Game.Catalog;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Cars;

/// <summary>How a catalogue car looks: body and cabin in its colours, tyres on the wheels, head and tail lights.</summary>
internal static class CarLooks
{
    static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);
    static readonly Mesh Tyre = MeshBuilder.Cylinder(1f, 1f, 12);
    static readonly Material TyreMat = Material.Lit("tyre", Color.FromBytes(25, 25, 28));
    static readonly Material Rim = Material.Lit("rim", Color.FromBytes(190, 190, 195));
    static readonly Material Glass = Material.Lit("glass", Color.FromBytes(40, 55, 70));
    static readonly Material Head = Material.Emissive("headlight", Color.FromBytes(255, 250, 230), Color.FromBytes(255, 245, 210));
    static readonly Material Tail = Material.Emissive("taillight", Color.FromBytes(200, 20, 20), Color.FromBytes(180, 10, 10));
    static readonly Dictionary<Color, Material> Paints = new();

    static Material Paint(Color c)
    {
        if (!Paints.TryGetValue(c, out var m)) Paints[c] = m = Material.Lit("paint", c);
        return m;
    }

    static void Part(GameObject car, string name, Material m, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, car) { Layer = car.Layer };
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        go.Add(new MeshRenderer(UnitBox, m));
    }

    /// <summary>Dresses a car built around the standard body (origin in the body's middle).</summary>
    public static void Dress(GameObject car, CarSpec spec)
    {
        float w = spec.Width, l = spec.Length, h = spec.Height * 0.5f;
        float bodyY = 0.12f;
        Part(car, "Paint", Paint(spec.BodyColor), new Vector3(0, bodyY, 0), new Vector3(w, h, l));
        float cabinY = bodyY + h * 0.5f + spec.CabinHeight * 0.5f;
        Part(car, "CabinShell", Paint(spec.CabinColor), new Vector3(0, cabinY, -spec.CabinOffset), new Vector3(w * 0.86f, spec.CabinHeight, spec.CabinLength));
        Part(car, "Windscreen", Glass, new Vector3(0, cabinY, -spec.CabinOffset + spec.CabinLength * 0.5f + 0.01f), new Vector3(w * 0.78f, spec.CabinHeight * 0.75f, 0.05f));
        Part(car, "Stripe", Paint(spec.AccentColor), new Vector3(0, bodyY + h * 0.5f + 0.01f, l * 0.25f), new Vector3(0.35f, 0.02f, l * 0.45f));
        for (int s = -1; s <= 1; s += 2)
        {
            Part(car, "HeadLight", Head, new Vector3(s * w * 0.33f, bodyY + 0.05f, l * 0.5f + 0.02f), new Vector3(0.36f, 0.14f, 0.05f));
            Part(car, "TailLight", Tail, new Vector3(s * w * 0.36f, bodyY + 0.08f, -l * 0.5f - 0.02f), new Vector3(0.32f, 0.12f, 0.05f));
        }
        var controller = car.GetComponent<CarController>();
        if (controller == null) return;
        foreach (var wheel in controller.Wheels)
        {
            wheel.Radius = spec.WheelRadius;
            if (wheel.Visual == null) continue;
            var tyre = new GameObject("Tyre", wheel.Visual.GameObject) { Layer = car.Layer };
            // The cylinder stands on Y; the tyre's axle is the car's X.
            tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            tyre.Transform.LocalScale = new Vector3(spec.WheelRadius, 0.26f, spec.WheelRadius);
            tyre.Add(new MeshRenderer(Tyre, TyreMat));
            var rim = new GameObject("Rim", tyre) { Layer = car.Layer };
            rim.Transform.LocalScale = new Vector3(0.55f, 1.05f, 0.2f);
            rim.Add(new MeshRenderer(UnitBox, Rim));
        }
    }
}
