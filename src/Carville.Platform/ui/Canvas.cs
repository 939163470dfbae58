using System.Numerics;

namespace Carville.Platform.UI;

/// <summary>
/// The root of a screen-space UI. Its rect is the whole window; children are laid out in
/// reference pixels scaled to the window. Higher sortingOrder draws later (on top); equal
/// orders draw in the order the canvases were enabled.
/// </summary>
public class Canvas : Component
{
    public Vector2 referenceResolution = new(1280, 720);
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;

    internal static readonly List<Canvas> ActiveCanvases = new();
    internal int EnableSerial;
    static int _serial;

    /// <summary>Screen pixels per reference pixel at the current window size.</summary>
    public float scaleFactor => UiLayout.CanvasScale(referenceResolution, UiScreen.Width, UiScreen.Height, matchWidthOrHeight);

    protected internal override void OnEnable()
    {
        EnableSerial = ++_serial;
        ActiveCanvases.Add(this);
    }

    protected internal override void OnDisable() => ActiveCanvases.Remove(this);
    protected internal override void OnDestroy() => ActiveCanvases.Remove(this);
}
