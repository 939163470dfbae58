namespace Carville.Platform.Render;

/// <summary>
/// Static scenery of one material and layer in one ground cell, merged into one mesh in world
/// space. <see cref="Parts"/> keeps where each source renderer's triangles sit in it, in order, so
/// the pieces a view cannot see can be left out without splitting the mesh.
/// </summary>
public sealed record StaticChunk(Mesh Mesh, Material Material, int Layer, Bounds Bounds, int CellX, int CellZ, StaticPart[] Parts);

/// <summary>
/// One source renderer inside a chunk: its run of indices and its world box. <see cref="Solid"/>
/// says the box is filled, because the renderer is an unturned solid mesh, so it can hide others.
/// </summary>
public readonly record struct StaticPart(int FirstIndex, int IndexCount, Bounds Bounds, bool Solid);
