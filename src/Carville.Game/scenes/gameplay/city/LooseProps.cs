using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Traffic cones and barrels that a car knocks flying: light bodies on the detachable-parts
/// layer, drawn one by one since they move. Few of them, gathered round the jumps.
/// </summary>
public static class LooseProps
{
    static readonly Mesh ConeMesh = MeshBuilder.Cylinder(0.22f, 0.75f, 8);
    static readonly Mesh BarrelMesh = MeshBuilder.Cylinder(0.35f, 0.95f, 10);
    static readonly Material ConeMaterial = Material.Lit("Cone", CityColors.Cone);
    static readonly Material BarrelMaterial = Material.Lit("Barrel", new Carville.Platform.UI.Color(0.85f, 0.20f, 0.12f));


    public static GameObject Cone(GameObject parent, Vector3 at) => Loose(parent, "Cone", at, ConeMesh, ConeMaterial, new Vector3(0.44f, 0.75f, 0.44f), 3f);

    public static GameObject Barrel(GameObject parent, Vector3 at) => Loose(parent, "Barrel", at, BarrelMesh, BarrelMaterial, new Vector3(0.7f, 0.95f, 0.7f), 12f);

    static GameObject Loose(GameObject parent, string name, Vector3 at, Mesh mesh, Material material, Vector3 size, float mass)
    {
        var go = new GameObject(name, parent) { Layer = Layers.DetachableParts };
        go.Transform.LocalPosition = at + new Vector3(0, size.Y / 2 + 0.01f, 0);
        go.Add(new MeshRenderer(mesh, material));
        go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = 0.2f;
        body.AngularDrag = 0.5f;
        return go;
    }

    /// <summary>A row of cones from a to b, about every <paramref name="spacing"/> metres.</summary>
    public static void ConeLine(GameObject parent, Vector3 a, Vector3 b, float spacing)
    {
        int n = Math.Max(1, (int)(Vector3.Distance(a, b) / spacing));
        for (int i = 0; i <= n; i++) Cone(parent, Vector3.Lerp(a, b, i / (float)n));
    }
}
