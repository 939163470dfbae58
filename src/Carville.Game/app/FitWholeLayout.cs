using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.App;

/// <summary>
/// Keeps a wide panel's whole reference layout on screen: on a window narrower than the layout
/// the canvas scales by width, on a wider one by height, so nothing is cut off at 4:3.
/// </summary>
public sealed class FitWholeLayout : Component
{
    Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void Update() => Fit();

    void Fit()
    {
        if (_canvas == null || UiScreen.Height <= 0 || _canvas.referenceResolution.Y <= 0) return;
        float screen = UiScreen.Width / (float)UiScreen.Height;
        float layout = _canvas.referenceResolution.X / _canvas.referenceResolution.Y;
        _canvas.matchWidthOrHeight = screen < layout ? 0f : 1f;
    }
}
