using System.Numerics;

namespace Carville.Platform.UI;

/// <summary>
/// The UI pass: lays out every active canvas for the current window, then lists what to draw in
/// order (canvases by sortingOrder, then enable order; inside one, parents before children,
/// siblings in order). Pointer hits and hotkeys are resolved against the same list, so what is
/// drawn on top is what gets the click. Runs with no allocation once its lists have grown.
/// </summary>
public static class UiSystem
{
    static readonly List<UiItem> _items = new();
    static readonly List<Selectable> _selectables = new();
    static readonly List<Canvas> _canvases = new();

    public static IReadOnlyList<UiItem> Items => _items;
    /// <summary>Every laid-out selectable, in draw order.</summary>
    public static IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>Lays everything out for the current <see cref="UiScreen"/> size.</summary>
    public static void Refresh()
    {
        _items.Clear();
        _selectables.Clear();
        SortCanvases();
        float w = UiScreen.Width, h = UiScreen.Height;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            float scale = UiLayout.CanvasScale(c.referenceResolution, w, h, c.matchWidthOrHeight);
            // Canvas units (y up) to screen pixels (y down).
            var toScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0, h);
            Walk(c.GameObject, c, Vector2.Zero, new Vector2(w / scale, h / scale), scale, toScreen, 0f, 1f, true, true, null, root: true);
        }
    }

    static void SortCanvases()
    {
        _canvases.Clear();
        var all = Canvas.ActiveCanvases;
        for (int i = all.Count - 1; i >= 0; i--)
            if (!UiObjects.Here(all[i])) all.RemoveAt(i);
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || IsNested(c)) continue;
            int at = _canvases.Count;
            while (at > 0 && Before(c, _canvases[at - 1])) at--;
            _canvases.Insert(at, c);
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.EnableSerial < b.EnableSerial);

    static bool IsNested(Canvas c)
    {
        for (var p = c.GameObject.Parent; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } outer && outer.IsActiveAndEnabled) return true;
        return false;
    }

    static void Walk(GameObject go, Canvas canvas, Vector2 pMin, Vector2 pSize, float scale, Matrix3x2 toScreen, float angle,
        float alpha, bool interactable, bool blocks, Selectable? tinter, bool root)
    {
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        Vector2 min = pMin, size = pSize;
        if (!root && rt != null)
        {
            (min, size) = UiLayout.Resolve(pMin, pSize, rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta);
            var ls = go.Transform.LocalScale;
            // Menus hide panels by scaling them to nothing; the whole subtree goes with them.
            if (MathF.Abs(ls.X) < 1e-4f || MathF.Abs(ls.Y) < 1e-4f) return;
            if (ls.X != 1f || ls.Y != 1f)
            {
                Vector2 pivotPos = min + size * rt.pivot;
                size *= new Vector2(ls.X, ls.Y);
                min = pivotPos - size * rt.pivot;
            }
        }
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            alpha *= Math.Clamp(group.alpha, 0f, 1f);
            interactable &= group.interactable;
            blocks &= group.blocksRaycasts;
        }
        // A turned widget (a prize wheel) turns its children with it, about its pivot.
        if (!root && go.Transform.LocalRotation != Quaternion.Identity)
        {
            float z = go.Transform.LocalEulerAngles.Z;
            var pivot = rt != null ? min + size * rt.pivot : min + size * 0.5f;
            toScreen = Matrix3x2.CreateRotation(z * MathF.PI / 180f, pivot) * toScreen;
            angle += z;
        }
        var centre = Vector2.Transform(min + size * 0.5f, toScreen);
        var rect = new ScreenRect(centre.X - size.X * scale * 0.5f, centre.Y - size.Y * scale * 0.5f, size.X * scale, size.Y * scale);
        // Counter-clockwise in canvas units is clockwise-negative on screen.
        float screenAngle = -angle;
        if (rt != null)
        {
            rt.ScreenRect = rect;
            rt.Scale = scale;
            rt.Alpha = alpha;
            rt.GroupInteractable = interactable;
            rt.GroupBlocksRaycasts = blocks;
            rt.Canvas = canvas;
            rt.Rotation = screenAngle;
        }

        Selectable? own = go.GetComponent<Selectable>();
        if (own != null && own.targetGraphic != null) tinter = own;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.Enabled) continue;
            var color = g.color;
            if (tinter != null && tinter.targetGraphic == g) color = Multiply(color, tinter.StateTint);
            _items.Add(new UiItem
            {
                Kind = g is Text ? UiItemKind.Text : UiItemKind.Image,
                Source = g, Rect = rect, Scale = scale, Rotation = screenAngle,
                Color = color with { A = color.A * alpha },
                Raycast = g.raycastTarget && blocks,
            });
        }

        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], canvas, min, size, scale, toScreen, angle, alpha, interactable, blocks, tinter, root: false);

        if (own != null && own.Enabled)
        {
            _selectables.Add(own);
            if (own.hotkey != Input.Key.None && own.showKeyHint && own.IsInteractable())
                _items.Add(new UiItem { Kind = UiItemKind.KeyHint, Source = own, Rect = rect, Scale = scale, Color = Color.White.WithAlpha(alpha) });
            if (EventSystem.current is { } es && es.currentSelected == own)
                _items.Add(new UiItem { Kind = UiItemKind.Focus, Source = own, Rect = rect, Scale = scale, Color = Color.White.WithAlpha(alpha) });
            if (own is InputField f && f.isFocused)
                _items.Add(new UiItem { Kind = UiItemKind.Caret, Source = f, Rect = rect, Scale = scale, Color = Color.White.WithAlpha(alpha) });
        }
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The top-most graphic that catches the pointer at a screen point, or null.</summary>
    public static Graphic? Raycast(float x, float y)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            if (it.Raycast && it.Contains(x, y))
                return (Graphic)it.Source;
        }
        return null;
    }

    /// <summary>The nearest component of type T on the object or above it.</summary>
    public static T? FindHandler<T>(GameObject? go) where T : class
    {
        for (var o = go; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t && comps[i].IsActiveAndEnabled) return t;
        }
        return null;
    }

    public static bool IsUnder(GameObject? go, GameObject ancestor)
    {
        for (var o = go; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>Forgets everything (between tests and scenes of different engines).</summary>
    public static void Reset()
    {
        _items.Clear();
        _selectables.Clear();
        _canvases.Clear();
        Canvas.ActiveCanvases.Clear();
        UiInput.Reset();
    }
}
