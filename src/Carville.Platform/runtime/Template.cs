namespace Carville.Platform;

/// <summary>
/// A named factory for an object hierarchy. Spawning calls the factory and places the result;
/// the new objects wake (Awake, OnEnable) only after the whole hierarchy is built and placed.
/// </summary>
public sealed class Template
{
    public string Name { get; }
    readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    internal GameObject Build() => _build();
}
