using System.Numerics;

namespace Carville.Platform.UI;

/// <summary>The pointer as a handler sees it; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 position;
    public Vector2 delta;
    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition;
}

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
