using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Carville.Platform;

/// <summary>Finding, spawning, destroying and keeping objects, on the current engine.</summary>
public static class Objects
{
    static Engine E => Engine.Current ?? throw new InvalidOperationException("no engine is running");

    /// <summary>
    /// The one liveness test: a reference may outlive its object, so everything checks this
    /// rather than comparing with null.
    /// </summary>
    public static bool Alive([NotNullWhen(true)] GameObject? go) => go != null && !go.Destroyed;

    public static bool Alive([NotNullWhen(true)] Component? c) => c != null && !c.Destroyed && c.Owner != null && !c.Owner.Destroyed;

    /// <summary>Destroyed at the end of this frame; until then it still reads as alive.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go != null) go.Engine.QueueDestroy(go);
    }

    public static void Destroy(Component? c)
    {
        if (c?.Owner != null) c.Owner.Engine.QueueDestroy(c);
    }

    /// <summary>Destroys after a delay of scaled seconds.</summary>
    public static void Destroy(GameObject? go, float delaySeconds)
    {
        if (go == null) return;
        if (delaySeconds <= 0) { Destroy(go); return; }
        var timer = go.AddComponent<DestroyTimer>();
        timer.Remaining = delaySeconds;
    }

    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, GameObject? parent = null) =>
        E.Spawn(template, position, rotation, parent);

    public static GameObject Spawn(Template template) => E.Spawn(template, Vector3.Zero, Quaternion.Identity, null);

    /// <summary>The object (its whole root) survives scene changes.</summary>
    public static void KeepAcrossScenes(GameObject go) => go.Engine.MarkPersistent(go);

    /// <summary>The first live component of a type in creation order, on active objects only unless asked.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = E.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.Destroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var comps = go.Components;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t && !comps[j].Destroyed && (includeInactive || comps[j].Enabled)) return t;
        }
        return null;
    }

    // Index loops throughout: a foreach over these read-only lists boxes an enumerator per object.
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var all = E.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.Destroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var comps = go.Components;
            for (int j = 0; j < comps.Count; j++)
            {
                var c = comps[j];
                if (c is T t && !c.Destroyed && (includeInactive || c.Enabled)) list.Add(t);
            }
        }
        return list;
    }

    /// <summary>The first live object with this name (active only unless asked).</summary>
    public static GameObject? FindByName(string name, bool includeInactive = false)
    {
        var all = E.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.Destroyed && go.Name == name && (includeInactive || go.ActiveInHierarchy)) return go;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        var all = E.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.Destroyed && go.ActiveInHierarchy && go.Tag == tag) return go;
        }
        return null;
    }
}

/// <summary>Carries out a delayed destroy.</summary>
internal sealed class DestroyTimer : Component
{
    public float Remaining;

    protected internal override void Update()
    {
        Remaining -= Time.DeltaTime;
        if (Remaining <= 0) Objects.Destroy(GameObject);
    }
}
