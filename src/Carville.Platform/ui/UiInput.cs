namespace Carville.Platform.UI;

/// <summary>Which input field has the keyboard; while one does, key hints and hotkeys stand aside.</summary>
public static class UiInput
{
    public static InputField? Focused { get; internal set; }
    internal static int TypingEndedFrame = -1;

    /// <summary>True while typing (and in the frame typing ended, so its Enter presses nothing else).</summary>
    public static bool TypingCapturesKeys =>
        (Focused != null && UiObjects.Here(Focused) && Focused.IsActiveAndEnabled) || TypingEndedFrame == Time.FrameCount;

    public static void Reset()
    {
        Focused = null;
        TypingEndedFrame = -1;
    }
}
