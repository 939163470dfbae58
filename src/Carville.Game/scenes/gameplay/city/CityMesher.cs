using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Merges the city's scenery into one mesh per ground cell and layer, coloured per vertex, so the
/// renderer draws a handful of chunks near the camera instead of one per colour. Emissive pieces
/// (street lamps) get meshes of their own, since their glow is a material setting.
/// </summary>
internal sealed class CityMesher
{
    public const float CellSize = 128f;

    readonly Dictionary<(int x, int z, int layer, bool glow), MeshBuilder> _cells = new();
    readonly Material _lit = Material.Lit("city", Color.White);
    readonly Material _glow = Material.Emissive("city lamps", Color.White, Color.FromBytes(255, 230, 170));

    public void Add(Mesh unit, in Matrix4x4 world, Color tint, int layer, bool glow = false)
    {
        var centre = world.Translation;
        var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), layer, glow);
        if (!_cells.TryGetValue(key, out var b)) _cells[key] = b = new MeshBuilder();
        b.Append(unit, world, tint);
    }

    /// <summary>Turns what was added into static renderers under the root, one per cell and layer.</summary>
    public void Flush(GameObject root)
    {
        foreach (var ((x, z, layer, glow), b) in _cells)
        {
            if (b.VertexCount == 0) continue;
            var go = new GameObject($"City {x},{z} L{layer}", root) { Layer = layer };
            go.Add(new MeshRenderer(b.ToMesh($"city {x},{z},{layer}"), glow ? _glow : _lit, isStatic: true));
        }
        _cells.Clear();
    }
}
