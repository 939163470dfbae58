namespace Carville.Platform.Physics;

/// <summary>Delivering the queued trigger and collision hooks.</summary>
public sealed partial class PhysicsWorld
{
    bool _raising;

    /// <summary>
    /// Delivers queued hooks. A hook that deactivates or destroys something queues its leaves
    /// here too; the running loop delivers them rather than a nested one.
    /// </summary>
    internal void Raise()
    {
        if (_raising || _events.Count == 0) return;
        _raising = true;
        try { RaiseQueued(); }
        finally
        {
            _events.Clear();
            _raising = false;
        }
    }

    void RaiseQueued()
    {
        var events = _events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PhysicsEventKind.TriggerEnter:
                case PhysicsEventKind.TriggerExit:
                    bool enter = e.Kind == PhysicsEventKind.TriggerEnter;
                    _hooks.Trigger(e.A, e.B, enter);
                    _hooks.Trigger(e.B, e.A, enter);
                    break;
                case PhysicsEventKind.CollisionEnter:
                    // Each side sees the other's velocity relative to its own.
                    _hooks.Collide(e.A, e.B, e.RelativeVelocity, e.Point, e.ContactCount);
                    _hooks.Collide(e.B, e.A, -e.RelativeVelocity, e.Point, e.ContactCount);
                    break;
            }
        }
    }
}
