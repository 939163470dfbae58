using System.Numerics;
using Carville.Game.Scenes.Gameplay.City;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Game.Tests.City;

/// <summary>One city built headless, shared by the tests that only read it.</summary>
public sealed class CityFixture : IDisposable
{
    public const int Seed = 20261223;
    public readonly Engine Engine;
    public readonly BuiltCity City;

    public CityFixture()
    {
        Log.QuietConsole = true;
        Engine = new Engine { RethrowHookExceptions = true };
        City = Build(Seed);
    }

    public static BuiltCity Build(int seed)
    {
        var root = new GameObject("City");
        return CityBuilder.Build(root, seed);
    }

    /// <summary>Every solid box of the city's buildings and street furniture, as world-space bounds.</summary>
    public static List<(Vector3 Min, Vector3 Max, string Name)> SolidBoxes(GameObject root)
    {
        var boxes = new List<(Vector3, Vector3, string)>();
        foreach (var box in root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (box.IsTrigger || box.GameObject.Layer is not (Layers.BuildingHouse or Layers.DumpsterTree or Layers.PlayerCar)) continue;
            // Only yaw turns are used, so the box's ground footprint fits in its turned corners.
            var half = box.Size / 2;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (float sx in new[] { -1f, 1f })
                foreach (float sz in new[] { -1f, 1f })
                    foreach (float sy in new[] { -1f, 1f })
                    {
                        var p = box.Transform.TransformPoint(new Vector3(sx * half.X, sy * half.Y, sz * half.Z));
                        min = Vector3.Min(min, p);
                        max = Vector3.Max(max, p);
                    }
            boxes.Add((min, max, box.GameObject.Name));
        }
        return boxes;
    }

    public void Dispose() => Engine.Dispose();
}
