using Carville.Platform.Audio;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

/// <summary>
/// A fresh engine with clean UI, input and sound state. Input set through <see cref="Before"/>
/// is applied inside the frame's input step, after the devices roll over, as a back end would.
/// </summary>
public sealed class UiFixture : IDisposable
{
    public readonly Engine Engine = new() { RethrowHookExceptions = true };
    readonly List<Action> _pending = new();

    public UiFixture(int width = 1280, int height = 720)
    {
        UiSystem.Reset();
        InputActions.Reset();
        SoundSystem.Reset();
        UiScreen.Set(width, height);
        Engine.PollInput = () =>
        {
            InputActions.NextFrame();
            foreach (var a in _pending) a();
            _pending.Clear();
            InputActions.DevicesPolled();
        };
    }

    public void Before(Action deviceInput) => _pending.Add(deviceInput);

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Engine.Frame(1 / 60f, 1 / 60f);
    }

    /// <summary>A full click: press on one frame, release on the next, at a screen point.</summary>
    public void Click(float x, float y)
    {
        Before(() => Pointer.Set(x, y, true));
        Frame();
        Before(() => Pointer.Set(x, y, false));
        Frame();
    }

    public void Click(Component widget)
    {
        var r = widget.GetComponent<RectTransform>()!.ScreenRect;
        Click(r.CenterX, r.CenterY);
    }

    /// <summary>Presses a key for one frame, then lets it go.</summary>
    public void Tap(Key key)
    {
        Before(() => Keyboard.SetFromDevice(key, true));
        Frame();
        Before(() => Keyboard.SetFromDevice(key, false));
        Frame();
    }

    public void Type(string chars)
    {
        Before(() => { foreach (var c in chars) Keyboard.AddTyped(c); });
        Frame();
    }

    public void Dispose()
    {
        UiScreen.Set(1280, 720);
        InputActions.Reset();
        UiSystem.Reset();
        Engine.Dispose();
    }
}
