using System.Numerics;
using Carville.Platform.Input;

namespace Carville.Platform.UI;

/// <summary>
/// Routes the pointer (enter, leave, down, up, click, drag) to the widget drawn top-most under it,
/// and presses widgets whose hotkey went down. One is in charge at a time (<see cref="current"/>).
/// </summary>
public class EventSystem : Component
{
    /// <summary>The one that routed input this frame (or last did).</summary>
    public static EventSystem? current { get; private set; }
    static int _ranFrame = -1;
    static Engine? _ranEngine;

    readonly PointerEventData _data = new();
    IPointerEnterHandler? _hovered;
    IPointerDownHandler? _down;
    IPointerClickHandler? _clickTarget;
    IDragHandler? _drag;
    Vector2 _last;
    readonly bool[] _keyUsed = new bool[Enum.GetValues<Key>().Length];

    /// <summary>The widget Tab moved to; Enter or Space acts on it. A mouse press clears it.</summary>
    public Selectable? currentSelected { get; private set; }

    public void SetSelected(Selectable? s) => currentSelected = s;

    protected internal override void Update()
    {
        // Two scenes' event systems may overlap for a frame; the first to run routes input.
        if (_ranFrame == Time.FrameCount && _ranEngine == Engine.Current && current != this) return;
        _ranFrame = Time.FrameCount;
        _ranEngine = Engine.Current;
        current = this;
        UiSystem.Refresh();
        RoutePointer();
        if (UiInput.TypingCapturesKeys) return;
        bool any = Navigate();
        RouteHotkeys(any);
    }

    /// <summary>
    /// Tab and Shift+Tab walk through the widgets a click could reach, in draw order, so screens
    /// without hotkeys still work from the keyboard; Enter or Space then acts on the selected one.
    /// </summary>
    bool Navigate()
    {
        var sel = currentSelected;
        if (sel != null && (!Objects.Alive(sel) || !sel.IsInteractable())) currentSelected = sel = null;
        if (Keyboard.WentDown(Key.Tab))
        {
            bool back = Keyboard.IsDown(Key.LeftShift) || Keyboard.IsDown(Key.RightShift);
            currentSelected = Step(sel, back);
            _keyUsed[(int)Key.Tab] = true;
            return true;
        }
        if (sel == null) return false;
        var key = Keyboard.WentDown(Key.Enter) ? Key.Enter : Keyboard.WentDown(Key.Space) ? Key.Space : Key.None;
        if (key == Key.None) return false;
        _keyUsed[(int)key] = true;
        sel.OnHotkey();
        return true;
    }

    static Selectable? Step(Selectable? from, bool back)
    {
        var list = UiSystem.Selectables;
        int n = list.Count;
        if (n == 0) return null;
        int start = -1;
        for (int i = 0; i < n; i++) if (list[i] == from) { start = i; break; }
        if (start < 0) start = back ? 0 : n - 1;
        for (int k = 1; k <= n; k++)
        {
            var s = list[((start + (back ? -k : k)) % n + n) % n];
            if (s.IsInteractable() && IsReachable(s)) return s;
        }
        return null;
    }

    void RoutePointer()
    {
        var pos = new Vector2(Pointer.X, Pointer.Y);
        _data.delta = pos - _last;
        _data.position = pos;
        _last = pos;
        var hit = Pointer.IsOnScreen ? UiSystem.Raycast(pos.X, pos.Y) : null;
        var go = hit?.GameObject;

        var hover = UiSystem.FindHandler<IPointerEnterHandler>(go);
        if (hover != _hovered)
        {
            if (_hovered is IPointerExitHandler exit && Alive(_hovered)) exit.OnPointerExit(_data);
            _hovered = hover;
            hover?.OnPointerEnter(_data);
        }

        if (Pointer.WentDown)
        {
            currentSelected = null;
            _data.pressPosition = pos;
            _down = UiSystem.FindHandler<IPointerDownHandler>(go);
            _clickTarget = UiSystem.FindHandler<IPointerClickHandler>(go);
            _drag = UiSystem.FindHandler<IDragHandler>(go);
            // Pressing anywhere but the focused field ends its edit.
            var focused = UiInput.Focused;
            if (focused != null && _clickTarget != focused) focused.DeactivateInputField();
            _down?.OnPointerDown(_data);
            if (_drag != null) _drag.OnDrag(_data);
        }
        else if (Pointer.IsDown && _drag != null && _data.delta != Vector2.Zero && Alive(_drag))
        {
            _drag.OnDrag(_data);
        }

        if (Pointer.WentUp)
        {
            if (_down is IPointerUpHandler up && Alive(up)) up.OnPointerUp(_data);
            var click = UiSystem.FindHandler<IPointerClickHandler>(go);
            // A click needs press and release on the same widget; a drag released elsewhere is no click.
            if (click != null && click == _clickTarget && _drag != click) click.OnPointerClick(_data);
            _down = null;
            _clickTarget = null;
            _drag = null;
        }
    }

    void RouteHotkeys(bool any)
    {
        var list = UiSystem.Selectables;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            var key = s.hotkey;
            if (key == Key.None || !Keyboard.WentDown(key) || _keyUsed[(int)key]) continue;
            if (!s.IsInteractable() || !IsReachable(s)) continue;
            _keyUsed[(int)key] = true;
            any = true;
            s.OnHotkey();
        }
        if (any) Array.Clear(_keyUsed);
    }

    /// <summary>
    /// A hotkey works only where a click would: its widget's centre is on screen and nothing drawn
    /// above (a modal panel, another canvas) catches the pointer there.
    /// </summary>
    public static bool IsReachable(Selectable s)
    {
        var r = s.rectTransform.ScreenRect;
        float x = r.CenterX, y = r.CenterY;
        if (x < 0 || y < 0 || x >= UiScreen.Width || y >= UiScreen.Height) return false;
        var hit = UiSystem.Raycast(x, y);
        return hit == null || UiSystem.IsUnder(hit.GameObject, s.GameObject);
    }

    static bool Alive(object handler) => handler is Component c && Objects.Alive(c) && c.IsActiveAndEnabled;
}
