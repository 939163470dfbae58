namespace Carville.Platform;

/// <summary>Scene names, build indices and the code that builds each scene's objects.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, (int Index, Action Build)> _byName = new(StringComparer.Ordinal);
    readonly Dictionary<int, string> _byIndex = new();

    /// <summary>Registers a scene; a build index of -1 means "by name only".</summary>
    public void Register(string name, int buildIndex, Action build)
    {
        if (_byName.TryGetValue(name, out var old) && old.Index >= 0) _byIndex.Remove(old.Index);
        _byName[name] = (buildIndex, build);
        if (buildIndex >= 0) _byIndex[buildIndex] = name;
    }

    public bool Contains(string name) => _byName.ContainsKey(name);
    public string? NameOf(int buildIndex) => _byIndex.TryGetValue(buildIndex, out var n) ? n : null;
    public int IndexOf(string name) => _byName.TryGetValue(name, out var e) ? e.Index : -1;
    public IEnumerable<string> Names => _byName.Keys;
    internal Action BuilderOf(string name) => _byName[name].Build;
}
