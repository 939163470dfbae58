using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>Lifts a wheel element's drawing above the wheel (the pointer, the win effects).</summary>
public sealed class SetSortOrder : Component
{
    public int layerID = 8;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.sortingOrder = layerID;
    }
}
