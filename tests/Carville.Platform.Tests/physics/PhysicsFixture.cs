/*
 * Gives each physics test its own engine and attached world, plus builders for boxes and balls.
 * Create the fixture before the bodies, advance with Step, and dispose it at the end.
 */
using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

/// <summary>A fresh engine with a physics world, and builders for the few bodies the tests need.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public readonly Engine Engine;
    public readonly PhysicsWorld World;

    public PhysicsFixture()
    {
        // A failed hook should surface in the test instead of being swallowed by the engine.
        Engine = new Engine { RethrowHookExceptions = true };
        World = PhysicsWorld.Attach(Engine);
    }

    public void Step(int frames = 1)
    {
        // Each frame lasts 1/50 s, so Step(50) simulates one second.
        for (int i = 0; i < frames; i++) Engine.Frame(1 / 50f, 1 / 50f);
    }

    public GameObject Box(string name, Vector3 pos, Vector3 size, bool dynamic = false, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = pos;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        // Without a Rigidbody the box is fixed scenery.
        if (dynamic) go.AddComponent<Rigidbody>();
        return go;
    }

    public GameObject Ball(string name, Vector3 pos, float radius = 0.5f, bool dynamic = true, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = pos;
        go.AddComponent<SphereCollider>().Radius = radius;
        if (dynamic) go.AddComponent<Rigidbody>();
        return go;
    }

    public void Dispose()
    {
        // The world goes first because it is attached to the engine.
        World.Dispose();
        Engine.Dispose();
    }
}
