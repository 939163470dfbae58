/*
 * Builds a jump course of tilted slabs far from the city, together with the pad in the city that
 * belongs to it. Build lays the course in its own CityTiles under a new root, with positions
 * relative to that root, and Pillars adds drawn legs to the same tiles before they are flushed.
 * The pad, its trigger and the return marker go under cityParent and into cityTiles, so they stay
 * active when the root is switched off at the end. This code adds to cityTiles but does not flush
 * it.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The mega ramp, far off to the east of the map: a platform 150 m up, a 30° drop, a run-out
/// with a kicker, a gap, and a landing slope down to the finish. Built inactive.
/// </summary>
public static class MegaRampBuilder
{
    public static readonly Vector3 Offset = new(2600f, 0, 0);
    const float Width = 16f;
    static readonly Color Red = new(0.85f, 0.22f, 0.18f);
    static readonly Color Blue = new(0.20f, 0.45f, 0.85f);

    public static MegaRampWorld Build(GameObject cityRoot, GameObject cityParent, CityTiles cityTiles)
    {
        var root = new GameObject("MegaRamp", cityRoot);
        root.Transform.LocalPosition = Offset;
        var tiles = new CityTiles(root);

        // These points lie on the driving surface, and slabs that share one meet along their top
        // edges. The drop falls 110 m over 190 m, about 30°; the gap runs from z 330 to z 420,
        // with the landing 4 m below the lip.
        Vector3 top = new(0, 150, 0), foot = new(0, 40, 190), runEnd = new(0, 40, 290), lip = new(0, 52, 330);
        Vector3 land = new(0, 48, 420), landFoot = new(0, 20, 500), finishEnd = new(0, 20, 580);
        Ramps.Slab(root, tiles, "Start Platform", new Vector3(0, 150, -30), top, 24f, 2f, Blue, Layers.GroundRoad);
        Ramps.Slab(root, tiles, "Drop", top, foot, Width, 2f, Color.White, Layers.GroundRoad);
        Ramps.Slab(root, tiles, "Run-out", foot, runEnd, Width, 2f, Red, Layers.GroundRoad);
        Ramps.Slab(root, tiles, "Kicker", runEnd, lip, Width, 2f, Color.White, Layers.GroundRoad);
        Ramps.Slab(root, tiles, "Landing", land, landFoot, Width + 6, 2f, Color.White, Layers.GroundRoad);
        Ramps.Slab(root, tiles, "Finish", landFoot, finishEnd, 30f, 2f, Blue, Layers.GroundRoad);
        foreach (float s in new[] { -1f, 1f })
        {
            // At 0.5 wide, a rail centred on x 8.25 has its inner face on the deck edge at 8.
            var side = new Vector3(s * (Width / 2 + 0.25f), 1f, 0);
            Ramps.Slab(root, tiles, "Rail", top + side, foot + side, 0.5f, 1.5f, Red, Layers.GroundRoad);
            Ramps.Slab(root, tiles, "Rail", foot + side, runEnd + side, 0.5f, 1.5f, Color.White, Layers.GroundRoad);
        }
        Pillars(tiles, top, foot, runEnd, lip, land, landFoot, finishEnd);

        var spawn = SpawnPlaces.Marker(root, "MegaRamp Level Spawn", new Vector3(0, 151, -22), Vector3.UnitZ);
        var checkpoint = SpawnPlaces.Marker(root, "MegaRamp Checkpoint", new Vector3(0, 41, 200), Vector3.UnitZ);
        var finish = CityColliders.Trigger(root, "MegaRamp Finish", new Vector3(0, 23, 560), new Vector3(30, 6, 10), Layers.IgnoreRaycast);
        tiles.At(new Vector3(0, 20, 560), CityMaterials.Lamp, Layers.GroundRoad).Box(new Vector3(0, 20.05f, 560), new Vector3(30, 0.1f, 2), Color.White);
        // Spans y -8 to 12, under the lowest deck at 20, so driving the course does not touch it
        // but dropping off the side does.
        var fall = CityColliders.Trigger(root, "MegaRamp Fall", new Vector3(0, 2, 250), new Vector3(1000, 20, 1400), Layers.IgnoreRaycast);
        tiles.FlushAll();

        var pad = JumpBuilder.MegaRampPad;
        var start = CityColliders.Trigger(cityParent, "MegaRamp Start", pad + new Vector3(0, 1.5f, 0), new Vector3(6, 3, 6), Layers.IgnoreRaycast);
        cityTiles.At(pad, CityMaterials.Lamp, Layers.GroundRoad).Flat(pad.X - 3, pad.Z - 3, pad.X + 3, pad.Z + 3, pad.Y + 0.02f, Color.White);
        cityTiles.At(pad, CityMaterials.Paint, Layers.DumpsterTree).Box(pad + new Vector3(0, 3f, 4f), new Vector3(6, 1.2f, 0.3f), Blue);
        // Stands 12 m from the pad's centre, outside the start trigger's 3 m half width, so a car
        // put here is not already in the trigger.
        var complete = SpawnPlaces.Marker(cityParent, "MegaRamp Complete Spawn", pad + new Vector3(-12, 0.4f, 0), Vector3.UnitZ);

        root.SetActive(false);
        return new MegaRampWorld(root, spawn, checkpoint, finish, fall, start, complete);
    }

    /// <summary>Concrete legs under the ramp down to an imagined ground far below: drawing only.</summary>
    static void Pillars(CityTiles tiles, params Vector3[] along)
    {
        const float Ground = -60f;
        foreach (var p in along)
        {
            // A leg's top ends 1 m below the driving surface, hidden inside the 2 m slab: for y
            // 150, h is 209 and the centre lies at 44.5.
            float h = p.Y - 1 - Ground;
            foreach (float s in new[] { -1f, 1f })
            {
                var at = new Vector3(s * (Width / 2 - 1), Ground + h / 2, p.Z);
                tiles.At(at, CityMaterials.SkyRamp, Layers.BuildingHouse).Box(at, new Vector3(1.5f, h, 1.5f), CityColors.Concrete);
            }
        }
    }
}
