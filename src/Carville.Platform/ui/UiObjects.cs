namespace Carville.Platform.UI;

static class UiObjects
{
    /// <summary>
    /// Alive and part of the running engine. Widget registries are static, and a test or tool that
    /// starts a fresh engine must not see the widgets of the one before.
    /// </summary>
    public static bool Here(Component? c) => Objects.Alive(c) && c.GameObject.Engine == Engine.Current;

    /// <summary>Widgets added to a plain object get a rect that fills their parent.</summary>
    public static RectTransform EnsureRect(GameObject go)
    {
        var r = go.GetComponent<RectTransform>();
        if (r != null) return r;
        r = go.AddComponent<RectTransform>();
        r.Stretch();
        return r;
    }
}
