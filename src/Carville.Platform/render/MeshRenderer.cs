namespace Carville.Platform.Render;

/// <summary>
/// Draws a mesh with a material at its object's transform. Scenery that never moves sets
/// <see cref="isStatic"/> before the object wakes: the back end then merges it with its neighbours
/// into a few big meshes, which is far cheaper than one draw each.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material? material;
    /// <summary>Read when the renderer is enabled; changing it later takes effect at the next enable.</summary>
    public bool isStatic;

    internal bool RegisteredStatic;

    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material, bool isStatic = false)
    {
        this.mesh = mesh;
        this.material = material;
        this.isStatic = isStatic;
    }

    protected internal override void OnEnable()
    {
        RegisteredStatic = isStatic;
        RenderWorld.Add(this);
    }

    protected internal override void OnDisable() => RenderWorld.Remove(this);
}
