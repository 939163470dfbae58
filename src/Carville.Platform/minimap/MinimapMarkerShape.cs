/*
 * Lists the icon shapes a MinimapMarker can take, Dot by default.
 */
namespace Carville.Platform.Minimap;

public enum MinimapMarkerShape { Dot, Arrow, Square }
