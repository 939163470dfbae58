namespace Carville.Platform.Render;

/// <summary>
/// Everything the back end draws, kept up to date by the components' enable and disable hooks so
/// that drawing walks plain lists instead of searching the scene. A list whose engine is no longer
/// current (a test made a new one) is dropped on first use.
/// </summary>
public static class RenderWorld
{
    static Engine? _owner;
    static readonly List<MeshRenderer> _dynamic = new();
    static readonly List<MeshRenderer> _static = new();
    static readonly List<Camera> _cameras = new();
    static readonly List<Light> _lights = new();

    /// <summary>Moves whenever the set of enabled static renderers changes; the back end re-merges then.</summary>
    public static int StaticVersion { get; private set; }

    public static IReadOnlyList<MeshRenderer> DynamicRenderers { get { Own(); return _dynamic; } }
    public static IReadOnlyList<MeshRenderer> StaticRenderers { get { Own(); return _static; } }
    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> Cameras { get { Own(); return _cameras; } }
    public static IReadOnlyList<Light> Lights { get { Own(); return _lights; } }

    static void Own()
    {
        if (_owner == Engine.Current) return;
        _owner = Engine.Current;
        _dynamic.Clear();
        _static.Clear();
        _cameras.Clear();
        _lights.Clear();
        StaticVersion++;
    }

    internal static void Add(MeshRenderer r)
    {
        Own();
        if (r.RegisteredStatic) { _static.Add(r); StaticVersion++; }
        else _dynamic.Add(r);
    }

    internal static void Remove(MeshRenderer r)
    {
        Own();
        if (r.RegisteredStatic) { if (_static.Remove(r)) StaticVersion++; }
        else _dynamic.Remove(r);
    }

    internal static void Add(Camera c) { Own(); _cameras.Add(c); }
    internal static void Remove(Camera c) { Own(); _cameras.Remove(c); }
    internal static void Add(Light l) { Own(); _lights.Add(l); }
    internal static void Remove(Light l) { Own(); _lights.Remove(l); }

    /// <summary>The sun: the scene's chosen sun when it is on, else the first enabled directional light.</summary>
    public static Light? Sun
    {
        get
        {
            var s = RenderSettings.sun;
            if (Objects.Alive(s) && s.IsActiveAndEnabled) return s;
            Own();
            for (int i = 0; i < _lights.Count; i++)
                if (_lights[i].type == LightType.Directional) return _lights[i];
            return null;
        }
    }
}
