namespace Carville.Platform.Minimap;

/// <summary>What a piece of map data is; it decides the default colour and the drawing order (ground first).</summary>
public enum MinimapFeatureKind { Ground, Water, Park, Road, Building }
