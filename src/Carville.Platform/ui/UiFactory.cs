/*
 * Builds each widget in the same order: Node makes the object and places its rect, an Image
 * becomes the background, child graphics follow, and the behaviour component is wired to them
 * last. Starting values are set through the non-notifying setters before the caller's listener is
 * added, so building a widget never fires its callback. In toggles and sliders the child images
 * give up their raycasts, leaving the root's image to catch the pointer for the whole widget.
 * Proportions come from place.Size once, at build time, and do not follow later resizing.
 */
using Carville.Platform.Input;

namespace Carville.Platform.UI;

/// <summary>
/// One-call builders for widget hierarchies. Containers come back as objects to parent more to;
/// widgets come back as their component. Every built object has a RectTransform.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen canvas; also makes sure the scene has an event system to route input.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        // Inactive event systems count too, so a disabled one is not joined by a second.
        if (Objects.FindFirst<EventSystem>(includeInactive: true) == null)
            new GameObject("EventSystem").AddComponent<EventSystem>();
        return go;
    }

    /// <summary>An empty or coloured container.</summary>
    public static GameObject Panel(GameObject parent, string name, Place place, Color? color = null, Sprite? sprite = null)
    {
        var go = Node(parent, name, place);
        // Without a colour no Image is added, so the sprite is ignored and the panel neither draws
        // nor catches clicks.
        if (color is { } c) { var img = go.AddComponent<Image>(); img.color = c; img.sprite = sprite; }
        return go;
    }

    /// <summary>A full-parent container (screens, modal backdrops: a colour makes it block clicks below).</summary>
    public static GameObject Panel(GameObject parent, string name, Color? color = null) => Panel(parent, name, Place.Fill, color);

    /// <summary>
    /// The Text constructor turns raycastTarget off, so a caption lets clicks through to the
    /// graphic behind it.
    /// </summary>
    public static Text Text(GameObject parent, string name, string text, int size, Place place,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var t = Node(parent, name, place).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.color = color ?? UiTheme.Text;
        t.bold = bold;
        return t;
    }

    /// <summary>A text filling its parent.</summary>
    public static Text Text(GameObject parent, string name, string text, int size = 24) => Text(parent, name, text, size, Place.Fill);

    public static Image Image(GameObject parent, string name, Color color, Place place, Sprite? sprite = null)
    {
        var img = Node(parent, name, place).AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    public static Image FilledImage(GameObject parent, string name, Color color, Place place,
        FillMethod method, float amount = 1f, int origin = 0, Sprite? sprite = null)
    {
        var img = Image(parent, name, color, place, sprite);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillAmount = amount;
        img.fillOrigin = origin;
        // Bars are display only; a click on one reaches whatever lies underneath.
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A button named after its operation, with a caption, a hotkey and a click handler.</summary>
    public static Button Button(GameObject parent, string name, string label, Key hotkey, Action? onClick, Place place,
        Color? color = null, int fontSize = 26)
    {
        var go = Node(parent, name, place);
        var bg = go.AddComponent<Image>();
        bg.color = color ?? UiTheme.Button;
        bg.sprite = Sprite.Rounded;
        var b = go.AddComponent<Button>();
        // UiSystem multiplies only the target graphic by the state tint, so the caption keeps its
        // own colour.
        b.targetGraphic = bg;
        b.hotkey = hotkey;
        if (onClick != null) b.onClick.AddListener(onClick);
        if (label.Length > 0) Text(go, "Label", label, fontSize, Place.Fill, color: UiTheme.ButtonText, bold: true);
        return b;
    }

    public static Toggle Toggle(GameObject parent, string name, string label, bool isOn, Action<bool>? onChanged, Place place, Key hotkey = Key.None)
    {
        var go = Node(parent, name, place);
        var hit = go.AddComponent<Image>();
        // Invisible but still a raycast target, since hit testing ignores alpha: a click on the
        // label flips the toggle just as one on the box does.
        hit.color = Color.Clear;
        var box = Image(go, "Box", UiTheme.Field, Place.At(Anchor.Left, 0, 0, place.Size.Y, place.Size.Y), Sprite.Rounded);
        box.raycastTarget = false;
        var check = Image(box.GameObject, "Checkmark", UiTheme.Button, Place.Span(default, System.Numerics.Vector2.One, place.Size.Y * 0.2f), Sprite.Rounded);
        check.raycastTarget = false;
        var lbl = Text(go, "Label", label, (int)(place.Size.Y * 0.6f), Place.Fill, TextAnchor.MiddleLeft);
        // Starts the label clear of the square box: at height 40 the box is 40 wide and the text
        // begins at 52, in a 24 pixel font.
        lbl.GetComponent<RectTransform>()!.Stretch(left: place.Size.Y * 1.3f);
        var t = go.AddComponent<Toggle>();
        t.targetGraphic = box;
        t.graphic = check;
        t.hotkey = hotkey;
        // Needs graphic assigned first, because this call also shows or hides the check mark, even
        // when isOn is false.
        t.SetIsOnWithoutNotify(isOn);
        if (onChanged != null) t.onValueChanged.AddListener(onChanged);
        return t;
    }

    public static Slider Slider(GameObject parent, string name, float min, float max, float value, Action<float>? onChanged,
        Place place, bool wholeNumbers = false, Key decreaseKey = Key.None, Key increaseKey = Key.None)
    {
        var go = Node(parent, name, place);
        var track = go.AddComponent<Image>();
        track.color = UiTheme.Track;
        track.sprite = Sprite.Rounded;
        var fill = Image(go, "Fill", UiTheme.Fill, Place.Fill, Sprite.Rounded);
        fill.raycastTarget = false;
        var handle = Image(go, "Handle", Color.White, Place.At(Anchor.Left, 0, 0, place.Size.Y, place.Size.Y * 1.4f), Sprite.Circle);
        handle.raycastTarget = false;
        // UpdateVisuals puts both horizontal anchors at the value with no offset, so a centred
        // pivot keeps the handle's middle on it.
        handle.rectTransform.pivot = new(0.5f, 0.5f);
        var s = go.AddComponent<Slider>();
        s.targetGraphic = track;
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = wholeNumbers;
        s.fillRect = fill.rectTransform;
        s.handleRect = handle.rectTransform;
        s.decreaseKey = decreaseKey;
        s.increaseKey = increaseKey;
        // Bounds and wholeNumbers must already be set, because the value is clamped and rounded
        // here; with the default maximum of 1, a 5 meant for 0..10 would become 1.
        s.SetValueWithoutNotify(value);
        // The setter returns early when the value equals the initial 0, so a -1..1 slider starting
        // at 0 would otherwise not get its fill and handle placed at the middle.
        s.UpdateVisuals();
        // UpdateVisuals has stretched the handle vertically, so its height is now the track's plus
        // sizeDelta.Y; zero makes it match the track instead of adding to it.
        handle.rectTransform.sizeDelta = new(place.Size.Y, 0);
        if (onChanged != null) s.onValueChanged.AddListener(onChanged);
        return s;
    }

    public static InputField InputField(GameObject parent, string name, string placeholder, int characterLimit,
        Action<string>? onEndEdit, Place place, Key hotkey = Key.None)
    {
        var go = Node(parent, name, place);
        var bg = go.AddComponent<Image>();
        bg.color = UiTheme.Field;
        bg.sprite = Sprite.Rounded;
        // Truncated to whole pixels: a height of 30 gives 16. Hint and typed text share this size
        // and the same span, so they line up.
        int size = (int)(place.Size.Y * 0.55f);
        var hint = Text(go, "Placeholder", placeholder, size, Place.Span(default, System.Numerics.Vector2.One, 10), TextAnchor.MiddleLeft, UiTheme.Placeholder);
        var text = Text(go, "Text", "", size, Place.Span(default, System.Numerics.Vector2.One, 10), TextAnchor.MiddleLeft, UiTheme.FieldText);
        var f = go.AddComponent<InputField>();
        f.targetGraphic = bg;
        f.textComponent = text;
        f.placeholder = hint;
        f.characterLimit = characterLimit;
        f.hotkey = hotkey;
        if (onEndEdit != null) f.onEndEdit.AddListener(onEndEdit);
        return f;
    }

    /// <summary>Adds (or returns) the group that fades and locks the object's subtree.</summary>
    public static CanvasGroup Group(GameObject go, float alpha = 1f)
    {
        // An existing group is reused, but its alpha is overwritten, with 1 if the caller passes
        // none.
        var g = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        g.alpha = alpha;
        return g;
    }

    /// <summary>
    /// Adds the rect before any widget component, so UiObjects.EnsureRect finds this placed one
    /// instead of adding one that fills the parent.
    /// </summary>
    static GameObject Node(GameObject parent, string name, Place place)
    {
        var go = new GameObject(name, parent);
        place.ApplyTo(go.AddComponent<RectTransform>());
        return go;
    }
}
