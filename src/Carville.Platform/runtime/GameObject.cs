/*
 * Builds the tree of scene objects and hangs components on them, handing over to the engine once
 * its own state is set. The constructor and SetParent write both ends of a link, Parent and the
 * parent's child list, and these must agree. Activity is held as the object's own flag and as a
 * cached flag that also counts its ancestors. The component and name searches read the same lists,
 * going down depth first or up through Parent. An engine must be current before an object is made.
 */
using System.Numerics;

namespace Carville.Platform;

/// <summary>
/// A scene object: a name, tag, physics layer, active flag, parent and children, a transform and
/// its components. It belongs to the engine that is current when it is created.
/// </summary>
public sealed class GameObject
{
    public string Name;
    public string Tag = "Untagged";
    int _layer;
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    /// <summary>
    /// A view of the live list, not a copy: adding, removing or reparenting a child inside a
    /// foreach over it makes the loop throw.
    /// </summary>
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    internal readonly Engine Engine;
    bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal bool Born;
    internal bool PendingDestroy;
    internal bool Destroyed;
    internal bool Persistent;
    /// <summary>Which scene load created it; survivors keep their number.</summary>
    internal int SceneGeneration;

    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        // Checked before the parent is touched, so a failed construction leaves no half-made child
        // in its list.
        Engine = Engine.Current ?? throw new InvalidOperationException("no engine is running; create an Engine first");
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
            // Copied only here; a later change of the parent's Layer, or a SetParent, leaves this
            // object's layer as it was.
            _layer = parent._layer;
        }
        ActiveInHierarchyCached = _activeSelf && (Parent?.ActiveInHierarchyCached ?? true);
        // Comes last so that the engine receives an object whose parent, layer and active flag are
        // already set.
        Engine.Register(this);
    }

    /// <summary>Physics layer 0..31; values outside are clamped.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCached && !Destroyed;
    public bool IsDestroyed => Destroyed;
    public bool CompareTag(string tag) => Tag == tag;
    public GameObject Root => Parent?.Root ?? this;

    /// <summary>
    /// Changes only the object's own flag; the cached hierarchy flag is left to
    /// Engine.RefreshHierarchy.
    /// </summary>
    public void SetActive(bool value)
    {
        if (Destroyed || _activeSelf == value) return;
        _activeSelf = value;
        Engine.RefreshHierarchy(this);
    }

    /// <summary>Moves the object under another parent (or to the root), keeping its world pose.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || parent == this) return;
        // Climbs from the new parent to its root; meeting this object there would mean a cycle, on
        // which Root and the world pose getters would never end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant");
        // Read before relinking, because world values are worked out from whatever parent chain is
        // in place at the time.
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // The local values may stay the same while the world pose changes, so the move is stamped
        // even when keepWorldPose is false.
        Transform.Touch();
        // An object at local x 1 under a plain parent at x 10 stays at world x 11 when moved to
        // the root; without this it would land at 1. Scale is not adjusted.
        if (keepWorldPose) Transform.SetPositionAndRotation(pos, rot);
        Engine.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component made elsewhere (with constructor arguments).</summary>
    public T Add<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    /// <summary>
    /// A component has one owner for good: Owner is set here and a second attach throws. It is set
    /// before Engine.Refresh, which gets only the component.
    /// </summary>
    void AttachComponent(Component c)
    {
        if (Destroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        if (c.Owner != null) throw new InvalidOperationException("component already belongs to an object");
        c.Owner = this;
        _components.Add(c);
        Engine.Refresh(c);
    }

    internal void DetachComponent(Component c) => _components.Remove(c);
    internal void DetachChild(GameObject child) => _children.Remove(child);

    /// <summary>
    /// Returns the first match in the order of adding. T may be an interface, and disabled
    /// components count too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object makes all below it inactive, so the whole branch can be skipped here.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets the recursion gather everything
    /// into one list, parents before children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// The search begins with this object itself and does not look at active flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A descendant by a slash-separated path of names ("Body/Wheel FL").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            // Takes the first child of that name and never goes back: with two children named
            // Body, a wheel under the second is not found.
            foreach (var c in current._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant at any depth with this name.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            // A child's whole branch is searched before its next sibling, so a deep match under
            // the first child wins over a direct second child of the same name.
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public override string ToString() => Name;

    /// <summary>Convenience for builders: a child at a local position.</summary>
    public GameObject Child(string name, Vector3 localPosition)
    {
        var go = new GameObject(name, this);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
