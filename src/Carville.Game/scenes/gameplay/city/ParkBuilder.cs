/*
 * Lays out one rectangular park as flat paint, a lawn surface with its minimap entry, and props.
 * Build splits the area into quarters around its centre, gives one to Pond and scatters trees in
 * the others, then sets a bench by each arm of the crossing paths. Layout choices are drawn from
 * the random passed in, so adding or reordering a draw shifts the ones after it.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>A park: grass that slows a car, crossing paths with benches, clumps of trees and a pond.</summary>
public static class ParkBuilder
{
    public static void Build(GameObject group, CityTiles tiles, (float X0, float Z0, float X1, float Z1) a, CityRandom random)
    {
        var c = new Vector3((a.X0 + a.X1) / 2, 0, (a.Z0 + a.Z1) / 2);
        float w = a.X1 - a.X0, d = a.Z1 - a.Z0;
        var ground = tiles.At(c, CityMaterials.Paint, Layers.GroundRoad);
        ground.Flat(a.X0, a.Z0, a.X1, a.Z1, 0.03f, CityColors.ParkGrass);
        // Paths sit 0.01 above the grass so the two layers do not share a height.
        ground.Flat(c.X - 2, a.Z0, c.X + 2, a.Z1, 0.04f, CityColors.Path);
        ground.Flat(a.X0, c.Z - 2, a.X1, c.Z + 2, 0.04f, CityColors.Path);

        // The grass drives like grass: a thin surface marker the wheels read, no extra collider.
        var surface = CityColliders.Box(group, "Park Lawn", c + new Vector3(0, -0.02f, 0), new Vector3(w, 0.1f, d), Layers.Default);
        // The box reaches from y -0.07 to 0.03, level with the drawn grass, and spans the whole
        // park, paths included.
        surface.AddComponent<GroundSurface>().Material = GroundMaterial.Grass;
        var f = surface.AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Park;
        f.size = new Vector2(w, d);

        // A round pond in one quadrant, trees in clumps in the other three.
        int pondQuadrant = random.Range(0, 4);
        for (int q = 0; q < 4; q++)
        {
            var qc = c + new Vector3((q % 2 == 0 ? -1 : 1) * w / 4, 0, (q < 2 ? -1 : 1) * d / 4);
            if (q == pondQuadrant) { Pond(group, tiles, qc); continue; }
            for (int t = random.Range(5, 8); t > 0; t--)
            {
                // Offsets of up to a fifth of the size around a quarter point keep trees a
                // twentieth of it inside the border. A spot near a path is dropped, not drawn
                // again, so a clump can come out smaller.
                var at = qc + new Vector3(random.Range(-w / 5, w / 5), 0, random.Range(-d / 5, d / 5));
                // Paths stay clear to drive along.
                if (MathF.Abs(at.X - c.X) < 5 || MathF.Abs(at.Z - c.Z) < 5) continue;
                StreetProps.Tree(group, tiles, at, random);
            }
        }
        for (int k = 0; k < 4; k++)
        {
            var dir = CityGrid.Dir(k);
            var side = CityGrid.Dir((k + 1) % 4);
            // Sits 3.5 m from the path's middle, 1.5 m beyond its edge; w sets the distance along
            // all four arms.
            StreetProps.Bench(group, tiles, c + dir * (w / 4) + side * 3.5f, k * 90f + 90f);
        }
    }

    static void Pond(GameObject group, CityTiles tiles, Vector3 at)
    {
        const float R = 12f;
        tiles.At(at, CityMaterials.Paint, Layers.DumpsterTree).Shape(CityShapes.Round, Matrix4x4.CreateScale(R + 0.6f, 0.35f, R + 0.6f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.17f, 0)), CityColors.Concrete);
        tiles.At(at, CityMaterials.Water, Layers.Water).Shape(CityShapes.Round, Matrix4x4.CreateScale(R, 0.1f, R) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.32f, 0)), CityColors.LaneWhite);
        // The collider is a square 2 * R wide, so its corners reach past the drawn circle.
        CityColliders.Box(group, "Pond Rim", at + new Vector3(0, 0.17f, 0), new Vector3(2 * R, 0.35f, 2 * R), Layers.DumpsterTree);
    }
}
