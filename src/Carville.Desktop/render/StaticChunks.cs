using Carville.Platform.Render;

namespace Carville.Desktop.Render;

/// <summary>The merged static scenery on the GPU, rebuilt only when the set of static renderers changes.</summary>
sealed class StaticChunks
{
    readonly GpuMeshes _meshes;
    List<StaticChunk> _chunks = new();
    int _version = int.MinValue;

    public StaticChunks(GpuMeshes meshes) => _meshes = meshes;

    public IReadOnlyList<StaticChunk> Chunks => _chunks;

    public void Refresh()
    {
        var statics = RenderWorld.StaticRenderers;
        if (RenderWorld.StaticVersion == _version) return;
        _version = RenderWorld.StaticVersion;
        Clear();
        _chunks = StaticBatcher.Build(statics, RenderSettings.staticChunkSize);
    }

    public void Clear()
    {
        foreach (var c in _chunks) _meshes.Release(c.Mesh);
        _chunks.Clear();
    }
}
