using Carville.Platform.Render;

namespace Carville.Desktop.Render;

/// <summary>The merged static scenery on the GPU, rebuilt only when the set of static renderers changes.</summary>
sealed class StaticChunks
{
    readonly GpuMeshes _meshes;
    List<StaticChunk> _chunks = new();
    readonly List<Mesh> _lit = new();
    SceneLight _light;
    int _version = int.MinValue;

    public StaticChunks(GpuMeshes meshes) => _meshes = meshes;

    public IReadOnlyList<StaticChunk> Chunks => _chunks;

    /// <summary>Each chunk's mesh with its light baked in, in the order of <see cref="Chunks"/>.</summary>
    public IReadOnlyList<Mesh> Lit => _lit;

    public void Refresh()
    {
        var statics = RenderWorld.StaticRenderers;
        var light = SceneLight.Current();
        if (RenderWorld.StaticVersion != _version)
        {
            _version = RenderWorld.StaticVersion;
            Clear();
            _chunks = StaticBatcher.Build(statics, RenderSettings.staticChunkSize);
            foreach (var c in _chunks) _lit.Add(StaticLight.Bake(c, light));
            _light = light;
        }
        else if (light != _light)
        {
            for (int i = 0; i < _chunks.Count; i++) StaticLight.Rebake(_lit[i], _chunks[i], light);
            _light = light;
        }
    }

    public void Clear()
    {
        foreach (var m in _lit) _meshes.Release(m);
        _chunks.Clear();
        _lit.Clear();
    }
}
