/*
 * Assembles a car model from boxes and cylinders sized by its CarSpec. The root lies on the ground
 * under the middle of the car, with y up and the front towards positive z, and the parts are its
 * children, so moving or turning the root carries the whole car. Part, which hangs one mesh with
 * one material under a parent, also serves the garage and the character.
 */
using System.Numerics;
using Carville.Game.Catalog;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.CarSelection;

/// <summary>A showroom model of a catalogue car: body, cabin, stripe, lights and wheels from its dimensions.</summary>
public static class DisplayCar
{
    public static GameObject Build(CarSpec car, GameObject? parent, string? name = null)
    {
        var root = new GameObject(name ?? car.Name, parent);
        float w = car.WheelRadius;
        // The body's underside is level with the wheel centres. With a wheel radius of 0.35 and a
        // height of 0.6, its centre is at 0.65 and it spans 0.35 to 0.95.
        Part(root, "Body", MeshBuilder.Box(new Vector3(car.Width, car.Height, car.Length)),
            new Vector3(0, w + car.Height * 0.5f, 0), Material.Lit(car.Name + " body", car.BodyColor));
        // Stands on top of the body; a positive CabinOffset moves it towards the rear because of
        // the minus sign.
        Part(root, "Cabin", MeshBuilder.Box(new Vector3(car.Width * 0.84f, car.CabinHeight, car.CabinLength)),
            new Vector3(0, w + car.Height + car.CabinHeight * 0.5f, -car.CabinOffset), Material.Lit(car.Name + " cabin", car.CabinColor));
        // The stripe is 0.02 thick and its centre is 0.01 above the body, so it rests on the
        // surface instead of sharing it, which would flicker.
        Part(root, "Stripe", MeshBuilder.Box(new Vector3(car.Width * 0.18f, 0.02f, car.Length * 0.98f)),
            new Vector3(0, w + car.Height + 0.01f, 0), Material.Lit(car.Name + " stripe", car.AccentColor));
        var lamp = Material.Emissive("headlight", Color.White, new Color(1f, 0.95f, 0.8f));
        var tail = Material.Emissive("taillight", new Color(0.8f, 0.1f, 0.1f), new Color(0.7f, 0.05f, 0.05f));
        foreach (float side in stackalloc float[] { -1f, 1f })
        {
            var x = side * car.Width * 0.34f;
            // Lamps are 0.04 deep and centred 0.01 beyond the body's end, so they sink in by 0.01
            // and show by 0.03.
            Part(root, "Headlight", MeshBuilder.Box(new Vector3(0.34f, 0.14f, 0.04f)), new Vector3(x, w + car.Height * 0.62f, car.Length * 0.5f + 0.01f), lamp);
            Part(root, "Taillight", MeshBuilder.Box(new Vector3(0.3f, 0.12f, 0.04f)), new Vector3(x, w + car.Height * 0.62f, -car.Length * 0.5f - 0.01f), tail);
        }
        var tyre = Material.Lit("tyre", Color.FromBytes(22, 22, 24));
        var rim = Material.Lit("rim", Color.FromBytes(190, 190, 200));
        var wheelMesh = MeshBuilder.Cylinder(w, 0.26f, 18);
        // The rim is 0.02 wider than the tyre and so stands out by 0.01 on both sides; at equal
        // width the two flat faces would coincide.
        var rimMesh = MeshBuilder.Cylinder(w * 0.55f, 0.28f, 12);
        // Cylinders are made upright along y; a quarter turn about z lays the axle across the car,
        // along x.
        var onSide = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        for (int i = 0; i < 4; i++)
            {
                // The lowest bit of i picks the side and its half picks the end: 0 and 1 are the
                // rear pair, 2 and 3 the front pair, with even numbers at negative x.
                float side = i % 2 == 0 ? -1f : 1f, end = i < 2 ? -1f : 1f;
                var at = new Vector3(side * (car.Width * 0.5f - 0.08f), w, end * car.Length * 0.33f);
                Part(root, "Wheel", wheelMesh, at, tyre).Transform.LocalRotation = onSide;
                Part(root, "Rim", rimMesh, at, rim).Transform.LocalRotation = onSide;
            }
        return root;
    }

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var go = parent.Child(name, at);
        go.Add(new MeshRenderer(mesh, material));
        return go;
    }
}
