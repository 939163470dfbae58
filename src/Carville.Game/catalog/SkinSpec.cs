using Carville.Platform.UI;

namespace Carville.Game.Catalog;

/// <summary>One character skin: the colours of the figure built from simple shapes.</summary>
public sealed record SkinSpec(int Index, string Name, Color Shirt, Color Trousers, Color Skin, Color Hair);
