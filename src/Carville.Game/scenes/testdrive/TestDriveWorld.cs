/*
 * Lays out the static scenery of a drive: a sun, a wide ground slab, a grass patch, two ramps and
 * a kerb. Build is the entry point; all but the sun goes through Block, which gives an object a
 * collider and a mesh of one size, and Ramp tilts such a block.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.TestDrive;

/// <summary>The ground, the obstacles and the light.</summary>
internal static class TestDriveWorld
{
    static readonly Material Asphalt = Material.Lit("Asphalt", new Color(0.5f, 0.5f, 0.52f));
    static readonly Material Grass = Material.Lit("Grass", new Color(0.35f, 0.65f, 0.3f));
    static readonly Material Concrete = Material.Lit("Concrete", new Color(0.7f, 0.68f, 0.62f));
    static readonly Material Kerb = Material.Lit("Kerb", new Color(0.85f, 0.15f, 0.12f));

    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(new Vector3(50, -30, 0));
        sun.AddComponent<Light>();

        var ground = Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(600, 1, 600), Asphalt);
        ground.GetComponent<MeshRenderer>()!.isStatic = true;
        // Its top lies at -0.48 + 0.5 = 0.02, just above the ground's top at 0, so the two faces
        // don't coincide.
        var grass = Block("GrassPatch", new Vector3(-40, -0.48f, -40), new Vector3(40, 1, 40), Grass);
        grass.AddComponent<GroundSurface>().Material = GroundMaterial.Grass;

        // Ramps along the start straight: a gentle one and a steep one for a real jump.
        Ramp("RampLow", new Vector3(-8, 0, 40), 10f, 10f);
        Ramp("RampHigh", new Vector3(8, 0, 60), 16f, 12f);
        Block("Kerb", new Vector3(-20, 0.08f, 10), new Vector3(0.4f, 0.16f, 30), Kerb);
    }

    /// <summary>A slab tilted up along +Z, its low edge on the ground at <paramref name="foot"/>.</summary>
    static void Ramp(string name, Vector3 foot, float degrees, float length)
    {
        float rad = degrees * MathUtil.Deg2Rad;
        // Half the slab's length along the slope, less half its thickness, puts the top face's low
        // edge at the foot: 10 degrees and length 10 give about 0.67 up and 4.92 forward.
        var center = foot + new Vector3(0, MathF.Sin(rad) * length / 2 - 0.2f, MathF.Cos(rad) * length / 2);
        var go = Block(name, center, new Vector3(6, 0.4f, length), Concrete);
        // The block turns about its center, and the minus sign lifts the +Z end.
        go.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(-degrees, 0, 0));
    }

    static GameObject Block(string name, Vector3 pos, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = pos;
        go.AddComponent<BoxCollider>().Size = size;
        go.Add(new MeshRenderer(MeshBuilder.Box(size), material, isStatic: true));
        return go;
    }
}
