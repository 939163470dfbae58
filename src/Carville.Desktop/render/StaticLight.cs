using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Desktop.Render;

/// <summary>The sun and ambient light the scene shader lights with.</summary>
readonly record struct SceneLight(Vector3 SunDir, Vector3 SunColor, Vector3 Ambient)
{
    public static SceneLight Current()
    {
        var sun = RenderWorld.Sun;
        var dir = sun != null ? Vector3.Normalize(sun.Transform.Forward) : Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));
        var colour = sun != null ? Colors.Rgb(sun.color) * sun.intensity : new Vector3(0.8f);
        return new SceneLight(dir, colour, Colors.Rgb(RenderSettings.ambientLight));
    }

    /// <summary>The light a surface with this normal gets; the same sum the scene shader works out per vertex.</summary>
    public Vector3 At(Vector3 normal, bool twoSided)
    {
        float facing = Vector3.Dot(normal, -SunDir);
        if (twoSided) facing = MathF.Abs(facing);
        float sky = 0.5f + 0.5f * normal.Y;
        return Ambient * (0.6f + 0.4f * sky) + SunColor * MathF.Max(facing, 0f);
    }
}

/// <summary>
/// Static scenery never moves and the sun rarely does, so its light is worked out once per vertex
/// here instead of by the vertex stage every frame, which a software rasteriser runs on the one
/// thread that sends the frame. The baked mesh shares the chunk's arrays but carries the light in
/// place of the normal, which the static variant of the shader reads as such.
/// </summary>
static class StaticLight
{
    public static Mesh Bake(StaticChunk chunk, in SceneLight light)
    {
        var m = chunk.Mesh;
        var baked = new Mesh(m.name + " lit", m.positions, new Vector3[m.VertexCount], m.uvs, m.indices, m.colors);
        Rebake(baked, chunk, light);
        return baked;
    }

    public static void Rebake(Mesh baked, StaticChunk chunk, in SceneLight light)
    {
        var normals = chunk.Mesh.normals;
        var material = chunk.Material;
        for (int i = 0; i < normals.Length; i++)
            baked.normals[i] = material.lit ? light.At(normals[i], material.doubleSided) : Vector3.One;
        baked.MarkChanged();
    }
}
