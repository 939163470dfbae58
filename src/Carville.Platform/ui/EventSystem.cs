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

    protected internal override void Update()
    {
        // Two scenes' event systems may overlap for a frame; the first to run routes input.
        if (_ranFrame == Time.FrameCount && _ranEngine == Engine.Current && current != this) return;
        _ranFrame = Time.FrameCount;
        _ranEngine = Engine.Current;
        current = this;
        UiSystem.Refresh();
        RoutePointer();
        if (!UiInput.TypingCapturesKeys) RouteHotkeys();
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

    void RouteHotkeys()
    {
        var list = UiSystem.Selectables;
        bool any = false;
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
