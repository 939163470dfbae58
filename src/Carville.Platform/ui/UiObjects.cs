namespace Carville.Platform.UI;

static class UiObjects
{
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
