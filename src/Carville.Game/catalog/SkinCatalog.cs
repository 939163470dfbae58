using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Catalog;

/// <summary>
/// The character skins, in the order the garage pages them and the open world applies them
/// ("selectedCharacter" is an index into this list).
/// </summary>
public static class SkinCatalog
{
    public static readonly IReadOnlyList<SkinSpec> All =
    [
        new(0, "Street", Color.FromBytes(40, 110, 200), Color.FromBytes(40, 40, 55), Color.FromBytes(235, 190, 150), Color.FromBytes(50, 30, 20)),
        new(1, "Racer", Color.FromBytes(210, 40, 40), Color.FromBytes(30, 30, 30), Color.FromBytes(200, 150, 110), Color.FromBytes(20, 20, 20)),
        new(2, "Mechanic", Color.FromBytes(230, 140, 30), Color.FromBytes(60, 70, 90), Color.FromBytes(160, 110, 80), Color.FromBytes(90, 60, 30)),
        new(3, "Tourist", Color.FromBytes(250, 230, 90), Color.FromBytes(90, 150, 220), Color.FromBytes(245, 205, 175), Color.FromBytes(220, 180, 90)),
        new(4, "Agent", Color.FromBytes(30, 30, 35), Color.FromBytes(25, 25, 30), Color.FromBytes(120, 80, 55), Color.FromBytes(15, 15, 15)),
        new(5, "Surfer", Color.FromBytes(40, 190, 170), Color.FromBytes(240, 240, 240), Color.FromBytes(215, 165, 120), Color.FromBytes(240, 220, 140)),
        new(6, "Rocker", Color.FromBytes(120, 40, 160), Color.FromBytes(20, 20, 20), Color.FromBytes(230, 185, 160), Color.FromBytes(180, 30, 60)),
    ];

    public static int Count => All.Count;

    /// <summary>A stored index brought back into the list; one outside it is logged, never trusted.</summary>
    public static int Clamp(int index) => CatalogIndex.Clamp(index, Count, "selectedCharacter");

    public static SkinSpec Get(int index) => All[Clamp(index)];
}
