using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>
/// Delivers trigger and collision hooks to every component of both objects (and to the body's
/// object when the collider is a child part), through the engine's error handling. Disabled
/// components hear them too, so that a hook can switch its own component on; inactive objects
/// hear nothing. The hook delegates are made once, so steady-state stepping does not allocate.
/// </summary>
internal sealed class HookDispatcher
{
    readonly Engine _engine;
    Collider _other = null!;
    Collision _collision = null!;
    readonly Action<Component> _enter, _exit, _collide;

    public HookDispatcher(Engine engine)
    {
        _engine = engine;
        _enter = c => c.OnTriggerEnter(_other);
        _exit = c => c.OnTriggerExit(_other);
        _collide = c => c.OnCollisionEnter(_collision);
    }

    public void Trigger(Collider self, Collider other, bool enter)
    {
        var hook = enter ? _enter : _exit;
        SendAround(self, hook, other, null);
    }

    public void Collide(Collider self, Collider other, Vector3 relativeVelocity, Vector3 point, int contacts)
    {
        var collision = new Collision
        {
            Collider = other,
            ContactCount = contacts,
            RelativeVelocity = relativeVelocity,
            ContactPoint = point,
        };
        SendAround(self, _collide, other, collision);
    }

    void SendAround(Collider self, Action<Component> hook, Collider other, Collision? collision)
    {
        if (self.Owner == null) return;
        var go = self.GameObject;
        SendTo(go, hook, other, collision);
        var rb = self.Link?.Rigidbody;
        if (rb != null && rb.Owner != null && rb.GameObject != go) SendTo(rb.GameObject, hook, other, collision);
    }

    void SendTo(GameObject go, Action<Component> hook, Collider other, Collision? collision)
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            // Set for every call: a hook may raise nested hooks that reuse these fields.
            _other = other;
            if (collision != null) _collision = collision;
            _engine.Guard(c, hook);
        }
    }
}
