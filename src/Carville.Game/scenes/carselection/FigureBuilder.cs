/*
 * Models the driver as a set of simple shapes under one root that stands on its own origin. Four
 * materials are made once, stored on the SkinFigure and shared by the parts, so changing one of
 * them recolours everything that uses it. The starting colours come from the first catalogue
 * entry, which must therefore exist.
 */
using System.Numerics;
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.CarSelection;

/// <summary>The garage's character: legs, body, arms, head and hair from simple shapes, coloured by the skin.</summary>
public static class FigureBuilder
{
    public static SkinFigure Build(GameObject parent, Vector3 at)
    {
        var root = parent.Child("Character", at);
        var first = SkinCatalog.All[0];
        var figure = root.AddComponent<SkinFigure>();
        figure.shirt = Material.Lit("shirt", first.Shirt);
        figure.trousers = Material.Lit("trousers", first.Trousers);
        figure.skin = Material.Lit("skin", first.Skin);
        figure.hair = Material.Lit("hair", first.Hair);
        // Not stored on the figure, so the shoes keep this colour whichever skin is chosen.
        var shoe = Material.Lit("shoes", Platform.UI.Color.FromBytes(30, 30, 30));

        var leg = MeshBuilder.Cylinder(0.11f, 0.85f, 12);
        var arm = MeshBuilder.Cylinder(0.075f, 0.7f, 10);
        foreach (float side in stackalloc float[] { -1f, 1f })
        {
            // Heights overlap slightly so that no gaps show: the legs end at 0.925, the body runs
            // from 0.92 to 1.64, the neck from 1.62 to 1.74, and the head starts at 1.69.
            DisplayCar.Part(root, "Leg", leg, new Vector3(side * 0.13f, 0.5f, 0), figure.trousers);
            DisplayCar.Part(root, "Shoe", MeshBuilder.Box(new Vector3(0.2f, 0.1f, 0.32f)), new Vector3(side * 0.13f, 0.05f, 0.05f), shoe);
            var a = DisplayCar.Part(root, "Arm", arm, new Vector3(side * 0.34f, 1.25f, 0), figure.shirt);
            // The sign of side mirrors the tilt, so both arms lean outwards at the bottom by about
            // 0.04. That is why the hand is at 0.38 while the arm's centre is at 0.34.
            a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.12f);
            DisplayCar.Part(root, "Hand", MeshBuilder.Sphere(0.075f, 8, 10), new Vector3(side * 0.38f, 0.86f, 0), figure.skin);
        }
        DisplayCar.Part(root, "Body", MeshBuilder.Box(new Vector3(0.52f, 0.72f, 0.28f)), new Vector3(0, 1.28f, 0), figure.shirt);
        DisplayCar.Part(root, "Neck", MeshBuilder.Cylinder(0.07f, 0.12f, 10), new Vector3(0, 1.68f, 0), figure.skin);
        DisplayCar.Part(root, "Head", MeshBuilder.Sphere(0.19f, 12, 16), new Vector3(0, 1.88f, 0), figure.skin);
        var hair = DisplayCar.Part(root, "Hair", MeshBuilder.Sphere(0.2f, 10, 16), new Vector3(0, 1.95f, -0.02f), figure.hair);
        // Flattened to a cap: 0.2 * 0.7 gives a half-height of 0.14, so the hair tops out at 2.09,
        // just above the head's 2.07.
        hair.Transform.LocalScale = new Vector3(1.02f, 0.7f, 1.05f);
        return figure;
    }
}
