/*
 * Turns a ground rectangle and a height into building geometry, a collision box and a minimap
 * mark. Block and House work out a centre at ground level and a size, then share Walls and
 * Collider; BlockFiller also calls Walls, Roof and Collider directly to set a slimmer tower on a
 * podium. Walls and flat roofs go into the Facade mesh, trim, gables and rooftop objects into the
 * Paint mesh. Details drawn on a roof get no collider of their own.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Buildings: walls carrying the window texture at a steady floor height, a flat or gabled roof,
/// and one collision box each that also marks the building on the minimap.
/// </summary>
public static class BuildingShapes
{
    /// <summary>A block of flats or offices standing on the ground at (x0..x1, z0..z1).</summary>
    public static void Block(GameObject parent, CityTiles tiles, float x0, float z0, float x1, float z1, float height, Color color, CityRandom random)
    {
        var center = new Vector3((x0 + x1) / 2, 0, (z0 + z1) / 2);
        var size = new Vector3(x1 - x0, height, z1 - z0);
        var walls = tiles.At(center, CityMaterials.Facade, Layers.BuildingHouse);
        Walls(walls, center, size, 0, color);
        var roof = color with { R = color.R * 0.7f, G = color.G * 0.7f, B = color.B * 0.7f };
        Roof(walls, center, size, height, roof);
        var paint = tiles.At(center, CityMaterials.Paint, Layers.BuildingHouse);
        // Shop windows along the ground floor, standing a hand's width proud of the wall.
        if (height >= 9)
        {
            // The glass is drawn from random only for buildings of 9 m and up, so changing that
            // limit also shifts the draws that follow.
            var glass = random.Pick(ShopGlass);
            // One box round the whole building shows as a band on all four sides: 0.3 m wider than
            // the walls, it stands out 0.15 m on each and reaches 3.2 m up. The ledge above it
            // stands out 0.25 m.
            paint.Box(center + new Vector3(0, 1.6f, 0), new Vector3(size.X + 0.3f, 3.2f, size.Z + 0.3f), glass);
            paint.Box(center + new Vector3(0, 3.45f, 0), new Vector3(size.X + 0.5f, 0.35f, size.Z + 0.5f), color with { R = color.R * 0.8f, G = color.G * 0.8f, B = color.B * 0.8f });
        }
        // A raised roof and something on it (a poster board, a plant room, a tank) break the flat
        // tops; from the street they make the skyline.
        paint.Box(center + new Vector3(0, height + 0.4f, 0), new Vector3(size.X + 0.4f, 0.8f, size.Z + 0.4f) - new Vector3(0.8f, 0, 0.8f), roof);
        // The tests run in order and the first hit wins. At 20 m that means 18% billboards, 0.82 *
        // 0.7 = 57% plant rooms, about 9% tanks and the rest bare. A height test that fails skips
        // its draw too.
        if (height > 15 && random.Chance(0.18f))
            Billboard(paint, center, size, height, random);
        else if (height > 12 && random.Chance(0.7f))
        {
            var box = new Vector3(random.Range(3f, 6f), random.Range(2f, 3.5f), random.Range(3f, 6f));
            // The offset is at most a quarter of the side and half the box at most 3 m, so on a 12
            // m side it reaches 3 + 3 = 6 m, just to the wall line. The foot is at roof height,
            // inside the slab.
            var at = center + new Vector3(random.Range(-size.X / 4, size.X / 4), height + box.Y / 2, random.Range(-size.Z / 4, size.Z / 4));
            paint.Box(at, box, CityColors.Concrete);
        }
        else if (height > 12 && height < 45 && random.Chance(0.35f))
        {
            // An old water tank on legs, the mark of the mid-rise streets.
            var at = center + new Vector3(random.Range(-size.X / 4, size.X / 4), height, random.Range(-size.Z / 4, size.Z / 4));
            // System.Numerics applies the left matrix first: scale, then move. Swapped, the offset
            // would be scaled as well.
            paint.Shape(CityShapes.Round, Matrix4x4.CreateScale(1.8f, 2.6f, 1.8f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 3.3f, 0)), CityColors.Wood);
            paint.Shape(CityShapes.Crown, Matrix4x4.CreateScale(1.9f, 0.6f, 1.9f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 4.6f, 0)), CityColors.DarkMetal);
            foreach (float sx in new[] { -1f, 1f })
                foreach (float sz in new[] { -1f, 1f })
                    paint.Box(at + new Vector3(sx * 1.2f, 1f, sz * 1.2f), new Vector3(0.15f, 2f, 0.15f), CityColors.DarkMetal);
        }
        Collider(parent, "Building", center, size);
    }

    static readonly Color[] Posters =
    {
        new(0.95f, 0.35f, 0.20f), new(0.20f, 0.60f, 0.95f), new(0.98f, 0.82f, 0.20f), new(0.30f, 0.80f, 0.40f), new(0.90f, 0.30f, 0.60f),
    };

    /// <summary>A poster board on a roof edge, facing out over the street below.</summary>
    static void Billboard(ColoredMesh m, Vector3 center, Vector3 size, float height, CityRandom random)
    {
        // Chooses which pair of sides carries the board; the next draw chooses one of the two, 1.5
        // m in from the wall.
        bool alongX = random.Chance(0.5f);
        float edge = (random.Chance(0.5f) ? 1 : -1) * ((alongX ? size.Z : size.X) / 2 - 1.5f);
        // At most 70% of the side, capped at 12 m: a 14 m side gets 9.8 m, a 30 m side the full
        // 12.
        float w = MathF.Min(12f, (alongX ? size.X : size.Z) * 0.7f);
        var at = center + (alongX ? new Vector3(0, 0, edge) : new Vector3(edge, 0, 0)) + new Vector3(0, height, 0);
        var board = alongX ? new Vector3(w, 4f, 0.3f) : new Vector3(0.3f, 4f, w);
        m.Box(at + new Vector3(0, 4.2f, 0), board, random.Pick(Posters));
        // The frame shares the board's centre but is larger in width and height and only 0.6 as
        // thick, so it shows as a rim while the poster stands proud of it on both faces.
        m.Box(at + new Vector3(0, 4.2f, 0), board * new Vector3(alongX ? 1.04f : 0.6f, 1.08f, alongX ? 0.6f : 1.04f), CityColors.LaneWhite);
        // The posts run from the roof to 2.2 m, where the board's lower edge begins (4.2 - 2).
        foreach (float s in new[] { -0.35f, 0.35f })
            m.Box(at + (alongX ? new Vector3(s * w, 1.1f, 0) : new Vector3(0, 1.1f, s * w)), new Vector3(0.2f, 2.2f, 0.2f), CityColors.DarkMetal);
    }

    static readonly Color[] ShopGlass =
    {
        new(0.36f, 0.44f, 0.50f), new(0.46f, 0.40f, 0.33f), new(0.32f, 0.45f, 0.42f), new(0.47f, 0.42f, 0.49f),
    };

    /// <summary>A house with a gabled roof, its ridge along the longer side.</summary>
    public static void House(GameObject parent, CityTiles tiles, float x0, float z0, float x1, float z1, float height, Color color, Color roof)
    {
        var center = new Vector3((x0 + x1) / 2, 0, (z0 + z1) / 2);
        var size = new Vector3(x1 - x0, height, z1 - z0);
        Walls(tiles.At(center, CityMaterials.Facade, Layers.BuildingHouse), center, size, 0, color);
        var m = tiles.At(center, CityMaterials.Paint, Layers.BuildingHouse);
        bool alongX = size.X >= size.Z;
        // The extra 0.6 m makes the roof overhang 0.3 m at each gable end.
        float span = alongX ? size.Z : size.X, length = (alongX ? size.X : size.Z) + 0.6f;
        float rise = span * 0.35f;
        float yaw = alongX ? 0 : 90;
        // Two wedges back to back make the gable, the second turned by 180 degrees. With a span of
        // 10 m each is 5.3 m deep and centred 2.65 m from the ridge, so it reaches from the ridge
        // line to 0.3 m past the wall.
        for (int side = 0; side < 2; side++)
        {
            var local = Matrix4x4.CreateScale(length, rise, span / 2 + 0.3f) * Matrix4x4.CreateTranslation(0, height + rise / 2, -(span / 4 + 0.15f));
            // The turn has to come before the move to the house's centre; the other way round the
            // roof would swing about the world origin.
            var turn = Matrix4x4.CreateRotationY((yaw + side * 180) * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
            m.Shape(CityShapes.UnitWedge, local * turn, roof);
        }
        // The box goes up to the ridge, so it also fills the space above the slopes. The overhang
        // is left out.
        Collider(parent, "House", center, size + new Vector3(0, rise, 0));
    }

    /// <summary>
    /// Takes the centre at ground level and lifts the box by half its height. Each call also adds a
    /// minimap mark of the same footprint, so a stepped tower gets two, one inside the other.
    /// </summary>
    public static void Collider(GameObject parent, string name, Vector3 baseCenter, Vector3 size)
    {
        var go = CityColliders.Box(parent, name, baseCenter + new Vector3(0, size.Y / 2, 0), size, Layers.BuildingHouse);
        var f = go.AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Building;
        f.size = new Vector2(size.X, size.Z);
    }

    /// <summary>Four walls from <paramref name="y0"/> up; window cells count from the ground so floors line up.</summary>
    public static void Walls(ColoredMesh m, Vector3 baseCenter, Vector3 size, float y0, Color color)
    {
        // size.Y is the height of the wall, not of its top: y0 = 31.5 and size.Y = 68.5 end at
        // 100.
        float hx = size.X / 2, hz = size.Z / 2, y1 = y0 + size.Y;
        var c = baseCenter;
        // Dividing the height above ground by the floor height gives the texture row, so a wall
        // starting at 31.5 begins at row 9. Across, a 30 m wall gets 10 cells; a width that is no
        // multiple of 3 ends in a cut cell.
        float v0 = y0 / CityMaterials.FloorHeight, v1 = y1 / CityMaterials.FloorHeight;
        float ux = size.X / CityMaterials.WindowCellWidth, uz = size.Z / CityMaterials.WindowCellWidth;
        // All four walls list their corners in the same sense against their normal, as Roof does.
        // Keep that when editing, or a face may be culled.
        m.Quad(c + new Vector3(-hx, y0, -hz), c + new Vector3(hx, y0, -hz), c + new Vector3(hx, y1, -hz), c + new Vector3(-hx, y1, -hz), -Vector3.UnitZ, color, new(0, v0), new(ux, v1));
        m.Quad(c + new Vector3(hx, y0, hz), c + new Vector3(-hx, y0, hz), c + new Vector3(-hx, y1, hz), c + new Vector3(hx, y1, hz), Vector3.UnitZ, color, new(0, v0), new(ux, v1));
        m.Quad(c + new Vector3(hx, y0, -hz), c + new Vector3(hx, y0, hz), c + new Vector3(hx, y1, hz), c + new Vector3(hx, y1, -hz), Vector3.UnitX, color, new(0, v0), new(uz, v1));
        m.Quad(c + new Vector3(-hx, y0, hz), c + new Vector3(-hx, y0, -hz), c + new Vector3(-hx, y1, -hz), c + new Vector3(-hx, y1, hz), -Vector3.UnitX, color, new(0, v0), new(uz, v1));
    }

    /// <summary>
    /// Here y is the absolute height of the roof; size.Y is not read.
    /// </summary>
    public static void Roof(ColoredMesh m, Vector3 baseCenter, Vector3 size, float y, Color color)
    {
        float hx = size.X / 2, hz = size.Z / 2;
        var c = baseCenter;
        // Both uv corners are the same point, so the quad samples one plain spot and can share the
        // windowed Facade material.
        var uv = CityMaterials.PlainWallUv;
        m.Quad(c + new Vector3(-hx, y, -hz), c + new Vector3(hx, y, -hz), c + new Vector3(hx, y, hz), c + new Vector3(-hx, y, hz), Vector3.UnitY, color, uv, uv);
    }
}
