namespace Carville.Platform.Input;

/// <summary>
/// Raw key state for this frame. The desktop back end (or a script) sets keys; the engine's
/// input step calls <see cref="NextFrame"/> before the back end polls, so "pressed this frame"
/// and "released this frame" hold for exactly one frame.
/// </summary>
public static class Keyboard
{
    static readonly int Count = Enum.GetValues<Key>().Length;
    static readonly bool[] Down = new bool[Count];
    static readonly bool[] WasDown = new bool[Count];
    // Keys held by a script stay down until released, whatever the device says.
    static readonly bool[] Injected = new bool[Count];
    static readonly Queue<char> Typed = new();

    /// <summary>Starts a new frame: what was down becomes "was down".</summary>
    public static void NextFrame()
    {
        Array.Copy(Down, WasDown, Count);
        Typed.Clear();
    }

    /// <summary>Device state from the back end; an injected key stays held.</summary>
    public static void SetFromDevice(Key key, bool down) => Down[(int)key] = down || Injected[(int)key];

    /// <summary>Scripted press or release.</summary>
    public static void Inject(Key key, bool down)
    {
        Injected[(int)key] = down;
        Down[(int)key] = down;
    }

    public static void AddTyped(char c) => Typed.Enqueue(c);
    public static IEnumerable<char> TypedThisFrame => Typed;

    public static bool IsDown(Key key) => Down[(int)key];
    public static bool WentDown(Key key) => Down[(int)key] && !WasDown[(int)key];
    public static bool WentUp(Key key) => !Down[(int)key] && WasDown[(int)key];

    public static void Reset()
    {
        Array.Clear(Down);
        Array.Clear(WasDown);
        Array.Clear(Injected);
        Typed.Clear();
    }

    /// <summary>A key by its name ("W", "LeftShift"); numbers and comma lists are not names.</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0]) || name.Contains(',')) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && key != Key.None;
    }
}
