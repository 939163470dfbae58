using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Scenery gathered per 150 m square of ground, per material and layer, so that what lies
/// together is drawn (or culled beyond the fog) together.
/// </summary>
public sealed class CityTiles
{
    public const float TileSize = 150f;

    readonly GameObject _parent;
    readonly Dictionary<(int, int, Material, int), ColoredMesh> _tiles = new();

    public CityTiles(GameObject parent) => _parent = parent;

    public ColoredMesh At(Vector3 where, Material material, int layer)
    {
        int tx = (int)MathF.Floor((where.X + CityGrid.HalfExtent) / TileSize);
        int tz = (int)MathF.Floor((where.Z + CityGrid.HalfExtent) / TileSize);
        var key = (tx, tz, material, layer);
        if (!_tiles.TryGetValue(key, out var mesh))
        {
            mesh = new ColoredMesh(_parent, $"{material.name} {tx},{tz}", material, layer);
            _tiles[key] = mesh;
        }
        return mesh;
    }

    public int Triangles
    {
        get
        {
            int n = 0;
            foreach (var m in _tiles.Values) n += m.Triangles;
            return n;
        }
    }

    public void FlushAll()
    {
        foreach (var m in _tiles.Values) m.Flush();
    }
}
