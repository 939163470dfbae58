using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Platform.Minimap;

/// <summary>
/// The full-screen map: opening it hides the HUD panel and shows the whole city with every
/// marker; closing it brings the panel back. Game code adds its own steps by overriding
/// <see cref="OnFullMapOpened"/> and <see cref="OnFullMapClosed"/> or by listening to the events,
/// which both run after the map's own steps.
/// </summary>
public class MinimapController : Component
{
    public static readonly LiveList<MinimapController> All = new();

    /// <summary>The HUD panel hidden while the full map is open; may be empty.</summary>
    public MinimapRenderer? minimap;
    /// <summary>The part of the world shown; a zero size frames every map feature.</summary>
    public Vector3 fullMapCenter;
    public float fullMapHalfSize;

    public bool IsFullMapOpen { get; private set; }

    public event Action? FullMapOpened;
    public event Action? FullMapClosed;

    public void OpenFullMap()
    {
        if (IsFullMapOpen) return;
        IsFullMapOpen = true;
        if (Objects.Alive(minimap)) minimap.Enabled = false;
        OnFullMapOpened();
        FullMapOpened?.Invoke();
    }

    public void CloseFullMap()
    {
        if (!IsFullMapOpen) return;
        IsFullMapOpen = false;
        if (Objects.Alive(minimap)) minimap.Enabled = true;
        OnFullMapClosed();
        FullMapClosed?.Invoke();
    }

    public void ToggleFullMap()
    {
        if (IsFullMapOpen) CloseFullMap();
        else OpenFullMap();
    }

    protected virtual void OnFullMapOpened() { }
    protected virtual void OnFullMapClosed() { }

    /// <summary>The world centre and half height the full map shows.</summary>
    public (Vector3 Centre, float HalfSize) FullMapView()
    {
        if (fullMapHalfSize > 0) return (fullMapCenter, fullMapHalfSize);
        var all = MinimapFeature.All.Items;
        if (all.Count == 0) return (fullMapCenter, 100f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < all.Count; i++)
        {
            var (a, b) = all[i].GroundBounds();
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        var c = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // Screens are wider than tall, so the height decides unless the city is very wide.
        return (new Vector3(c.X, 0, c.Y), MathF.Max(half.Y, half.X * 9f / 16f) * 1.05f);
    }

    protected internal override void OnEnable() => All.Add(this);

    protected internal override void OnDisable()
    {
        All.Remove(this);
        // A map that goes away with its scene must not leave the HUD panel hidden.
        if (IsFullMapOpen && Objects.Alive(minimap)) minimap.Enabled = true;
        IsFullMapOpen = false;
    }
}
