namespace Carville.Platform.Render;

/// <summary>Static scenery of one material and layer in one ground cell, merged into one mesh in world space.</summary>
public sealed record StaticChunk(Mesh Mesh, Material Material, int Layer, Bounds Bounds, int CellX, int CellZ);
